using System.Runtime.InteropServices;

namespace Tovana.Engine.Audio;

/// <summary>One playing of a clip.</summary>
public record struct Voice(long Id, AudioSource Source, AudioClip Clip, float Volume, bool IsOneShot)
{
    /// <summary>Real seconds since it began, pauses left out.</summary>
    public float Time { get; internal set; }

    public readonly bool Loops => !IsOneShot && Source.Loop;
    public readonly bool IsOver => !Loops && Time >= Clip.Length;
}

/// <summary>All that is sounding in a world. It keeps its own time, so it behaves the same with no device.</summary>
public sealed class Soundscape
{
    public const int MaxOneShots = 32;

    /// <summary>
    /// Seconds within which a one-shot of a sound that has just begun joins it. A volley of bullets, pellets or
    /// parries starts one sound many times at once, and the copies add up to a blast many dB over the one.
    /// </summary>
    public const float Together = 0.05f;

    private readonly List<Voice> _voices = [];
    private long _lastId;

    /// <summary>Every voice waits where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<Voice> Voices => CollectionsMarshal.AsSpan(_voices);

    internal void Start(AudioSource source, AudioClip clip, float volume, bool isOneShot)
    {
        if (isOneShot && Joins(clip.Name, volume))
            return;

        var oneShots = 0;
        foreach (var voice in _voices)
            oneShots += voice.IsOneShot ? 1 : 0;
        if (isOneShot && oneShots >= MaxOneShots)
            _voices.RemoveAt(_voices.FindIndex(static voice => voice.IsOneShot));

        _voices.Add(new Voice(++_lastId, source, clip, volume, isOneShot));
    }

    // The loudest of a volley is the one heard.
    private bool Joins(string sound, float volume)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
        {
            if (!voice.IsOneShot || voice.Time >= Together || voice.Clip.Name != sound)
                continue;
            voice = voice with { Volume = MathF.Max(voice.Volume, volume) };
            return true;
        }
        return false;
    }

    internal bool IsPlayingClipOf(AudioSource source)
    {
        foreach (var voice in _voices)
            if (voice.Source == source && !voice.IsOneShot)
                return true;
        return false;
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source && (oneShotsToo || !_voices[i].IsOneShot))
                _voices.RemoveAt(i);
    }

    internal void Advance(Clock clock)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
            if (!IsPaused && !voice.Source.IsPaused)
                voice.Time += clock.FrameTime;
        _voices.RemoveAll(static voice => voice.IsOver);
    }
}
