using Tovana.Content.Audio;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Saving;
using Tovana.Playtest.Plays;

namespace Tovana.Playtest.Audio;

/// <summary>
/// The bot plays a few stages with the music on, from the home screen, and everything is heard through one mixer,
/// as the device would have it: a frame's sound after each frame.
/// </summary>
public sealed class Fight
{
    public Hearing Hearing { get; } = new();
    public int Kills { get; private set; }

    /// <summary>The volume that the game gives its music source.</summary>
    public float MusicVolume { get; private set; }

    /// <summary>Each time the last limiter, which turns down the music too, was reached.</summary>
    public Episodes Dips { get; } = new();

    /// <summary>Each time the sounds had to make room for the music.</summary>
    public Episodes Squeezes { get; } = new();

    public static Fight Play(int first, int last, int seed)
    {
        var fight = new Fight();
        var game = new GameData
        {
            StageId = first,
            MusicEnable = true,
            ShowMoveTutorial = true,
            ShowDefectTutorial = true,
        };
        using var driver = new Driver(seed, Driver.Saved(game));
        var mixer = Mix.NewMixer();
        driver.FrameEnded += () => fight.Hear(mixer, driver);
        driver.World.Scene.Spawn(new SceneObject("Kills").On(Channels.event_EnemyDie, () => fight.Kills++));
        fight.MusicVolume = SoundManager.Instance.musicAudioSource.Volume;

        for (var stage = first; stage <= last; stage++)
            if (!Outcome.Play(driver).IsWon)
                throw new PlaytestException($"the bot lost stage {stage} ({driver.Moment})");
        fight.Dips.End();
        fight.Squeezes.End();
        return fight;
    }

    private void Hear(Mixer mixer, Driver driver)
    {
        Hearing.Listen(mixer, driver.World, driver.FrameTime);
        var (whole, sounds) = mixer.TakeSqueeze();

        // Only a level counts: between levels, a purchase may pile up its sounds.
        var inPlay = Vars.var_StartLevel.Value && !Vars.var_FinishLevel.Value;
        Dips.Note(inPlay ? whole : 1, () => Sounding(driver), Hearing.Seconds);
        Squeezes.Note(inPlay ? sounds : 1, () => Sounding(driver), Hearing.Seconds);
    }

    private static string Sounding(Driver driver)
    {
        var sounding = new List<string>();
        foreach (var voice in driver.World.Soundscape.Voices)
            if (voice.IsOneShot)
                sounding.Add($"{voice.Clip.Name} {voice.Time:0.00}");
        return string.Join(", ", sounding);
    }
}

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

    public override string ToString() =>
        $"{_all.Count} times, by {Median:0.0} dB at the median and {Deepest:0.0} dB at most";
}

/// <summary>A limiter cut that many dB at its deepest, while those sounds played.</summary>
public sealed record Dip(float Decibels, float Seconds, string Sounding);
