using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Ui.Settings;

/// <summary>Toggles a saved setting. The image on its object is the "on" look, and shows only while the setting is.</summary>
public sealed class SettingSwitch : Component
{
    public required VariableAsset<bool> boolReference;

    public void SetStatus(bool value) => Node.Get<Image>().Alpha = value ? 1 : 0;

    public void ChangeStatus()
    {
        boolReference.Value = !boolReference.Value;
        SetStatus(boolReference.Value);
        SoundManager.Instance.PlayClickSound();
        Channels.event_SettingChange.Raise();
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += ChangeStatus;

    protected override void OnStart() => SetStatus(boolReference.Value);
}
