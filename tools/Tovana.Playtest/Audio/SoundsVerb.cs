using System.Globalization;
using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>
/// Measures the game's sound as a player hears it: every recipe, the music and a fight played by the bot, each
/// through the game's mixer and the device's gain. Checks them against how a mastered game sounds.
/// </summary>
public static class SoundsVerb
{
    public const string Usage = "sounds [--stages N-N] [--seed S] [--wav FOLDER]";

    private const float MusicTolerance = 2;
    private const float LoudestPeak = -1;
    private const float QuietestPeak = -6;

    /// <summary>What sixteen bits may take from a peak, in dB.</summary>
    private const float Rounding = 0.05f;
    private const float LongestDip = 0.5f;
    private const float MostBass = 0.5f;
    private const float Bass = 150;
    private const float Presence = 300;
    private const float LeastPresence = 0.5f;
    private const float ClickTolerance = 3;
    private const float MostHiss = 0.1f;

    /// <summary>Heard again and again in play, so each must come through small speakers.</summary>
    private static readonly string[] Frequent =
    [
        "HeroLanding",
        "Cape",
        "PlasmirSwipe",
        "PlasmirHit",
        "EnemyPain",
        "Click",
    ];

    /// <summary>The panels' sounds, which a click sits among.</summary>
    private static readonly string[] Stingers = ["Start", "Win", "Lose", "Buy", "Unlock", "Upgrade", "Offer"];

    /// <summary>Sounds whose top is thin and sharp by nature, and must not tire the ear.</summary>
    private static readonly string[] Sharp = ["Zap"];

    /// <summary>Sounds that the game starts in the same frame: a kill, and a purchase.</summary>
    private static readonly string[][] Moments =
    [
        ["PlasmirHit", "EnemyDie", "Dash"],
        ["PlasmirHit", "RobotEnemyDie", "Dash"],
        ["PlasmirHit", "GrenadeRobotDie", "Dash"],
        ["PlasmirHit", "EnemyDie"],
        ["PlasmirHit", "RobotEnemyDie"],
        ["Buy", "Unlock", "Coin", "Click"],
    ];

    public static bool Run(Arguments arguments)
    {
        var (first, last) = arguments.Range("stages", "2-4");
        var folder = arguments.Text("wav");
        if (folder is not null)
            Directory.CreateDirectory(folder);

        Parallel.ForEach(Sounds.Effects.Append(Sounds.Music), clip => _ = clip.Recording);
        var failures = new List<string>();
        var sounds = Sounds
            .All.AsParallel()
            .AsOrdered()
            .Select(sound => Measure(sound.Key, sound.Value, folder))
            .ToList();

        Console.WriteLine($"sound                      peak  true  loudest  {Spectrum.Heading}");
        foreach (var sound in sounds)
        {
            Console.WriteLine(sound);
            failures.AddRange(sound.Misses());
        }
        failures.AddRange(Balance(sounds));
        Console.WriteLine();
        foreach (var moment in Moments)
            Console.WriteLine($"{string.Join(" + ", moment), -60} {Together(moment), 6:0.0} dB at most");

        var fight = Fight.Play(first, last, arguments.Seed);
        failures.AddRange(Music(fight, folder));
        failures.AddRange(Fighting(fight, $"stages {first}-{last}", folder));

        foreach (var failure in failures)
            Console.WriteLine($"MISSED {failure}");
        Console.WriteLine(
            $"sounds: {sounds.Count} sounds, the music and a fight measured, {failures.Count} targets missed"
        );
        return failures.Count == 0;
    }

    private static IEnumerable<string> Music(Fight fight, string? folder)
    {
        var music = Hearing.Of(Sounds.Music, loops: true, fight.MusicVolume);
        var musicSpectrum = new Spectrum();
        musicSpectrum.Add(music.Left);
        var musicLoudness = Loudness.Integrated(music.Left, music.Right);
        Console.WriteLine(
            $"\nmusic: {musicLoudness:0.0} LUFS integrated, peak {Loudness.TruePeak(music.Left, music.Right):0.0} dB true, at volume {fight.MusicVolume:0.##}; {Spectrum.Heading}\n       {musicSpectrum}"
        );
        if (Math.Abs(musicLoudness - Mix.Music) > MusicTolerance)
            yield return $"the music is heard at {musicLoudness:0.0} LUFS, not {Mix.Music} +/- {MusicTolerance}";
        if (musicSpectrum.Shares[0] > MostBass)
            yield return $"the music has {musicSpectrum.Shares[0]:0%} of its power below {Bass} Hz";

        if (folder is not null)
            music.Save(Path.Combine(folder, "music.wav"));
    }

    private static IEnumerable<string> Fighting(Fight fight, string stages, string? folder)
    {
        var (left, right) = (fight.Hearing.Left, fight.Hearing.Right);
        var peak = Loudness.Decibels(MathF.Max(left.Max(MathF.Abs), right.Max(MathF.Abs)));
        Console.WriteLine(
            $"fight ({stages}, {fight.Hearing.Seconds:0} s, {fight.Kills} kills): {Loudness.Integrated(left, right):0.0} LUFS integrated, peak {peak:0.0} dB, {Loudness.TruePeak(left, right):0.0} dB true\n  the last limiter, which turns the music down too, was reached {fight.Dips}\n  the sounds made room for the music {fight.Squeezes}"
        );
        foreach (
            var dip in fight
                .Dips.All.Concat(fight.Squeezes.All)
                .OrderByDescending(dip => dip.Decibels)
                .Take(5)
        )
            Console.WriteLine($"  {dip.Decibels, 4:0.0} dB at {dip.Seconds, 5:0.0} s, under {dip.Sounding}");
        if (peak > Mix.Ceiling + Rounding)
            yield return $"the fight peaks at {peak:0.0} dB, above the ceiling of {Mix.Ceiling}";
        if (fight.Dips.Deepest > LongestDip)
            yield return $"the music was turned down by {fight.Dips.Deepest:0.0} dB in play, more than {LongestDip}";

        if (folder is not null)
            fight.Hearing.Save(Path.Combine(folder, "fight.wav"));
    }

    // The tallest peak of the sum, over every choice of variants.
    private static float Together(string[] names)
    {
        IEnumerable<float[]> sums = [new float[1]];
        foreach (var name in names)
            sums = sums.SelectMany(sum =>
                    Sounds
                        .All[name]
                        .Select(clip =>
                        {
                            var heard = Hearing.Of(clip, loops: false).Left;
                            var total = new float[Math.Max(sum.Length, heard.Length)];
                            for (var i = 0; i < total.Length; i++)
                                total[i] = (i < sum.Length ? sum[i] : 0) + (i < heard.Length ? heard[i] : 0);
                            return total;
                        })
                )
                .ToList();
        return sums.Max(sum => Loudness.Decibels(sum.Max(MathF.Abs)));
    }

    private static float Median(List<float> sorted) => sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];

    private static Sound Measure(string name, AudioClip[] variants, string? folder)
    {
        var loops = Sounds.Source(name).Loop;
        var spectrum = new Spectrum();
        var (peak, truePeak, loudest) = (float.MinValue, float.MinValue, float.MinValue);
        foreach (var variant in variants)
        {
            var heard = Hearing.Of(variant, loops);
            if (folder is not null && variant == variants[0])
                heard.Save(Path.Combine(folder, name + ".wav"));
            spectrum.Add(heard.Left);
            peak = MathF.Max(peak, Loudness.Decibels(heard.Left.Max(MathF.Abs)));
            truePeak = MathF.Max(truePeak, Loudness.TruePeak(heard.Left));
            loudest = MathF.Max(loudest, Loudness.Momentary(heard.Left, heard.Right));
        }
        return new Sound(name, Mix.Cues.Contains(name), peak, truePeak, loudest, spectrum);
    }

    private static IEnumerable<string> Balance(List<Sound> sounds)
    {
        var stingers = sounds
            .Where(sound => Stingers.Contains(sound.Name))
            .Select(sound => sound.Loudest)
            .Order()
            .ToList();
        var click = sounds.Single(sound => sound.Name == "Click").Loudest;
        if (Math.Abs(click - Median(stingers)) > ClickTolerance)
            yield return $"the click is {click - Median(stingers):+0.0;-0.0} LU from the stingers' median of {Median(stingers):0.0} LUFS";
    }

    private sealed record Sound(
        string Name,
        bool IsCue,
        float Peak,
        float TruePeak,
        float Loudest,
        Spectrum Spectrum
    )
    {
        public IEnumerable<string> Misses()
        {
            if (TruePeak > LoudestPeak)
                yield return $"{Name} peaks at {TruePeak:0.0} dB true, above {LoudestPeak}";
            if (IsCue && Peak < QuietestPeak - Rounding)
                yield return $"{Name} peaks at {Peak:0.0} dB, below {QuietestPeak}";
            if (Spectrum.Shares[0] > MostBass)
                yield return $"{Name} has {Spectrum.Shares[0]:0%} of its power below {Bass} Hz";
            if (Frequent.Contains(Name) && Spectrum.Above(Presence) < LeastPresence)
                yield return $"{Name} has only {Spectrum.Above(Presence):0%} of its power above {Presence} Hz";
            if (Sharp.Contains(Name) && Spectrum.Shares[^1] > MostHiss)
                yield return $"{Name} has {Spectrum.Shares[^1]:0%} of its power above {Spectrum.Edges[^1]} Hz";
        }

        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Name, -24} {Peak, 6:0.0} {TruePeak, 5:0.0} {Loudest, 8:0.0}  {Spectrum}{(IsCue ? "" : "  (bed)")}"
            );
    }
}
