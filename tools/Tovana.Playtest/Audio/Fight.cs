using Tovana.Content.Audio;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Playtest.Plays;

namespace Tovana.Playtest.Audio;

/// <summary>
/// The bot plays with the music on, from the home screen, and everything is heard through one mixer, as the device
/// would have it: a frame's sound after each frame. The music's share of it is kept apart, and so is the music
/// played alone in step with it, which shows whatever the sounds did to the music.
/// </summary>
public sealed class Fight : IDisposable
{
    /// <summary>
    /// A player fights a boss for minutes, not the seconds of a practised bot, and is hit: the hero is given this
    /// share of a player's blade by then, and health enough to outlast the hits.
    /// </summary>
    private const float BladeShare = 0.2f;

    private const int Health = 100000;

    private readonly Mixer _mixer = Mix.NewMixer();
    private readonly MusicMirror _mirror = new();
    private double? _levelStarted;

    private Fight(string name)
    {
        Name = name;
        _mixer.KeepHeard();
    }

    public string Name { get; }

    /// <summary>What the player hears.</summary>
    public Hearing Hearing { get; } = new();

    /// <summary>The music's share of what the player hears.</summary>
    public Hearing Music { get; } = new();

    /// <summary>The music as it would be heard with nothing else playing.</summary>
    public Hearing MusicAlone => _mirror.Hearing;

    public int Kills { get; private set; }

    /// <summary>How often the hero was hit.</summary>
    public int Wounds { get; private set; }

    /// <summary>Seconds from the level's start, a boss's arrival among them, to its end.</summary>
    public float InLevel { get; private set; }

    /// <summary>Every one-shot heard, at its loudest moment, as the mixer played it: the screens' among them.</summary>
    public List<Play> Plays { get; } = [];

    /// <summary>The voices that were layers under a cue that the player must not miss, which leads any moment.</summary>
    public HashSet<long> UnderCues { get; } = [];

    /// <summary>The volume that the game gives its music source.</summary>
    public float MusicVolume { get; private set; }

    /// <summary>Each time the sounds had to make room for the music.</summary>
    public Episodes Squeezes { get; } = new();

    /// <summary>The loudest that each sound was asked for where the game plays it, its source's own volume included.</summary>
    public Dictionary<string, float> Calls { get; } = [];

    /// <summary>The bot plays stages from the first to the last, starting at the home screen.</summary>
    public static Fight Stages(int first, int last, int seed)
    {
        var fight = new Fight($"stages {first}-{last}");
        var game = new GameData { StageId = first, MusicEnable = true };
        using var driver = fight.Watch(new Driver(seed, Driver.Saved(game)));
        for (var stage = first; stage <= last; stage++)
            if (!Outcome.Play(driver).IsWon)
                throw new PlaytestException($"the bot lost stage {stage} ({driver.Moment})");
        return fight.Ended();
    }

    /// <summary>
    /// The bot fights a boss of the campaign from the boss fights' screen, as a player would who has come so far: it
    /// does not see what comes at it, and its blade is a fraction of theirs.
    /// </summary>
    /// <param name="boss">0 for the first.</param>
    public static Fight Arena(int boss, BossFightDifficult difficulty, int seed)
    {
        var arena = new BossFightStage(Content.Stages.Campaign.Shipped().BossArenas[boss].id, difficulty);
        var hard = difficulty == BossFightDifficult.Hard ? " hard" : "";
        var fight = new Fight($"arena {arena.stageId}{hard} seed {seed}");
        var (career, stats, _) = Career.At(arena.stageId);
        var game = career ?? new GameData();
        game.MusicEnable = true;
        stats ??= new StatData();
        (stats.damage, stats.hp) = ((int)MathF.Max(1, stats.damage * BladeShare), Health);
        using var driver = fight.Watch(
            new Driver(seed, Driver.Saved(game, stats, new BossFightData { UnlockStages = [arena] }))
        );
        new Menus(driver).OpenArena(arena);
        if (!Outcome.Play(driver, heeds: false).IsWon)
            throw new PlaytestException($"the bot lost arena {arena.stageId} ({driver.Moment})");
        return fight.Ended();
    }

    public void Dispose() => _mirror.Dispose();

    private Driver Watch(Driver driver)
    {
        driver.FrameEnded += () => Hear(driver);
        driver.World.Scene.Spawn(
            new SceneObject("Kills")
                .On(Channels.event_EnemyDie, () => Kills++)
                .On(Channels.event_HeroTakeDamage, _ => Wounds++)
        );
        return driver;
    }

    private Fight Ended()
    {
        Squeezes.End();
        return this;
    }

    private void Hear(Driver driver)
    {
        var world = driver.World;
        NoteCalls(world.Soundscape);
        NoteCues(world.Soundscape);
        Hearing.Listen(_mixer, world.Soundscape, world.IsPaused, driver.FrameTime, Music);
        var music = SoundManager.Instance.musicAudioSource;
        _mirror.Listen(world, music, driver.FrameTime);
        MusicVolume = music.Volume;
        var (_, sounds) = _mixer.TakeSqueeze();

        // Only a level counts: between levels, a purchase may pile up its sounds.
        var inPlay = Vars.var_StartLevel.Value && !Vars.var_FinishLevel.Value;
        Squeezes.Note(inPlay ? sounds : 1, () => Sounding(world), Hearing.Seconds);
        foreach (var heard in _mixer.TakeHeard())
            Plays.Add(new Play(heard.Voice, heard.Gain, Hearing.Seconds));
        if (!inPlay)
            return;
        _levelStarted ??= world.Clock.RealTime;
        InLevel = (float)(world.Clock.RealTime - _levelStarted.Value);
    }

    // Every frame, as a voice may be turned up after it began: a volley of one sound is heard at its loudest.
    private void NoteCalls(Soundscape soundscape)
    {
        foreach (var voice in soundscape.Voices)
        {
            if (!voice.IsOneShot)
                continue;
            var own = voice.Source.Node.Find<Earshot>()?.Volume ?? voice.Source.Volume;
            var name = voice.Clip.Name;
            Calls[name] = MathF.Max(Calls.GetValueOrDefault(name), voice.Volume * own);
        }
    }

    private void NoteCues(Soundscape soundscape)
    {
        var voices = soundscape.Voices;
        foreach (var layer in voices)
        {
            if (!layer.IsLayer || UnderCues.Contains(layer.Id))
                continue;
            foreach (var voice in voices)
                if (
                    voice is { Loops: false, IsLayer: false, Clip.Leads: true }
                    && Soundscape.AreOneMoment(voice, layer)
                )
                    UnderCues.Add(layer.Id);
        }
    }

    private static string Sounding(World world)
    {
        var sounding = new List<string>();
        foreach (var voice in world.Soundscape.Voices)
            if (!voice.Loops)
                sounding.Add($"{voice.Clip.Name} {voice.Time:0.00}");
        return string.Join(", ", sounding);
    }
}

/// <summary>A one-shot as the mixer played it, and when: by the end of the frame in which its loudest moment fell.</summary>
public readonly record struct Play(Voice Voice, float Gain, float Seconds);

/// <summary>The moments when a limiter was reached: how deep it cut, when, and the sounds (with their ages).</summary>
public sealed class Episodes
{
    /// <summary>A limiter that turns down by less than this, in dB, has not been reached.</summary>
    private const float Untouched = 0.01f;

    private readonly List<Dip> _all = [];
    private Dip? _current;

    public IReadOnlyList<Dip> All => _all;

    public float Deepest => _all.Select(dip => dip.Decibels).DefaultIfEmpty(0).Max();

    public float Median =>
        _all.Count == 0 ? 0 : _all.Select(dip => dip.Decibels).Order().ElementAt(_all.Count / 2);

    public void Note(float gain, Func<string> sounding, float seconds)
    {
        var depth = -Loudness.Decibels(gain);
        if (depth <= Untouched)
            End();
        else if (depth > (_current?.Decibels ?? 0))
            _current = new Dip(depth, seconds, sounding());
    }

    public void End()
    {
        if (_current is not null)
            _all.Add(_current);
        _current = null;
    }

    /// <param name="minutes">How long the fight took, for how often.</param>
    public string ToString(float minutes) =>
        $"{_all.Count} times ({_all.Count / minutes:0.0} a minute), by {Median:0.0} dB at the median and {Deepest:0.0} dB at most";
}

/// <summary>A limiter cut that many dB at its deepest, while those sounds played.</summary>
public sealed record Dip(float Decibels, float Seconds, string Sounding);
