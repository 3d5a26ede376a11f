using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.HitPoints;
using Tovana.Playtest.Bots;

namespace Tovana.Playtest.Plays;

/// <summary>How the bot fared in all its tries at one level.</summary>
public sealed class Outcome
{
    public const int MaxTries = 5;

    /// <summary>
    /// No player gets to, aims at and cuts down a foe in less. The bot's quickest win, in twelve runs of the
    /// whole campaign, took 1.8 s a foe.
    /// </summary>
    public const float QuickestSecondsPerFoe = 1;

    public bool IsWon { get; private set; }
    public int Tries { get; private set; }

    /// <summary>The real seconds of the last try.</summary>
    public float Seconds { get; private set; }

    /// <summary>The foes standing when the last try began, and when it was won.</summary>
    public int Foes { get; private set; }

    public int FoesLeftAtWin { get; private set; }

    /// <summary>The stage id of the level.</summary>
    public int Stage { get; private set; }

    public int HealthLeft { get; private set; }
    public int FullHealth { get; private set; }

    /// <summary>The health lost in all tries, by the kind of thing that took it.</summary>
    public SortedDictionary<string, int> Wounds { get; } = [];

    public int HealthLost => Wounds.Values.Sum();

    /// <summary>Plays the level that the screens lead to until it is won or the tries are used up.</summary>
    /// <param name="heeds">Whether the bot sees what comes at it: see <see cref="Bot.Heeds"/>.</param>
    public static Outcome Play(Driver driver, bool heeds = true)
    {
        var outcome = new Outcome();
        var ear = driver.World.Scene.Spawn(
            new SceneObject("Wounds")
                .On(Channels.event_HeroTakeDamage, outcome.Suffer)
                .On(Channels.event_FinishLevel, outcome.Finish)
        );
        while (outcome is { IsWon: false, Tries: < MaxTries })
            outcome.Try(driver, heeds);
        ear.Destroy();

        if (driver.World.Journal.Errors is [var error, ..])
            throw new PlaytestException($"the game logged an error (by {driver.Moment})\n{error}");
        if (outcome.IsWon && outcome.FoesLeftAtWin > 0)
            throw new PlaytestException(
                $"stage {outcome.Stage} was won with {outcome.FoesLeftAtWin} of {outcome.Foes} foes still standing ({driver.Moment})"
            );
        if (outcome.IsWon && outcome.Seconds < outcome.Foes * QuickestSecondsPerFoe)
            throw new PlaytestException(
                $"stage {outcome.Stage} was won in {outcome.Seconds:0.0} s, too quickly for its {outcome.Foes} foes ({driver.Moment})"
            );
        return outcome;
    }

    public override string ToString() =>
        $"{Tries, 5} {Seconds, 5:0} s {HealthLost, 5} {HealthLeft, 5}/{FullHealth, -4}{(IsWon ? "" : " LOST")}";

    private void Try(Driver driver, bool heeds)
    {
        new Menus(driver).StartLevel();
        var start = driver.World.Clock.RealTime;
        (Stage, Foes) = (Vars.game_CurrentStageId.Value, Goals.Foes().Count());
        IsWon = new Bot(driver) { Heeds = heeds }.Fight();

        var health = driver.Hero.Node.GetInChildren<HeroHeath>(includeInactive: true);
        Tries++;
        Seconds = (float)(driver.World.Clock.RealTime - start);
        (HealthLeft, FullHealth) = (Math.Max(0, health.currentHp), health.hp);
    }

    private void Finish(FinishLevel level)
    {
        if (level.isWin)
            FoesLeftAtWin = Goals.Foes().Count();
    }

    private void Suffer(DamageableInfo hit)
    {
        var cause = (hit.damageDealer as Component)?.Node.Name ?? "?";
        Wounds[cause] = Wounds.GetValueOrDefault(cause) + hit.damage;
    }
}
