/*
 * Checks that a clip heard alone comes through sample for sample, so that a jump where a loop
 * comes round can be found at the clip's own length.
 */
using Tovana.Engine.Audio;
using Tovana.Playtest.Audio;

namespace Tovana.Tests.Playtest;

public class HearingTests
{
    private const int Frames = 4410;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipHeardAloneKeepsItsOwnFramesSoALoopsSeamIsFoundWhereItComesRound(bool isTone)
    {
        // A rising ramp falls back at its seam; whole cycles of a tone come round as smoothly as they run.
        short[] samples =
        [
            .. Enumerable
                .Range(0, Frames)
                .Select(frame =>
                    (short)(
                        8000 * (isTone ? MathF.Sin(MathF.Tau * 10 * frame / Frames) : frame / (float)Frames)
                    )
                ),
        ];
        var clip = new AudioClip(
            "Loop",
            (float)Frames / Recording.SampleRate,
            () => new Recording(samples, 1)
        );
        _ = clip.Recording;

        var once = Hearing.Of(clip, loops: false).Left;
        Assert.Equal(samples[Frames / 2] / (float)short.MaxValue, once[Frames / 2], 0.0001f);
        // The ramp climbs by about 1.8 a frame, then drops by nearly 8000 at the seam, which must
        // show as an excess. The tone fits ten whole cycles of 441 frames, so its seam must show
        // none.
        Assert.Equal(!isTone, Seams.Excess(Hearing.Of(clip, loops: true).Left, Frames) > 0);
    }
}
