namespace Tovana.Playtest.Audio;

/// <summary>Where a loop comes round, its last sample must lead into its first as any two neighbours do.</summary>
public static class Seams
{
    /// <summary>The share of a loop's own steps that may be larger than the step at its seam.</summary>
    private const float Rarest = 0.001f;

    /// <summary>
    /// How much larger, in dB, the step at frame <paramref name="seam"/> is than all but the rarest of the steps
    /// around it; above zero, it is heard as a click.
    /// </summary>
    public static float Excess(float[] samples, int seam)
    {
        if (seam < 1 || seam >= samples.Length)
            return float.NegativeInfinity;
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        var atSeam = steps[seam - 1];
        Array.Sort(steps);
        var usual = MathF.Max(steps[(int)((1 - Rarest) * (steps.Length - 1))], 1e-9f);
        return 20 * MathF.Log10(MathF.Max(atSeam, 1e-9f) / usual);
    }
}
