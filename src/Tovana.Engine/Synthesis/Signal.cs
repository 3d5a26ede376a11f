using Tovana.Engine.Audio;

namespace Tovana.Engine.Synthesis;

/// <summary>Arithmetic on samples, and the mastering that every sound goes through.</summary>
public static class Signal
{
    /// <summary>No sample of a finished sound is further from zero.</summary>
    public const float Ceiling = 0.9f;

    private const float Knee = 0.6f;
    private const float LoudnessWindow = 0.1f;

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

    /// <summary>The gain that brings the loudest moment to that level. Bass counts for less, as it does to the ear.</summary>
    internal static float GainFor(ReadOnlySpan<float> samples, float decibels)
    {
        Filter weighting = default;
        weighting.Tune(70, 0.5f);
        var (power, loudest) = (0f, 1e-12f);
        foreach (var sample in samples)
        {
            var heard = weighting.Split(sample + 1e-9f).High;
            power += (heard * heard + 1e-12f - power) / (LoudnessWindow * Recording.SampleRate);
            loudest = MathF.Max(loudest, power);
        }
        return float.Exp10(decibels / 20) / MathF.Sqrt(loudest);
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
}
