using Tovana.Engine.Audio;

namespace Tovana.Game.Core.Audio;

/// <summary>An object's own voice, which can be cut short without silencing anything else.</summary>
public sealed class AudioController : TovanaBehavior
{
    /// <summary>The object's source; one is added if the template gave it none.</summary>
    private AudioSource Source => field ??= Node.Find<AudioSource>() ?? Node.Add(new AudioSource());

    private SfxPlayer Player => field ??= new SfxPlayer(Source);

    public void PlaySfx(AudioClip[]? clips, float volume = 1) => Player.Play(Player.Pick(clips), volume);

    public void PlaySfx(Sfx sfx, float volume = 1) =>
        PlaySfx(SoundManager.Instance.GetAudioClips(sfx), volume);

    /// <summary>The delay is real time.</summary>
    public void PlaySfxDelay(AudioClip[]? clips, float delay, float volume = 1) =>
        Tween.DelayedCall(this, delay, () => PlaySfx(clips, volume)).InRealTime();

    public void PlaySfxLoop(AudioClip[]? audioClips, float volume = 1) =>
        Player.StartLoop(audioClips, volume);

    /// <summary>If that set was looping, this cuts everything that the object is playing.</summary>
    public void StopSfxLoop(AudioClip[]? audioClips)
    {
        if (Player.StopLoop(audioClips))
            Source.Stop();
    }

    public void StopAllSfxLoops() => Player.StopAllLoops();

    public void StopSfx()
    {
        Source.Stop();
        StopAllSfxLoops();
    }

    public AudioClip? GetRandomAudioClip(AudioClip[]? audioClips) => Player.Pick(audioClips);

    protected override void OnCreate() => _ = Player;

    protected override void OnDisable() => StopAllSfxLoops();
}
