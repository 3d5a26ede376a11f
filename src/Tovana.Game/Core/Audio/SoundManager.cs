/*
 * Effects can be asked for by sound id, clip set or single clip: the id leads to a set, the set to
 * a random clip, and SfxPlayer plays that on the effects source if sound is on. Loops go through
 * the same player, while music has a looping source of its own and heeds a separate setting.
 * OnCreate attaches both sources to the node.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Cameras;

namespace Tovana.Game.Core.Audio;

/// <summary>The music, and the sounds that belong to no one object.</summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    public readonly AudioSource sfxAudioSource = new();
    public readonly AudioSource musicAudioSource = new() { Loop = true };
    public SoundData soundData = new([], []);

    private readonly SfxPlayer _player;
    /// <summary>
    /// Set by PlayBgMusic and not cleared by a pause, so that UpdateBgMusic resumes the music
    /// instead of calling Play.
    /// </summary>
    private bool _isPlayBgMusic;

    public SoundManager() => _player = new SfxPlayer(sfxAudioSource);

    /// <summary>
    /// The first entry with the id wins. An id without an entry gives null, which the player treats
    /// as silence.
    /// </summary>
    public AudioClip[]? GetAudioClips(Sfx sfx)
    {
        foreach (var data in soundData.sfxData)
            if (data.sfx == sfx)
                return data.audioClips;
        return null;
    }

    public AudioClip? GetRandomAudioClip(AudioClip[]? audioClips) => _player.Pick(audioClips);

    public void PlaySfx(Sfx sfx, float volume = 1) => PlaySfx(GetAudioClips(sfx), volume);

    public void PlaySfx(AudioClip[]? audioClips, float volume = 1) =>
        PlaySfx(_player.Pick(audioClips), volume);

    public void PlaySfx(AudioClip? audioClip, float volume = 1) => _player.Play(audioClip, volume);

    /// <summary>
    /// The clip is drawn before the view is tested, so the random sequence moves on even when
    /// nothing is heard.
    /// </summary>
    public void PlaySfxIfVisible(AudioClip[]? audioClips, Collider? col, float volume = 1) =>
        PlaySfxIfVisible(_player.Pick(audioClips), col, volume);

    public void PlaySfxIfVisible(AudioClip? audioClip, Collider? col, float volume = 1)
    {
        if (CameraManager.Instance.CheckObjectIsVisible(col))
            PlaySfx(audioClip, volume);
    }

    /// <summary>
    /// The set is looked up at once, but the clip and the sound setting are settled only after the
    /// delay.
    /// </summary>
    public Routine PlaySfxDelay(Sfx sfx, float delay, float volume = 1) =>
        PlaySfxDelay(GetAudioClips(sfx), delay, volume);

    /// <summary>The delay is game time.</summary>
    public async Routine PlaySfxDelay(AudioClip[]? audioClips, float delay, float volume = 1)
    {
        await Wait.Seconds(delay, Lifetime);
        PlaySfx(audioClips, volume);
    }

    public void PlaySfxLoop(AudioClip[]? audioClips, float volume = 1) =>
        _player.StartLoop(audioClips, volume);

    /// <summary>
    /// Loops are keyed by the array object, so this needs the very array given to PlaySfxLoop; a
    /// copy with the same clips stops nothing.
    /// </summary>
    public void StopSfxLoop(AudioClip[]? audioClips) => _player.StopLoop(audioClips);

    public void StopAllSfxLoops() => _player.StopAllLoops();

    public void PlayClickSound() => PlaySfx(soundData.clickSfx);

    public void PlayBgMusic()
    {
        if (!Vars.setting_MusicEnable.Value)
            return;

        musicAudioSource.Play();
        _isPlayBgMusic = true;
    }

    /// <summary>Follows a change of the music setting.</summary>
    public void UpdateBgMusic()
    {
        if (!Vars.setting_MusicEnable.Value)
            musicAudioSource.Pause();
        else if (_isPlayBgMusic)
            musicAudioSource.Resume();
        else if (!musicAudioSource.IsPlaying)
            musicAudioSource.Play();
    }

    public void UpdateInGameSoundEnable(bool val) => Vars.var_InGameSoundEnable.Value = val;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(sfxAudioSource);
        Node.Add(musicAudioSource);
    }
}
