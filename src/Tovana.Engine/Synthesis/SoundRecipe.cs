using Tovana.Engine.Audio;

namespace Tovana.Engine.Synthesis;

/// <summary>A tone that is struck once, at that multiple of its pitch.</summary>
public readonly record struct Strike(Tone Tone, float Ratio);

/// <summary>How to make a sound effect and its variants.</summary>
public sealed record SoundRecipe(string Name, IReadOnlyList<Strike> Strikes)
{
    private const float RoomTime = 0.7f;
    private const int AudibleEchoes = 4;
    private const float LoopOverlap = 0.2f;
    private const float FadeOut = 0.02f;
    private const float BassBelow = 200;

    /// <summary>The tallest peak, in decibels below full scale.</summary>
    public float Level { get; init; } = -20;

    /// <summary>Whether it leads the moments that it sounds in, louder or not.</summary>
    public bool Leads { get; init; }

    /// <summary>Whether it comes so often that a thick stretch is eased under it, though it leads.</summary>
    public bool Recurs { get; init; }

    /// <summary>Whether it is one of the hero's own sounds, which a thick stretch is eased under only a little.</summary>
    public bool IsHeros { get; init; }

    /// <summary>Whether it leads over the cry that it draws, as a blow that lands.</summary>
    public bool Lands { get; init; }

    public int Variants { get; init; } = 1;

    /// <summary>Semitones between the lowest variant and the highest.</summary>
    public float Variety { get; init; } = 2;
    public (float Delay, float Feedback) Echo { get; init; }

    /// <summary>How much of a hall is heard, 0 to 1.</summary>
    public float Room { get; init; }

    /// <summary>dB added to what lies below 200 Hz: below zero, a thump is thinned for small speakers.</summary>
    public float Bass { get; init; }

    /// <summary>The length of a sound whose end runs into its beginning.</summary>
    public float? Loop { get; init; }

    private float Length =>
        Loop
        ?? Strikes.Max(strike => strike.Tone.Start + strike.Tone.Length!.Value)
            + MathF.Max(Echo.Delay * AudibleEchoes, Room > 0 ? RoomTime * 0.6f : 0)
            + FadeOut;

    public AudioClip[] ToClips() =>
        [
            .. Enumerable
                .Range(0, Variants)
                .Select(variant => new AudioClip(Name, Length, () => Render(variant))
                {
                    Level = Level,
                    Leads = Leads,
                    Strikes = Lands,
                    Recurs = Recurs,
                    IsHeros = IsHeros,
                }),
        ];

    private Recording Render(int variant)
    {
        var frames = Signal.Frames(Length);
        var mix = new float[frames + (Loop is null ? 0 : Signal.Frames(LoopOverlap))];
        var dice = new Dice(Name.Sum(letter => letter) + 1000 * variant);
        var shift = Signal.Ratio(Variants == 1 ? 0 : Variety * (variant / (Variants - 1f) - 0.5f));
        foreach (var (tone, ratio) in Strikes)
            if (Loop is { } length)
                (tone with { Hold = 1 }).AddTo(mix, ratio * shift, length + LoopOverlap, dice);
            else
                tone.AddTo(mix, ratio * shift, 0, dice);

        AddSpace(mix);
        Signal.Shelve(mix, Bass, BassBelow);
        Signal.TrimExtremes(mix);
        if (Loop is null)
            FadeEnd(mix);
        else
            FoldOverlap(mix, frames);

        var gain = Signal.GainFor(mix, Level);
        return new Recording(Array.ConvertAll(mix[..frames], sample => Signal.Finish(sample * gain)), 1);
    }

    private void AddSpace(float[] mix)
    {
        if (Signal.Frames(Echo.Delay) is > 0 and var delay)
            for (var i = delay; i < mix.Length; i++)
                mix[i] += mix[i - delay] * Echo.Feedback;
        if (Room <= 0)
            return;

        var reverb = new Reverb(RoomTime);
        foreach (ref var sample in mix.AsSpan())
            sample += reverb.Next(sample) * Room;
    }

    private static void FadeEnd(float[] mix)
    {
        var frames = Math.Max(Signal.Frames(FadeOut), mix.Length / 10);
        for (var i = 0; i < frames; i++)
            mix[^(i + 1)] *= (float)i / frames;
    }

    private static void FoldOverlap(float[] mix, int frames)
    {
        var overlap = mix.Length - frames;
        for (var i = 0; i < overlap; i++)
            mix[i] = float.Lerp(mix[frames + i], mix[i], (float)i / overlap);
    }
}
