using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>
/// Tries the game's mixer, as the mix file sets it up, on signals whose every sample is known: how its limiters let
/// go after a peak, and whether starting, pausing, turning and stopping a sound ever steps from one sample to the
/// next. Each is played at every frame rate that a player's machine gives.
/// </summary>
public static class MixerTrials
{
    private static readonly float[] FrameRates = [30, 40, 60, 144];

    private const float Tone = 1000;
    private const float BurstSeconds = 0.3f;
    private const float MurmurSeconds = 2;
    private const float Murmur = -40;

    /// <summary>Envelopes are read in windows this long, two cycles of the tone.</summary>
    private const float Window = 0.002f;

    /// <summary>How far a release counts as let go, in dB.</summary>
    private const float LetGo = 1;

    private const float Level = 0.5f;

    /// <summary>A step is a click when it is more than this share of the level: a fade of a millisecond.</summary>
    private const float LargestStep = 1 / 44f;

    /// <summary>What the mixer did at each frame rate.</summary>
    public static List<Trial> Run() =>
        [
            .. FrameRates
                .AsParallel()
                .AsOrdered()
                .SelectMany(fps =>
                    new[] { false, true }.Select(isMusic =>
                    {
                        var (step, when) = Step(isMusic, 1 / fps);
                        return new Trial(fps, isMusic, Release(isMusic, 1 / fps), step, when);
                    })
                ),
        ];

    /// <param name="Release">Seconds to let go of a cut, or NaN if a burst got through above the ceiling.</param>
    /// <param name="Step">The largest step from one sample to the next, as a share of the level.</param>
    public sealed record Trial(float Fps, bool IsMusic, float Release, float Step, string StepWhen)
    {
        private string Path => IsMusic ? "the music's" : "the sounds'";

        public IEnumerable<string> Misses()
        {
            if (float.IsNaN(Release))
                yield return $"{Path} limiter lets a burst through above the ceiling at {Fps} fps";
            else if (float.IsPositiveInfinity(Release))
                yield return $"{Path} limiter does not let go of a {Targets.TrialCut} dB cut within {MurmurSeconds} s at {Fps} fps";
            else if (Release is < Targets.QuickestRelease or > Targets.SlowestRelease)
                yield return $"{Path} limiter lets go of a {Targets.TrialCut} dB cut in {Release * 1000:0} ms at {Fps} fps, not {Targets.QuickestRelease * 1000:0} to {Targets.SlowestRelease * 1000:0}";
            if (Step > LargestStep)
                yield return $"{Path} mixer steps by {Step:0%} of the level in one sample {StepWhen}, at {Fps} fps";
        }

        public override string ToString() =>
            $"{Fps, 4} fps, {Path, -11} limiter lets go in {Release * 1000, 4:0} ms, steps by {Step:0.0%} at most ({StepWhen})";
    }

    /// <summary>Seconds from the end of a burst until the gain is back within <see cref="LetGo"/> dB.</summary>
    private static float Release(bool isMusic, float frameTime)
    {
        var frames = Signal(BurstSeconds + MurmurSeconds);
        var burst = Signal(BurstSeconds);
        short[] samples =
        [
            .. Enumerable
                .Range(0, frames)
                .Select(i =>
                    (short)(
                        short.MaxValue
                        * 0.99f
                        * (i < burst ? 1 : Loudness.Gain(Murmur))
                        * MathF.Sin(MathF.Tau * Tone * i / Recording.SampleRate)
                    )
                ),
        ];
        var clip = Rendered("Burst", samples);

        // Loud enough at its peak to be cut by the trial's depth.
        var volume = Loudness.Gain(Mix.Ceiling + Targets.TrialCut) / 0.99f;
        using var world = new World(1);
        var source = world
            .Scene.Root.AddChild("Source")
            .Add(new AudioSource { IsMusic = isMusic, Volume = volume });
        (source.Clip, source.Loop) = (clip, false);
        source.Play();
        var heard = Play(world, Mix.NewMixer(), frameTime, clip.Length);

        // The gain, window by window after the burst, against the murmur as it would be heard untouched. The
        // output lies the limiters' lookahead behind.
        var (window, makeUp) = (Signal(Window), Loudness.Gain(-Mix.Device));
        var untouched = 0.99f * Loudness.Gain(Murmur) * volume * makeUp;
        var ceiling = Loudness.Gain(Mix.Ceiling) * makeUp;
        var ended = burst + Mixer.Latency;
        if (Envelope(heard, 0, ended) > ceiling * Loudness.Gain(Targets.Rounding))
            return float.NaN;
        for (var start = ended; start + window < heard.Length / 2; start += window)
            if (Loudness.Decibels(Envelope(heard, start, start + window) / untouched) >= -LetGo)
                return (start - ended) / (float)Recording.SampleRate;
        return float.PositiveInfinity;
    }

    /// <summary>The largest step from one sample to the next, as a share of the level, and when.</summary>
    private static (float Largest, string When) Step(bool isMusic, float frameTime)
    {
        var clip = Rendered("Level", [.. Enumerable.Repeat((short)(Level * short.MaxValue), Signal(0.5f))]);
        using var world = new World(1);
        var source = world.Scene.Root.AddChild("Source").Add(new AudioSource { IsMusic = isMusic });
        (source.Clip, source.Loop) = (clip, true);
        (string What, Action Do)[] moments =
        [
            ("as it begins", source.Play),
            ("as it pauses", source.Pause),
            ("as it resumes", source.Resume),
            ("as the game pauses", () => world.SetPaused(true)),
            ("as the game resumes", () => world.SetPaused(false)),
            ("as its volume is turned down", () => source.Volume = 0.3f),
            ("as it stops", source.Stop),
        ];
        var mixer = Mix.NewMixer();
        var (largest, when, before) = (0f, "", 0f);
        foreach (var (what, act) in moments)
        {
            act();
            var heard = Play(world, mixer, frameTime, 0.2f);
            for (var i = 0; i < heard.Length; i += 2)
            {
                var step = MathF.Abs(heard[i] - before);
                if (step > largest)
                    (largest, when) = (step, what);
                before = heard[i];
            }
        }
        var level = Level * Loudness.Gain(-Mix.Device);
        return (largest / level, when);
    }

    /// <summary>That many seconds of the world, a frame at a time, as the mixer gives them.</summary>
    private static float[] Play(World world, Mixer mixer, float frameTime, float seconds)
    {
        var heard = new List<float>();
        while (heard.Count < 2 * Signal(seconds))
        {
            mixer.Follow(world.Soundscape, world.IsPaused);
            var buffer = new float[2 * Signal(frameTime)];
            mixer.Fill(buffer);
            heard.AddRange(buffer);
            world.Step(frameTime);
        }
        return [.. heard];
    }

    /// <summary>The left channel's peak from frame <paramref name="first"/> up to <paramref name="end"/>.</summary>
    private static float Envelope(float[] heard, int first, int end)
    {
        var peak = 1e-9f;
        for (var i = 2 * first; i < 2 * end; i += 2)
            peak = MathF.Max(peak, MathF.Abs(heard[i]));
        return peak;
    }

    private static AudioClip Rendered(string name, short[] samples)
    {
        var clip = new AudioClip(
            name,
            (float)samples.Length / Recording.SampleRate,
            () => new Recording(samples, 1)
        );
        _ = clip.Recording;
        return clip;
    }

    private static int Signal(float seconds) => (int)MathF.Round(seconds * Recording.SampleRate);
}
