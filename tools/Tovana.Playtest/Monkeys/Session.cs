/*
 * Plays one seeded monkey in a game of its own and gathers what came of it. Play draws a save,
 * starts a driver on it, and lets the monkey move until the clock passes the given minutes.
 * Meanwhile the game's own events call Note and Finish, which fill the counts, flags and event
 * list. An exception from a move, such as the watchdog's, ends the session early and becomes its
 * Failure.
 */
using Tovana.Engine.Storage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Playtest.Plays;
using Tovana.Services;

namespace Tovana.Playtest.Monkeys;

/// <summary>One monkey's visit to one game, and what came of it.</summary>
public sealed class Session
{
    private const int LastStage = 48;

    public required int Seed { get; init; }
    /// <summary>
    /// Null means that the session passed; MonkeyVerb counts any text here as a failed session.
    /// </summary>
    public string? Failure { get; private set; }
    public double Minutes { get; private set; }
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public bool HasSeenArenas { get; private set; }
    public bool HasSeenOutage { get; private set; }
    public HashSet<int> Stages { get; } = [];
    /// <summary>
    /// The monkey adds to this very list as it clicks, so the names survive a move that throws.
    /// </summary>
    public List<string> Pressed { get; } = [];

    /// <summary>Each stage loaded and each level decided, with its frame and what the player had then.</summary>
    public List<string> Events { get; } = [];

    /// <param name="diary">Is told of every move, and in the end of the game's last log entries.</param>
    public static Session Play(int seed, float minutes, TextWriter? diary = null)
    {
        // The save, the arena choice and the monkey draw from this one dice in turn, so a draw
        // added or moved changes all that follow, and an old seed no longer replays the same
        // session.
        var (session, dice) = (new Session { Seed = seed }, new Dice(seed).Fork());
        using var driver = new Driver(seed, RandomSave(dice));
        var (clock, root) = (driver.World.Clock, driver.World.Scene.Root);
        Channels.event_StageLoaded.Subscribe(root, session.Note);
        Channels.event_FinishLevel.Subscribe(root, level => session.Finish(level.isWin, clock.Frame));

        var monkey = new Monkey(driver, dice, new Watchdog(driver), session.Pressed);
        try
        {
            // Stands inside the try, so that a failure in the very first frame is recorded too.
            driver.Step();
            var hasBossList = Vars.game_CurrentStageId.Value > Constants.MinStageShowHomeButtons;
            if (dice.Chance(0.25f) && hasBossList && Assets.bossFightHandler.unlockStages is [_, ..] arenas)
                new Menus(driver).OpenArena(dice.Pick(arenas));
            // Checked only between moves, so the last move may run past the limit.
            while (clock.RealTime < minutes * 60)
                monkey.Move(diary);
        }
        catch (Exception failure)
        {
            // What escapes a frame would have closed the window.
            session.Failure = failure is PlaytestException ? failure.Message : $"{failure} ({driver.Moment})";
        }

        diary?.WriteLine(string.Join('\n', driver.World.Journal.Recent.TakeLast(20)));
        // The time really played, which is short after a failure; MonkeyVerb sums it to judge
        // whether wins and losses were due.
        session.Minutes = clock.RealTime / 60;
        return session;
    }

    private void Finish(bool isWin, long frame)
    {
        _ = isWin ? Wins++ : Losses++;
        Events.Add(
            $"{frame}: {(isWin ? "won" : "lost")} with {Vars.stat_CurrentHp.Value} health and {Vars.game_Coins.Value} coins"
        );
    }

    private void Note(int stageId)
    {
        Stages.Add(stageId);
        Events.Add(
            $"{World.Current.Clock.Frame}: stage {stageId}, template {StageManager.Instance.currentStage?.id}"
        );
        // Both flags stay set once raised, but are sampled only when a stage loads: an outage that
        // comes and goes between two loads is not seen.
        HasSeenArenas |= Assets.gameStatus.gameModeType == GameModeType.BossFight;
        HasSeenOutage |= Enum.GetValues<Service>().Any(service => Outages.Current[service] != Fault.None);
    }

    private static MemoryStorage? RandomSave(Dice dice)
    {
        if (dice.Chance(0.08f))
            return null;

        // The bosses have more to go wrong than their sixth of the stages would show.
        var stage = dice.Chance(0.25f)
            ? Constants.GroupStagesCount * dice.Integer(1, LastStage / Constants.GroupStagesCount)
            : dice.Integer(1, LastStage + 1);
        var (game, stats, _) = Career.At(stage);
        (game!.Coins, game.Rated) = (dice.Pick([0, 45, 450, 5000]), dice.Chance(0.3f));
        (game.SoundEnable, game.MusicEnable) = (dice.Chance(0.8f), dice.Chance(0.3f));
        // A roll of 0.3 fails the first case and meets the second, giving the stats of stage 500
        // whatever the stage; half the rolls keep the stats that fit it.
        stats = dice.Value() switch
        {
            < 0.25f => new StatData { hp = 20 },
            < 0.5f => Career.At(500).statData,
            _ => stats,
        };

        var bossFights = new BossFightData();
        // Each arena and difficulty is rolled apart from the stage and from the others, so Hard
        // may be open where Normal is not.
        for (var arena = Constants.GroupStagesCount; arena <= 36; arena += Constants.GroupStagesCount)
            foreach (var difficulty in new[] { BossFightDifficult.Normal, BossFightDifficult.Hard })
                if (dice.Chance(0.6f))
                    bossFights.UnlockStages.Add(new(arena, difficulty));
        return Driver.Saved(game, stats, bossFights);
    }
}
