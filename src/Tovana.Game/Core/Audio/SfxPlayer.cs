using Tovana.Engine.Audio;

namespace Tovana.Game.Core.Audio;

/// <summary>Plays random clips of clip sets on one source, once or over and over, if the sound setting allows.</summary>
internal sealed class SfxPlayer(AudioSource source)
{
    private readonly Dictionary<AudioClip[], TokenSource> _loops = [];
    private Dice? _dice;

    private static bool IsSoundOn => Vars.setting_SoundEnable.Value;

    public AudioClip? Pick(AudioClip[]? clips) =>
        clips is null or [] ? null : (_dice ??= World.Current.Random.Fork()).Pick(clips);

    public void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && IsSoundOn)
            source.PlayOneShot(clip, volume);
    }

    public void StartLoop(AudioClip[]? clips, float volume)
    {
        if (clips is null or [] || !IsSoundOn)
            return;

        StopLoop(clips);
        _loops[clips] = new TokenSource(source);
        Loop(clips, volume, _loops[clips].Token).Forget();
    }

    /// <summary>Answers whether that set was looping. The clip that is sounding goes on to its end.</summary>
    public bool StopLoop(AudioClip[]? clips)
    {
        if (clips is null || !_loops.Remove(clips, out var loop))
            return false;

        loop.Cancel();
        return true;
    }

    public void StopAllLoops()
    {
        foreach (var loop in _loops.Values)
            loop.Cancel();
        _loops.Clear();
    }

    private async Routine Loop(AudioClip[] clips, float volume, Token token)
    {
        while (Pick(clips) is { } clip)
        {
            source.PlayOneShot(clip, volume);
            await (clip.Length > 0 ? Wait.RealSeconds(clip.Length, token) : Wait.NextFrame(token));
        }
    }
}
