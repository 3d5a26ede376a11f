using System.Globalization;
using Tovana.Content.Audio;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Flow;

namespace Tovana.Playtest.Audio;

/// <summary>
/// Measures the game's sound as a player hears it: every recipe at the volume that the game plays it, the music on
/// its own bus, the mixer on signals of its own, and fights played by the bot, the first stages and every boss, each
/// in a world of its own and heard through the game's mixer and the device's gain, every play of every take as the
/// mixer played it. Checks them against <see cref="Targets"/>.
/// </summary>
public static class SoundsVerb
{
    public const string Usage = "sounds [--stages N-N] [--seed S] [--wav FOLDER]";

    private const float ClickTolerance = 3;
    private const float MostSharpTop = 0.1f;

    /// <summary>The music, and the fights, are stereo mixes: the whole may lean this far to one side, in LU.</summary>
    private const float FightBalance = 1;

    /// <summary>The hero's own sounds, which a boss fight must leave as loud as a stage does.</summary>
    private static readonly string[] Hero = ["HeroLanding", "Cape", "PlasmirSwipe", "SlowDown"];

    /// <summary>
    /// The bosses fought on their hard difficulty as well, 0 for the first: the two whose volleys come thickest, the
    /// mortars' and the orbiting tank's.
    /// </summary>
    private static readonly int[] Hard = [4, 5];

    /// <summary>The blade's hit, which must be heard on a boss.</summary>
    private const string Hit = "PlasmirHit";

    /// <summary>
    /// Heard again and again in play, so each must come through small speakers: the hero's own sounds, the cries of
    /// a hit, an enemy's notice, the beeps of an aim and the steps of a heavy.
    /// </summary>
    private static readonly string[] Frequent =
    [
        "HeroLanding",
        "Cape",
        "PlasmirSwipe",
        "PlasmirHit",
        "EnemyPain",
        "Click",
        "SlowDown",
        "Aim",
        "EnemyAttention",
        "RobotEnemyAttention",
        "RangerAim",
        "JetpackAim",
        "RollingAim",
        "HeavyStep",
    ];

    /// <summary>
    /// Cues that mark a moment the player must not miss: a stage begins, a lesson moves on, a button answers, a
    /// grenade is on its way, a boss is about to strike, is coming, or has come with its own entrance.
    /// </summary>
    private static readonly string[] MustHear =
    [
        "Start",
        "Dialogue",
        "Click",
        "GrenadeThrow",
        "BossWarn",
        "BossAlarm",
        "BossIntro1",
        "BossIntro2",
        "BossIntro3",
        "BossIntro4",
        "BossIntro5",
        "BossIntro6",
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
        var (first, last) = arguments.Range("stages", "1-4");
        var folder = arguments.Text("wav");
        if (folder is not null)
            Directory.CreateDirectory(folder);

        var failures = Targets.Disagreements().ToList();
        Parallel.ForEach(Sounds.Effects.Append(Sounds.Music), clip => _ = clip.Recording);
        // Each fight is a world of its own, and they run side by side.
        var playing = Enumerable
            .Range(0, Content.Stages.Campaign.Shipped().BossArenas.Count)
            .Select(boss => (boss, BossFightDifficult.Normal))
            .Concat(Hard.Select(boss => (boss, BossFightDifficult.Hard)))
            .Select(arena => Task.Run(() => Fight.Arena(arena.boss, arena.Item2, arguments.Seed)))
            .Prepend(Task.Run(() => Fight.Stages(first, last, arguments.Seed)))
            .ToArray();
        var trials = Task.Run(MixerTrials.Run);
        var measured = Sounds
            .All.AsParallel()
            .AsOrdered()
            .Select(sound => Measure(sound.Key, sound.Value, folder))
            .ToList();
        var fights = Task.WhenAll(playing).GetAwaiter().GetResult();
        var calls = fights.SelectMany(fight => fight.Calls).GroupBy(call => call.Key);
        var loudestCalls = calls.ToDictionary(call => call.Key, call => call.Max(each => each.Value));
        var sounds = measured.Select(sound => sound.At(loudestCalls.GetValueOrDefault(sound.Name))).ToList();

        Console.WriteLine(
            $"sound                      peak  call  true  loudest  L-R  seam  {Spectrum.Heading}"
        );
        foreach (var sound in sounds)
        {
            Console.WriteLine(sound);
            failures.AddRange(sound.Misses());
        }
        failures.AddRange(Balance(sounds));
        Console.WriteLine();
        foreach (var moment in Moments)
            Console.WriteLine($"{string.Join(" + ", moment), -60} {Together(moment), 6:0.0} dB at most");

        failures.AddRange(Music(fights[0].MusicVolume, folder, out var music));
        failures.AddRange(Crowding(fights));
        failures.AddRange(Evenness(sounds, music));
        failures.AddRange(AsPlayed(fights[0], fights[1..]));
        foreach (var fight in fights)
        {
            failures.AddRange(Fighting(fight, folder));
            fight.Dispose();
        }
        Console.WriteLine();
        foreach (var trial in trials.GetAwaiter().GetResult())
        {
            Console.WriteLine(trial);
            failures.AddRange(trial.Misses());
        }

        foreach (var failure in failures)
            Console.WriteLine($"MISSED (--seed {arguments.Seed}) {failure}");
        Console.WriteLine(
            $"sounds: {sounds.Count} sounds, the music, the mixer and {fights.Length} fights measured, {failures.Count} targets missed"
        );
        return failures.Count == 0;
    }

    /// <summary>The music alone, on its own bus, round its loop twice.</summary>
    private static List<string> Music(float volume, string? folder, out float loudness)
    {
        var misses = new List<string>();
        var music = Hearing.Of(Sounds.Music, loops: true, volume, isMusic: true);
        var (left, right) = (music.Left, music.Right);
        var spectrum = new Spectrum();
        spectrum.Add(left);
        spectrum.Add(right);
        loudness = Loudness.Integrated(left, right);
        var balance = Loudness.Integrated(left) - Loudness.Integrated(right);
        var seam = MathF.Max(
            Seams.Excess(left, Sounds.Music.Recording.Frames),
            Seams.Excess(right, Sounds.Music.Recording.Frames)
        );
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"\nmusic alone: {loudness:0.0} LUFS integrated, peak {Loudness.TruePeak(left, right):0.0} dB true, at volume {volume:0.##}, left {balance:+0.0;-0.0;0.0} LU over right, seam {seam:+0;-0} dB; {Spectrum.Heading}\n       {spectrum}"
            )
        );
        if (Math.Abs(loudness - Targets.Music) > Targets.MusicTolerance)
            misses.Add(
                $"the music alone is heard at {loudness:0.0} LUFS, not {Targets.Music} +/- {Targets.MusicTolerance}"
            );
        if (spectrum.Shares[0] > Targets.MostBass)
            misses.Add($"the music has {spectrum.Shares[0]:0%} of its power below {Targets.Bass} Hz");
        if (Math.Abs(balance) > Targets.MusicBalance)
            misses.Add($"the music's left is {balance:+0.0;-0.0;0.0} LU over its right");
        if (seam > 0)
            misses.Add($"the music's loop steps at its seam, {seam:0} dB over its own steps");
        misses.AddRange(Stretches(left, right));

        if (folder is not null)
            music.Save(Path.Combine(folder, "music.wav"));
        return misses;
    }

    /// <summary>
    /// Each stretch of the loop, as a player hears it from wherever a stage begins: a laptop plays no bass, so none
    /// may lean on it, and each keeps some presence.
    /// </summary>
    private static IEnumerable<string> Stretches(float[] left, float[] right)
    {
        var frames = (int)(Targets.MusicStretch * Recording.SampleRate);
        var loop = Math.Min(left.Length, Sounds.Music.Recording.Frames);
        var (darkest, boomiest) = ((Share: 1f, At: 0f), (Share: 0f, At: 0f));
        for (var first = 0; first + frames <= loop; first += frames)
        {
            var spectrum = new Spectrum();
            spectrum.Add(left[first..(first + frames)]);
            spectrum.Add(right[first..(first + frames)]);
            var (at, presence, bass) = (
                (float)first / Recording.SampleRate,
                spectrum.Between(2000, 8000),
                spectrum.Shares[0]
            );
            if (presence < darkest.Share)
                darkest = (presence, at);
            if (bass > boomiest.Share)
                boomiest = (bass, at);
            if (presence < Targets.StretchPresence)
                yield return $"the music's {Targets.MusicStretch:0} s from {at:0} s hold {presence:0.0%} of their power in 2 to 8 kHz, less than {Targets.StretchPresence:0%}";
            if (bass > Targets.StretchBass)
                yield return $"the music's {Targets.MusicStretch:0} s from {at:0} s hold {bass:0%} of their power below {Targets.Bass} Hz, more than {Targets.StretchBass:0%}";
        }
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"music, each {Targets.MusicStretch:0} s: 2 to 8 kHz {darkest.Share:0.0%} at the least (from {darkest.At:0} s), below {Targets.Bass} Hz {boomiest.Share:0%} at the most (from {boomiest.At:0} s)"
            )
        );
    }

    /// <summary>
    /// Loudness evened, not only peaks: the frequent cues close together, and each must-hear cue over the music.
    /// A held bed (the blade's hum) is heard under the cues by design: it is not compared with them, only kept under
    /// the quietest.
    /// </summary>
    private static IEnumerable<string> Evenness(List<Sound> sounds, float music)
    {
        var frequent = sounds.Where(sound => sound.IsCue && Frequent.Contains(sound.Name)).ToList();
        var (quietest, loudest) = (
            frequent.MinBy(sound => sound.Heard)!,
            frequent.MaxBy(sound => sound.Heard)!
        );
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"\nfrequent cues, loudest 400 ms: {quietest.Name} {quietest.Heard:0.0} to {loudest.Name} {loudest.Heard:0.0} LUFS, {loudest.Heard - quietest.Heard:0.0} LU apart"
            )
        );
        if (loudest.Heard - quietest.Heard > Targets.FrequentSpread)
            yield return $"the frequent cues lie {loudest.Heard - quietest.Heard:0.0} LU apart, {quietest.Name} {quietest.Heard:0.0} to {loudest.Name} {loudest.Heard:0.0} LUFS, more than {Targets.FrequentSpread}";

        foreach (var bed in sounds.Where(sound => !sound.IsCue && Frequent.Contains(sound.Name)))
        {
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"held bed  {bed.Name, -14} {bed.Heard, 6:0.0} LUFS, {bed.Heard - quietest.Heard:+0.0;-0.0;0.0} LU over the quietest frequent cue"
                )
            );
            if (bed.Heard > quietest.Heard)
                yield return $"the held {bed.Name} is heard at {bed.Heard:0.0} LUFS, over {quietest.Name} at {quietest.Heard:0.0}: a bed lies under the cues";
        }
        foreach (var sound in sounds.Where(sound => MustHear.Contains(sound.Name)))
        {
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"must hear {sound.Name, -14} {sound.Heard, 6:0.0} LUFS, {sound.Heard - music:+0.0;-0.0;0.0} LU over the music"
                )
            );
            if (sound.Heard - music < Targets.OverMusic)
                yield return $"{sound.Name} is heard at {sound.Heard:0.0} LUFS, {sound.Heard - music:+0.0;-0.0;0.0} LU over the music's {music:0.0}, less than {Targets.OverMusic}";
        }
    }

    private static IEnumerable<string> Fighting(Fight fight, string? folder)
    {
        var (left, right) = (fight.Hearing.Left, fight.Hearing.Right);
        var minutes = fight.Hearing.Seconds / 60;
        var peak = Loudness.Decibels(MathF.Max(left.Max(MathF.Abs), right.Max(MathF.Abs)));
        var truePeak = Loudness.TruePeak(left, right);
        var balance = Loudness.Integrated(left) - Loudness.Integrated(right);
        var music = Loudness.Integrated(fight.Music.Left, fight.Music.Right);
        var (dip, at) = Strays(fight.Music, fight.MusicAlone);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"\n{fight.Name} ({fight.Hearing.Seconds:0} s, {fight.Kills} kills): {Loudness.Integrated(left, right):0.0} LUFS integrated, peak {peak:0.0} dB, {truePeak:0.00} dB true, left {balance:+0.0;-0.0;0.0} LU over right\n  the music on its bus: {music:0.0} LUFS integrated, at most {dip:0.0} dB from the music alone (at {at:0.0} s)\n  the sounds made room for the music {fight.Squeezes.ToString(minutes)}"
            )
        );
        foreach (var squeeze in fight.Squeezes.All.OrderByDescending(dip => dip.Decibels).Take(8))
            Console.WriteLine(
                $"  {squeeze.Decibels, 4:0.0} dB at {squeeze.Seconds, 5:0.0} s, under {squeeze.Sounding}"
            );

        if (Math.Abs(music - Targets.Music) > Targets.MusicTolerance)
            yield return $"in {fight.Name}, the music is heard at {music:0.0} LUFS, not {Targets.Music} +/- {Targets.MusicTolerance}";
        if (dip > Targets.MusicGivesWay + Targets.MusicDip)
            yield return $"in {fight.Name}, the music is heard {dip:0.0} dB away from the music alone at {at:0.0} s, more than {Targets.MusicGivesWay + Targets.MusicDip}";
        if (peak > Targets.Ceiling + Targets.Rounding)
            yield return $"{fight.Name} peaks at {peak:0.0} dB, above the ceiling of {Targets.Ceiling}";
        if (truePeak > Targets.TruePeak)
            yield return $"{fight.Name} peaks at {truePeak:0.00} dB true, above {Targets.TruePeak:0.00}";
        if (fight.Squeezes.Deepest > Targets.DeepestSqueeze)
            yield return $"in {fight.Name}, the sounds were turned down by {fight.Squeezes.Deepest:0.0} dB, more than {Targets.DeepestSqueeze}";
        if (Math.Abs(balance) > FightBalance)
            yield return $"{fight.Name} is heard {balance:+0.0;-0.0;0.0} LU louder on the left than the right";

        if (folder is not null)
            fight.Hearing.Save(Path.Combine(folder, $"{fight.Name.Replace(' ', '-')}.wav"));
    }

    /// <summary>
    /// How often a minute each fight reaches the sounds' limiter, and whether the arenas were fought as a player
    /// fights them: for minutes, and hit.
    /// </summary>
    private static IEnumerable<string> Crowding(Fight[] fights)
    {
        Console.WriteLine();
        foreach (var fight in fights)
        {
            var rate = fight.Squeezes.All.Count / (fight.Hearing.Seconds / 60);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"the sounds' limiter: {rate, 4:0.0} a minute in {fight.Name, -20} ({fight.InLevel, 4:0} s in the level, hit {fight.Wounds} times)"
                )
            );
            if (rate > Targets.MostSqueezes)
                yield return $"{fight.Name} reaches the sounds' limiter {rate:0.0} times a minute, more than {Targets.MostSqueezes}";
            if (fight == fights[0])
                continue;
            if (fight.InLevel < Targets.LongestFight)
                yield return $"{fight.Name} was over in {fight.InLevel:0} s, sooner than a player's {Targets.LongestFight} s";
            if (fight.Wounds < Targets.LeastWounds)
                yield return $"the hero was hit {fight.Wounds} times in {fight.Name}, fewer than a player's {Targets.LeastWounds}";
        }
    }

    /// <summary>
    /// Each play of a sound as the fights played it, at its loudest moment, after its layer, the ease and the
    /// limiters: every take of a must-hear cue over the music, a hit on an enemy or a boss heard, and every play of
    /// the hero's own sounds as loud in a boss fight as in the stages.
    /// </summary>
    private static IEnumerable<string> AsPlayed(Fight stages, Fight[] arenas)
    {
        var alone = new Dictionary<AudioClip, float>();
        float Alone(AudioClip clip)
        {
            if (!alone.TryGetValue(clip, out var loudest))
            {
                var heard = Hearing.Of(clip, loops: false);
                alone[clip] = loudest = Loudness.Momentary(heard.Left, heard.Right);
            }
            return loudest;
        }
        Fight[] fights = [stages, .. arenas];
        var music = fights.ToDictionary(
            fight => fight,
            fight => Loudness.Integrated(fight.Music.Left, fight.Music.Right)
        );
        float Over(Fight fight, Play play) =>
            Alone(play.Voice.Clip) + Loudness.Decibels(play.Gain) - music[fight];

        // Each play against the fight's music, and against the music as it was heard round that moment: a loud
        // stretch of the loop, or one that the ease has left be, is what the player hears it over.
        var mustHear = fights
            .SelectMany(fight =>
            {
                var (left, right) = (fight.Music.Left, fight.Music.Right);
                return fight
                    .Plays.Where(play => MustHear.Contains(play.Voice.Clip.Name))
                    .Select(play =>
                    {
                        var heard = Alone(play.Voice.Clip) + Loudness.Decibels(play.Gain);
                        var round = heard - MusicRound(left, right, play.Seconds);
                        return (
                            play.Voice.Clip,
                            Over: Over(fight, play),
                            Round: round,
                            Where: $"{fight.Name} at {play.Seconds:0.0} s"
                        );
                    })
                    .ToList();
            })
            .ToList();

        Console.WriteLine();
        foreach (var name in MustHear)
        {
            var takes = Sounds.All[name];
            var plays = mustHear.Where(play => play.Clip.Name == name).ToList();

            // The game picks a take at random, so each must be as sure to be heard as the loudest.
            var levels = takes.Select(Alone).ToList();
            if (levels.Max() - levels.Min() > Targets.TakeSpread)
                yield return $"{name}'s takes are heard {levels.Min():0.0} to {levels.Max():0.0} LUFS alone, {levels.Max() - levels.Min():0.0} LU apart, more than {Targets.TakeSpread}";
            if (plays.Count == 0)
            {
                Console.WriteLine($"must hear {name, -14} not played in the fights");
                continue;
            }

            // A take that no fight happened to pick is heard where the cue was heard at its quietest: the takes
            // differ by what they are alone, and the game picks one at random.
            var quietest = plays.MinBy(play => play.Over - Alone(play.Clip));
            var quietestRound = plays.MinBy(play => play.Round - Alone(play.Clip));
            for (var take = 0; take < takes.Length; take++)
            {
                var over = plays.Where(play => play.Clip == takes[take]).ToList();
                var level = Alone(takes[take]);
                var least =
                    over.Count > 0
                        ? over.MinBy(play => play.Over)
                        : quietest with
                        {
                            Over = quietest.Over - Alone(quietest.Clip) + level,
                        };
                var round =
                    over.Count > 0
                        ? over.MinBy(play => play.Round)
                        : quietestRound with
                        {
                            Round = quietestRound.Round - Alone(quietestRound.Clip) + level,
                        };
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"must hear {name, -14} take {take + 1}: {least.Over, 5:+0.0;-0.0;0.0} LU over the music at the least ({least.Where}), {round.Round:+0.0;-0.0;0.0} over the music round it ({round.Where}), {(over.Count > 0 ? $"in {over.Count} plays" : "not played: at the cue's quietest play")}"
                    )
                );
                // Judged against the music round each play: a cue over a loud stretch of the loop is heard
                // over that stretch, not over the song's whole level.
                if (round.Round < Targets.OverMusic)
                    yield return $"{name} (take {take + 1}) is heard in play {round.Round:+0.0;-0.0;0.0} LU over the music round it at the least ({round.Where}), less than {Targets.OverMusic}";
            }
        }

        // An enemy's death cry and a boss's pain come with the blow, and would bury it. A cue that the player must
        // not miss, a grenade's throw or a mortar's warning, leads over the blow as over any sound.
        foreach (var arena in fights)
        {
            var hits = arena.Plays.Where(play => play.Voice.Clip.Name == Hit).ToList();
            var led =
                hits.Count(play => !play.Voice.IsLayer || arena.UnderCues.Contains(play.Voice.Id))
                / (float)Math.Max(1, hits.Count);
            var over = hits.Select(play => Over(arena, play)).Order().ToList();
            var median = Median(over);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Hit} in {arena.Name, -20}: {hits.Count, 3} plays, {led, 4:0%} lead their moment or yield to a must-hear cue, {median, 5:+0.0;-0.0;0.0} LU over the music at the median"
                )
            );
            if (hits.Count == 0)
                yield return $"the blade never hit in {arena.Name}";
            else if (led < Targets.HitsLed || median < -Targets.HitUnderMusic)
                yield return $"in {arena.Name}, {led:0%} of the blade's hits lead their moment or yield to a must-hear cue, heard {median:+0.0;-0.0;0.0} LU over the music at the median: not heard (at least {Targets.HitsLed:0%}, and {-Targets.HitUnderMusic})";
        }

        // Every play, a layer or not, by the gain that it was heard at: its call, and what its layer, the ease and
        // the limiters left of it.
        foreach (var name in Hero)
        {
            List<float> Levels(Fight fight) =>
                [
                    .. fight
                        .Plays.Where(play => play.Voice.Clip.Name == name)
                        .Select(play => Loudness.Decibels(play.Gain))
                        .Order(),
                ];
            var inStages = Levels(stages);
            foreach (var arena in arenas)
            {
                var levels = Levels(arena);
                var away = Median(levels) - Median(inStages);
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{name, -14} in {arena.Name, -20}: {levels.Count, 3} plays, {away, 5:+0.0;-0.0;0.0} LU from the stages' {inStages.Count} at the median"
                    )
                );
                if (inStages.Count == 0 || levels.Count == 0)
                    yield return $"{name} was never heard in {(inStages.Count == 0 ? stages.Name : arena.Name)}";
                else if (Math.Abs(away) > Targets.HeroSpread)
                    yield return $"{name} is heard {away:+0.0;-0.0;0.0} LU from its level in the stages in {arena.Name}, more than {Targets.HeroSpread}";
            }
        }
    }

    /// <summary>The music as it was heard over <see cref="Targets.MusicRound"/> seconds round a moment, in LUFS.</summary>
    private static float MusicRound(float[] left, float[] right, float seconds)
    {
        var half = (int)(Targets.MusicRound / 2 * Recording.SampleRate);
        var middle = (int)(seconds * Recording.SampleRate);
        var first = Math.Clamp(middle - half, 0, left.Length);
        var last = Math.Clamp(middle + half, first, left.Length);
        return Loudness.Integrated(left[first..last], right[first..last]);
    }

    /// <summary>The furthest that the music in a fight strays from the music alone, in dB, and when.</summary>
    private static (float Decibels, float Seconds) Strays(Hearing heard, Hearing alone)
    {
        const float block = 0.1f;
        var (heardLeft, heardRight, aloneLeft, aloneRight) = (
            heard.Left,
            heard.Right,
            alone.Left,
            alone.Right
        );
        var frames = (int)(block * Recording.SampleRate);
        var (furthest, at) = (0f, 0f);
        for (var first = 0; first + frames <= Math.Min(heardLeft.Length, aloneLeft.Length); first += frames)
        {
            var (ours, theirs) = (0.0, 0.0);
            for (var i = first; i < first + frames; i++)
            {
                ours += heardLeft[i] * heardLeft[i] + heardRight[i] * heardRight[i];
                theirs += aloneLeft[i] * aloneLeft[i] + aloneRight[i] * aloneRight[i];
            }
            // Only where the music is playing: its fades, and silences, say nothing.
            if (theirs < frames * 1e-6)
                continue;
            var strays = MathF.Abs(10 * MathF.Log10((float)((ours + 1e-12) / theirs)));
            if (strays > furthest)
                (furthest, at) = (strays, (float)first / Recording.SampleRate);
        }
        return (furthest, at);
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
        var (peak, truePeak, loudest, balance, seam) = (
            float.MinValue,
            float.MinValue,
            float.MinValue,
            0f,
            float.NegativeInfinity
        );
        foreach (var variant in variants)
        {
            var heard = Hearing.Of(variant, loops);
            var (left, right) = (heard.Left, heard.Right);
            // Every take, for a matched filter to find in a recording of the real program.
            var take = Array.IndexOf(variants, variant);
            if (folder is not null)
                heard.Save(Path.Combine(folder, take == 0 ? $"{name}.wav" : $"{name} {take + 1}.wav"));
            spectrum.Add(left);
            peak = MathF.Max(peak, Loudness.Decibels(MathF.Max(left.Max(MathF.Abs), right.Max(MathF.Abs))));
            truePeak = MathF.Max(truePeak, Loudness.TruePeak(left, right));
            loudest = MathF.Max(loudest, Loudness.Momentary(left, right));
            var leans = Loudness.Integrated(left) - Loudness.Integrated(right);
            balance = Math.Abs(leans) > Math.Abs(balance) ? leans : balance;
            if (loops)
                seam = MathF.Max(
                    seam,
                    MathF.Max(
                        Seams.Excess(left, variant.Recording.Frames),
                        Seams.Excess(right, variant.Recording.Frames)
                    )
                );
        }
        return new Sound(
            name,
            Mix.Cues.Contains(name),
            peak,
            null,
            truePeak,
            loudest,
            balance,
            seam,
            spectrum
        );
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
            yield return $"the click is {click - Median(stingers):+0.0;-0.0;0.0} LU from the stingers' median of {Median(stingers):0.0} LUFS";
    }

    /// <param name="Called">The peak at the loudest volume that the fights played it at, if they played it.</param>
    private sealed record Sound(
        string Name,
        bool IsCue,
        float Peak,
        float? Called,
        float TruePeak,
        float Loudest,
        float Balance,
        float Seam,
        Spectrum Spectrum
    )
    {
        /// <summary>Its loudest 400 ms, in LUFS, at the volume that the game plays it.</summary>
        public float Heard => Loudest + ((Called ?? Peak) - Peak);

        public Sound At(float volume) =>
            volume > 0 ? this with { Called = Peak + Loudness.Decibels(volume) } : this;

        public IEnumerable<string> Misses()
        {
            if (TruePeak > Targets.Ceiling)
                yield return $"{Name} peaks at {TruePeak:0.0} dB true, above {Targets.Ceiling}";
            if (IsCue && (Called ?? Peak) < Targets.QuietestCue - Targets.Rounding)
                yield return $"{Name} peaks at {Called ?? Peak:0.0} dB{(Called is null ? "" : " where the game plays it")}, below {Targets.QuietestCue}";
            if (Spectrum.Shares[0] > Targets.MostBass)
                yield return $"{Name} has {Spectrum.Shares[0]:0%} of its power below {Targets.Bass} Hz";
            if (Frequent.Contains(Name) && Spectrum.Above(Targets.Presence) < Targets.LeastPresence)
                yield return $"{Name} has only {Spectrum.Above(Targets.Presence):0%} of its power above {Targets.Presence} Hz";
            if (Sharp.Contains(Name) && Spectrum.Shares[^1] > MostSharpTop)
                yield return $"{Name} has {Spectrum.Shares[^1]:0%} of its power above {Spectrum.Edges[^1]} Hz";
            if (Spectrum.Between(0, Targets.Rumble) > Targets.MostRumble)
                yield return $"{Name} has {Spectrum.Between(0, Targets.Rumble):0.00%} of its power below {Targets.Rumble} Hz";
            if (Spectrum.Between(Targets.Hiss, float.PositiveInfinity) > Targets.MostHiss)
                yield return $"{Name} has {Spectrum.Between(Targets.Hiss, float.PositiveInfinity):0%} of its power above {Targets.Hiss} Hz";
            if (Math.Abs(Balance) > Targets.CentredBalance)
                yield return $"{Name} is heard {Balance:+0.0;-0.0;0.0} LU louder on the left than the right";
            if (Seam > 0)
                yield return $"{Name} steps where its loop comes round, {Seam:0} dB over its own steps";
        }

        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Name, -24} {Peak, 6:0.0} {(Called is { } called ? $"{called, 5:0.0}" : "     ")} {TruePeak, 5:0.0} {Loudest, 8:0.0} {Balance, 4:+0.0;-0.0;0.0} {(Seam > float.NegativeInfinity ? $"{Seam, 5:+0;-0}" : "     ")}  {Spectrum}{(IsCue ? "" : "  (bed)")}"
            );
    }
}
