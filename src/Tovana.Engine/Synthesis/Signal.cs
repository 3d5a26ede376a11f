using Tovana.Engine.Audio;

namespace Tovana.Engine.Synthesis;

/// <summary>Arithmetic on samples, and the mastering that every sound goes through.</summary>
public static class Signal
{
    /// <summary>No sample of a finished sound is further from zero.</summary>
    public const float Ceiling = 0.9f;

    private const float Knee = 0.6f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Recording.SampleRate);

    public static float Ratio(float semitones) => float.Exp2(semitones / 12);

    internal static float Saturate(float sample) => sample / MathF.Sqrt(1 + sample * sample);

    /// <summary>Takes out rumble, which only eats headroom, and the topmost hiss, which tires the ear.</summary>
    internal static void TrimExtremes(Span<float> samples)
    {
        var (rumble, hiss) = (new Filter(), new Filter());
        rumble.Tune(28, 0.7f);
        hiss.Tune(11000, 0.7f);
        foreach (ref var sample in samples)
            sample = rumble.Split(hiss.Split(sample + 1e-9f).Low).High;
    }

    /// <summary>Adds that many dB to what lies below <paramref name="hertz"/>, and leaves the rest as it is.</summary>
    internal static void Shelve(Span<float> samples, float decibels, float hertz)
    {
        if (decibels == 0)
            return;

        var shelf = Biquad.LowShelf(hertz, decibels, 0.7);
        foreach (ref var sample in samples)
            sample = (float)shelf.Next(sample);
    }

    /// <summary>The gain that brings the tallest peak, once finished, to that level.</summary>
    internal static float GainFor(ReadOnlySpan<float> samples, float decibels)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return Unfinished(MathF.Min(Loudness.Gain(decibels), Ceiling * 0.999f)) / peak;
    }

    /// <summary>To 16 bits, with the tallest peaks rounded off under the ceiling.</summary>
    internal static short Finish(float sample)
    {
        const float room = Ceiling - Knee;
        var size = MathF.Abs(sample);
        if (size > Knee)
            size = Knee + room * Saturate((size - Knee) / room);
        return (short)(MathF.CopySign(size, sample) * short.MaxValue);
    }

    // What <see cref="Finish"/> turns into that size.
    private static float Unfinished(float size)
    {
        const float room = Ceiling - Knee;
        if (size <= Knee)
            return size;
        var saturated = (size - Knee) / room;
        return Knee + room * saturated / MathF.Sqrt(1 - saturated * saturated);
    }
}
