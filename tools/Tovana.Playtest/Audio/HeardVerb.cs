using System.Globalization;
using Tovana.Content.Audio;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Saving;

namespace Tovana.Playtest.Audio;

/// <summary>
/// Judges a recording of the real program, as it reached the speaker: the home screen from when the music begins,
/// a click on play, and the first stage. Each part must meet the targets, and sound as loud as the game's own
/// hearing of the same moments, played by the driver through the same mixer and the same device's gain.
/// </summary>
public static class HeardVerb
{
    public const string Usage = "heard --recording FILE [--clicked FRAME] [--seed S]";

    /// <summary>How far the recording may stand from the game's own hearing, in LU.</summary>
    private const float Agreement = 1;

    /// <summary>
    /// How far the recording may lean to one side more than the game's own hearing does, in LU. A few seconds of
    /// the music may lean by themselves; the speaker must add nothing to it.
    /// </summary>
    private const float BalanceAgreement = 0.5f;

    /// <summary>Sound this far under full scale, in dB, is the silence before the music.</summary>
    private const float Silence = -50;

    /// <summary>Seconds left out of each part at its ends: the start of the music, and either side of the click.</summary>
    private const float Margin = 0.5f;

    /// <summary>Seconds after the click before the stage is heard: the screens take that long to make way for it.</summary>
    private const float StageComes = 2;

    private const float ShortestPart = 4;

    /// <summary>The real program's script clicks play this often until the stage starts.</summary>
    private const float ClickEvery = 0.5f;

    private static readonly Vector2 PlayPoint = new(540, 1100);

    public static bool Run(Arguments arguments)
    {
        var path =
            arguments.Text("recording") ?? throw new UsageException("--recording needs the recorded file");
        var (left, right) = Read(path);
        var onset = Onset(left, right);
        if (arguments.Text("clicked") is null)
        {
            Console.WriteLine(
                onset < 0
                    ? "heard: the music has not begun"
                    : $"heard: the music began at {Seconds(onset):0.00} s"
            );
            return onset >= 0;
        }

        var clicked = arguments.Number("clicked", 0);
        if (onset < 0 || clicked - onset < Frames(ShortestPart + 2 * Margin))
        {
            Console.WriteLine($"heard: the music began too late, at {Seconds(onset):0.0} s, or never");
            return false;
        }

        var game = Replay(arguments.Seed, Seconds(clicked - onset), Seconds(left.Length - onset));
        var (gameLeft, gameRight) = (game.Left, game.Right);
        var gameOnset = Onset(gameLeft, gameRight);
        var parts = new (string Name, int From, int To, bool IsMusicAlone)[]
        {
            ("home", Frames(Margin), clicked - onset - Frames(Margin), true),
            ("stage 1", clicked - onset + Frames(StageComes), left.Length - onset - Frames(Margin), false),
        };

        var failures = new List<string>();
        Console.WriteLine("part        real  game's  true peak  peak   left-right  game's");
        foreach (var (name, from, to, isMusicAlone) in parts)
        {
            if (to - from < Frames(ShortestPart))
            {
                failures.Add($"{name} was heard for {Seconds(to - from):0.0} s only");
                continue;
            }
            var real = Part(left, right, onset + from, onset + to);
            var ours = Part(gameLeft, gameRight, gameOnset + from, gameOnset + to);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name, -9} {real.Loudness, 6:0.0} {ours.Loudness, 7:0.0} {real.TruePeak, 10:0.0} {real.Peak, 5:0.0} {real.Balance, 8:+0.0;-0.0} {ours.Balance, 11:+0.0;-0.0}"
                )
            );
            failures.AddRange(real.Misses(name, ours, isMusicAlone));
        }

        foreach (var failure in failures)
            Console.WriteLine($"MISSED (--seed {arguments.Seed}) {failure}");
        Console.WriteLine(
            $"heard: {Seconds(left.Length):0} s of the real program against the game's own hearing, {failures.Count} targets missed"
        );
        return failures.Count == 0;
    }

    /// <summary>
    /// A new player who has turned the music on, as the real program's script plays: the greeting card clicked
    /// away, the home screen until the music has sounded that long, then a click on play, and again, until the
    /// stage begins.
    /// </summary>
    private static Hearing Replay(int seed, float clickAfter, float seconds)
    {
        // The real program makes its sounds while the home screen loads, long before this script's first click; the
        // driver runs faster than time, so it has them made first.
        Parallel.ForEach(Sounds.Effects.Append(Sounds.Music), static clip => _ = clip.Recording);
        var hearing = new Hearing();
        var mixer = Mix.NewMixer();
        using var driver = new Driver(seed, Driver.Saved(new GameData { MusicEnable = true }));
        var onset = -1;
        driver.FrameEnded += () =>
        {
            hearing.Listen(mixer, driver.World.Soundscape, driver.World.IsPaused, driver.FrameTime);
            if (onset < 0 && Onset(hearing.Left, hearing.Right) is >= 0 and var heard)
                onset = heard;
        };
        driver.Expect(() => onset >= 0, "the music");
        var begun = Seconds(onset);
        driver.RunUntil(() => hearing.Seconds >= begun + clickAfter, clickAfter + 1);
        while (!Vars.var_StartLevel.Value && hearing.Seconds < begun + seconds)
        {
            driver.ClickAt(PlayPoint);
            driver.Run(ClickEvery);
        }
        driver.RunUntil(() => hearing.Seconds >= begun + seconds, seconds + 1);
        return hearing;
    }

    private sealed record Heard(float Loudness, float TruePeak, float Peak, float Balance)
    {
        public IEnumerable<string> Misses(string name, Heard ours, bool isMusicAlone)
        {
            if (Math.Abs(Loudness - ours.Loudness) > Agreement)
                yield return $"{name} was heard at {Loudness:0.0} LUFS, {Loudness - ours.Loudness:+0.0;-0.0} LU from the game's own hearing of it";
            if (isMusicAlone && Math.Abs(Loudness - Targets.Music) > Targets.MusicTolerance)
                yield return $"the music at {name} was heard at {Loudness:0.0} LUFS, not {Targets.Music} +/- {Targets.MusicTolerance}";
            if (Peak > Targets.Ceiling + Targets.Rounding)
                yield return $"{name} peaked at {Peak:0.0} dB, above the ceiling of {Targets.Ceiling}";
            if (TruePeak > Targets.TruePeak)
                yield return $"{name} peaked at {TruePeak:0.00} dB true, above {Targets.TruePeak:0.00}";
            if (Math.Abs(Balance - ours.Balance) > BalanceAgreement)
                yield return $"{name} was heard {Balance:+0.0;-0.0} LU louder on the left than the right, against {ours.Balance:+0.0;-0.0} in the game's own hearing";
        }
    }

    private static Heard Part(float[] left, float[] right, int from, int to)
    {
        var (partLeft, partRight) = (left[from..to], right[from..to]);
        return new Heard(
            Loudness.Integrated(partLeft, partRight),
            Loudness.TruePeak(partLeft, partRight),
            Loudness.Decibels(MathF.Max(partLeft.Max(MathF.Abs), partRight.Max(MathF.Abs))),
            Loudness.Integrated(partLeft) - Loudness.Integrated(partRight)
        );
    }

    /// <summary>The first frame that is not silent, or -1.</summary>
    private static int Onset(float[] left, float[] right)
    {
        var least = Loudness.Gain(Silence);
        for (var i = 0; i < left.Length; i++)
            if (MathF.Abs(left[i]) > least || MathF.Abs(right[i]) > least)
                return i;
        return -1;
    }

    /// <summary>Raw 32-bit floats, two channels taking turns, as the sound server's recorder writes them.</summary>
    private static (float[] Left, float[] Right) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[bytes.Length / 8 * 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 4);
        var (left, right) = (new float[samples.Length / 2], new float[samples.Length / 2]);
        for (var i = 0; i < left.Length; i++)
            (left[i], right[i]) = (samples[2 * i], samples[2 * i + 1]);
        return (left, right);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Recording.SampleRate);

    private static float Seconds(int frames) => (float)frames / Recording.SampleRate;
}
