using Tovana.Engine.Audio;

namespace Tovana.Tests.Engine;

public class LoudnessTests
{
    [Theory]
    [InlineData(1000, -23, -23)] // The meters' own reference: a stereo tone at -23 dB reads -23 LUFS.
    [InlineData(1000, -6, -6)]
    [InlineData(60, -23, -26.6)] // Bass counts for less, and a deep rumble for much less.
    [InlineData(20, -23, -37)]
    public void ATwoEaredToneReadsAsAMeterReadsIt(float hertz, float decibels, float lufs)
    {
        var tone = Tone(hertz, decibels, seconds: 3);
        Assert.Equal(lufs, Loudness.Integrated(tone, tone), 0.2f);
        Assert.Equal(lufs, Loudness.Momentary(tone, tone), 0.2f);
    }

    [Fact]
    public void TheIntegratedReadingLeavesOutSilenceButTheMomentaryKeepsTheLoudest()
    {
        var (tone, silence) = (Tone(1000, -23, seconds: 2), new float[Recording.SampleRate * 6]);
        float[] burst = [.. tone, .. silence];
        Assert.Equal(-23, Loudness.Integrated(burst, burst), 0.7f);
        Assert.Equal(-23, Loudness.Momentary(burst, burst), 0.2f);
        Assert.Equal(Loudness.Silence, Loudness.Integrated(silence));
    }

    [Fact]
    public void TheTruePeakIsFoundBetweenTheSamples()
    {
        // A quarter of the sample rate, struck half-way between two samples: none of them sees its top.
        float[] samples =
        [
            .. Enumerable
                .Range(0, 4000)
                .Select(i => MathF.Sin(MathF.PI / 2 * i + MathF.PI / 4) * Loudness.Gain(-3)),
        ];
        Assert.Equal(-6, Loudness.Decibels(samples.Max(MathF.Abs)), 0.05f);
        Assert.Equal(-3, Loudness.TruePeak(samples), 0.2f);
    }

    private static float[] Tone(float hertz, float decibels, float seconds) =>
        [
            .. Enumerable
                .Range(0, (int)(seconds * Recording.SampleRate))
                .Select(i =>
                    Loudness.Gain(decibels) * MathF.Sin(MathF.Tau * hertz * i / Recording.SampleRate)
                ),
        ];
}
