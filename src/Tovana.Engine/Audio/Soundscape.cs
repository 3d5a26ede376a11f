using System.Runtime.InteropServices;

namespace Tovana.Engine.Audio;

/// <summary>One playing of a clip.</summary>
public record struct Voice(long Id, AudioSource Source, AudioClip Clip, float Volume, bool IsOneShot)
{
    /// <summary>Real seconds since it began, pauses left out.</summary>
    public float Time { get; internal set; }

    /// <summary>Heard under the sound that leads its moment.</summary>
    public bool IsLayer { get; internal set; }

    public readonly bool Loops => !IsOneShot && Source.Loop;

    /// <summary>What the mixer plays it at: as asked, by its source, and under the lead of its moment.</summary>
    public readonly float Gain => Volume * Source.Volume * (IsLayer ? Soundscape.LayerGain : 1);

    /// <summary>Its loudest moment as it is heard, in dB full scale.</summary>
    public readonly float Heard => Clip.Level + Loudness.Decibels(Gain);

    /// <summary>Seconds until its loudest moment; below zero once that is past.</summary>
    public readonly float LoudestIn => Clip.LoudestAt - Time;

    public readonly bool IsOver => !Loops && Time >= Clip.Length;
}

/// <summary>All that is sounding in a world. It keeps its own time, so it behaves the same with no device.</summary>
public sealed class Soundscape
{
    public const int MaxOneShots = 32;

    /// <summary>
    /// Seconds within which a one-shot of a sound that its source has just begun joins it. A volley of bullets,
    /// pellets or parries starts one sound many times at once, and the copies add up to a blast many dB over the one.
    /// Another object's copy is a voice of its own, so that stopping one object's sounds never silences another's.
    /// </summary>
    public const float Together = 0.05f;

    /// <summary>
    /// Seconds within which the loudest moments of different sounds make them layers of one moment: a bolt's burst
    /// and the hero's cry as it strikes, a landing and the swish of the cape, a press of time-slow at the height of
    /// a boss's aim, a turret's load and the grenade that it throws in the same frame, loudest 0.16 s apart. Their
    /// peaks would stack to one over either; one leads and the others are heard <see cref="LayerGain"/> under what
    /// they would be alone. Every sound that ends by itself takes part, a source's own clip as well as a one-shot:
    /// the time-slow press is one, and enemies answer it in its frame.
    /// </summary>
    public const float Layering = 0.2f;

    public const float LayerGain = 0.5f;

    /// <summary>
    /// Whether two sounds are one moment: their loudest moments fall together, or they began
    /// <see cref="Together"/>, as one blow does: the hero's cry as a boss's laser strikes, and the boss's laugh,
    /// whose loudest moment comes later but whose body lies over the cry's.
    /// </summary>
    public static bool AreOneMoment(Voice one, Voice other) =>
        MathF.Abs(one.LoudestIn - other.LoudestIn) < Layering || MathF.Abs(one.Time - other.Time) < Together;

    private readonly List<Voice> _voices = [];
    private long _lastId;

    /// <summary>Every voice waits where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<Voice> Voices => CollectionsMarshal.AsSpan(_voices);

    internal void Start(AudioSource source, AudioClip clip, float volume, bool isOneShot)
    {
        if (isOneShot && Joins(source, clip.Name, volume))
            return;

        var oneShots = 0;
        foreach (var voice in _voices)
            oneShots += voice.IsOneShot ? 1 : 0;
        if (isOneShot && oneShots >= MaxOneShots)
            _voices.RemoveAt(_voices.FindIndex(static voice => voice.IsOneShot));

        var started = new Voice(++_lastId, source, clip, volume, isOneShot);
        if (!started.Loops)
            Layer(ref started);
        _voices.Add(started);
    }

    // A moment has one lead: a cue that must not be missed, else a blow that lands, else the hero's own sound, which
    // the player made and a boss's cry in its frame must not bury, else whichever of its sounds is heard loudest, and
    // the first to come of two that are even.
    private void Layer(ref Voice newcomer)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
        {
            if (voice.Id == newcomer.Id || voice.Loops || voice.IsLayer || !AreOneMoment(voice, newcomer))
                continue;
            var rank = Rank(newcomer).CompareTo(Rank(voice));
            var outranks = rank > 0 || (rank == 0 && newcomer.Id < voice.Id);
            ref var under = ref outranks ? ref voice : ref newcomer;
            under.IsLayer = true;
            if (newcomer.IsLayer)
                return;
        }
    }

    private static (bool, bool, bool, float) Rank(Voice voice) =>
        (voice.Clip.Leads, voice.Clip.Strikes, voice.Clip.IsHeros, voice.Heard);

    // The loudest of a volley is the one heard.
    private bool Joins(AudioSource source, string sound, float volume)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
        {
            if (
                !voice.IsOneShot
                || voice.Source != source
                || voice.Time >= Together
                || voice.Clip.Name != sound
            )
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
        var removed = _voices.RemoveAll(voice => voice.Source == source && (oneShotsToo || !voice.IsOneShot));
        if (removed > 0)
            Unlayer();
    }

    // A sound that was a layer of a moment whose lead was cut off is heard whole again, and those left lead the
    // moment anew among themselves, as if they had just begun in the order that they came.
    private void Unlayer()
    {
        var voices = CollectionsMarshal.AsSpan(_voices);
        Span<bool> orphaned = voices.Length <= 256 ? stackalloc bool[voices.Length] : new bool[voices.Length];
        for (var i = 0; i < voices.Length; i++)
            orphaned[i] = voices[i].IsLayer && !IsLed(voices[i], voices);
        for (var i = 0; i < voices.Length; i++)
            voices[i].IsLayer &= !orphaned[i];
        for (var i = 0; i < voices.Length; i++)
            if (orphaned[i] && !voices[i].IsLayer)
                Layer(ref voices[i]);
    }

    private static bool IsLed(Voice layer, ReadOnlySpan<Voice> voices)
    {
        foreach (var voice in voices)
            if (!voice.Loops && !voice.IsLayer && AreOneMoment(voice, layer))
                return true;
        return false;
    }

    internal void Advance(Clock clock)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
            if (!IsPaused && !voice.Source.IsPaused)
                voice.Time += clock.FrameTime;
        _voices.RemoveAll(static voice => voice.IsOver);
    }
}
