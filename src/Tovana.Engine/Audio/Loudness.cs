namespace Tovana.Engine.Audio;

/// <summary>
/// Loudness as broadcast meters read it: K-weighted power in blocks of 0.4 s, every 0.1 s, in LUFS; and the
/// true peak, found between the samples as well as on them. Channels are given one array each.
/// </summary>
public static class Loudness
{
    public const float Silence = -70;

    private const float BlockSeconds = 0.4f;
    private const float StepSeconds = 0.1f;
    private const float RelativeGate = -10;
    private const int Oversampling = 4;
    private const int InterpolationTaps = 12;

    /// <summary>The loudest block: what a meter's momentary reading peaks at.</summary>
    public static float Momentary(params float[][] channels) =>
        Blocks(channels).DefaultIfEmpty(Silence).Max();

    /// <summary>The whole, with quiet moments gated out as a meter does.</summary>
    public static float Integrated(params float[][] channels)
    {
        var heard = Blocks(channels).Where(block => block > Silence).ToList();
        if (heard.Count == 0)
            return Silence;

        var gate = Mean(heard) + RelativeGate;
        var loud = heard.Where(block => block > gate).ToList();
        return loud.Count == 0 ? Silence : Mean(loud);
    }

    /// <summary>In dB full scale.</summary>
    public static float TruePeak(params float[][] channels) =>
        Decibels(channels.AsParallel().Max(TruePeakOf));

    public static float Decibels(float gain) => 20 * MathF.Log10(MathF.Max(gain, 1e-9f));

    public static float Gain(float decibels) => float.Exp10(decibels / 20);

    private static float Mean(List<float> blocks) =>
        10 * MathF.Log10(blocks.Average(block => float.Exp10(block / 10)));

    private static IEnumerable<float> Blocks(float[][] channels)
    {
        // The power of each step, added up four at a time.
        var (step, frames) = (Frames(StepSeconds), channels.Max(channel => channel.Length));
        var steps = new double[(frames + step - 1) / step];
        foreach (
            var powers in channels.AsParallel().Select(channel => StepPowers(channel, step, steps.Length))
        )
            for (var i = 0; i < steps.Length; i++)
                steps[i] += powers[i];

        var perBlock = (int)MathF.Round(BlockSeconds / StepSeconds);
        for (var first = 0; first == 0 || (first + perBlock) * step <= frames; first++)
        {
            var power = 0.0;
            for (var i = first; i < Math.Min(first + perBlock, steps.Length); i++)
                power += steps[i];
            yield return power <= 0 ? Silence : (float)(-0.691 + 10 * Math.Log10(power / (perBlock * step)));
        }
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Recording.SampleRate);

    // The power of each step of one channel, weighted by a shelf that lifts the top by 4 dB, as the head does, then
    // a cut of what is below hearing. Summed as it is weighted: minutes of a fight are never held twice over.
    private static double[] StepPowers(float[] samples, int step, int steps)
    {
        var (shelf, low) = (Biquad.HighShelf(1681.97, 3.99984, 0.70718), Biquad.HighPass(38.1355, 0.50033));
        var powers = new double[steps];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = low.Next(shelf.Next(samples[i]));
            powers[i / step] += weighted * weighted;
        }
        return powers;
    }

    private static float TruePeakOf(float[] samples)
    {
        var kernel = Kernel();
        var peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
        for (var phase = 1; phase < Oversampling; phase++)
        {
            var sum = 0f;
            for (var tap = -InterpolationTaps + 1; tap <= InterpolationTaps; tap++)
                if (i + tap is >= 0 and var at && at < samples.Length)
                    sum += samples[at] * kernel[phase][tap + InterpolationTaps - 1];
            peak = MathF.Max(peak, MathF.Abs(sum));
        }
        return peak;
    }

    // Windowed sinc, one row for each point between two samples.
    private static float[][] Kernel() =>
        [
            .. Enumerable
                .Range(0, Oversampling)
                .Select(phase =>
                    Enumerable
                        .Range(-InterpolationTaps + 1, 2 * InterpolationTaps)
                        .Select(tap =>
                        {
                            var x = tap - phase / (float)Oversampling;
                            var sinc = x == 0 ? 1 : MathF.Sin(MathF.PI * x) / (MathF.PI * x);
                            var window = 0.5f + 0.5f * MathF.Cos(MathF.PI * x / InterpolationTaps);
                            return sinc * window;
                        })
                        .ToArray()
                ),
        ];
}
