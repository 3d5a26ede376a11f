using Tovana.Content.Audio;
using Tovana.Engine.Audio;
using Tovana.Engine.Synthesis;

namespace Tovana.Tests.Content;

public class SoundContentTests
{
    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicks()
    {
        Assert.True(Sounds.Music.Length >= 45);
        Assert.All(
            Sounds.Effects.Append(Sounds.Music),
            clip =>
            {
                var (samples, channels) = clip.Recording;
                var wave = samples
                    .Where((_, i) => i % channels == 0)
                    .Select(sample => sample / 32768f)
                    .ToArray();
                Assert.Equal(clip.Length, (float)wave.Length / Recording.SampleRate, 0.001f);
                Assert.InRange(wave.Max(MathF.Abs), 0.03f, Signal.Ceiling);
                Assert.InRange(wave.Average(), -0.002f, 0.002f);

                // From its end to its start is no bigger a step than those just before: a one-shot meets
                // itself in silence, and a loop has no seam.
                var steps = wave[^400..].Zip(wave[^399..], (a, b) => MathF.Abs(b - a));
                Assert.InRange(MathF.Abs(wave[0] - wave[^1]), 0, 1.5f * steps.Max() + 0.002f);
            }
        );
    }
}
