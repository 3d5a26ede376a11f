using Tovana.Engine.Audio;

namespace Tovana.Game.Elements;

/// <summary>A hum that sounds while both the sound setting and the arena's sound are on.</summary>
public sealed class AudioLoop : TovanaBehavior
{
    /// <summary>Plays whenever it is enabled.</summary>
    public required AudioSource audioSource;

    private bool _inGameSoundEnable;

    public void PlaySfx() => audioSource.Enabled = Vars.setting_SoundEnable.Value && _inGameSoundEnable;

    public void UpdateInGameSoundEnable(bool val)
    {
        _inGameSoundEnable = val;
        PlaySfx();
    }

    protected override void OnCreate() => audioSource.Enabled = false;

    protected override void OnStart() => UpdateInGameSoundEnable(Vars.var_InGameSoundEnable.Value);
}
