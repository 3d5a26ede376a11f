namespace Tovana.Game.Core.Audio;

public enum PresetType
{
    LightImpact,
    MediumImpact,
}

/// <summary>Passes haptic pulses on, if the vibration setting allows. A desktop has nothing that answers them.</summary>
public sealed class VibrateManager : SingletonBehaviour<VibrateManager>
{
    public event Action<PresetType>? Pulsed;

    public void Vibrate(PresetType presetType)
    {
        if (Vars.setting_VibrateEnable.Value)
            Pulsed?.Invoke(presetType);
    }
}
