using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Plays;

/// <summary>The bot plays a stretch of the campaign through the real screens.</summary>
public static class PlayVerb
{
    public const string Usage = "play [--stages A-B] [--seed S]";

    public static bool Run(Arguments arguments)
    {
        var (first, last) = arguments.Range("stages", "1-36");
        var (game, stats, _) = first > 1 ? Career.At(first) : new();
        using var driver = new Driver(arguments.Seed, game is null ? null : Driver.Saved(game, stats));
        Dictionary<int, Outcome> outcomes = [];

        Console.WriteLine("stage file tries    time  lost  left      damage  hurt by");
        try
        {
            for (var stage = first; stage <= last; stage++)
                PlayStage(driver, stage, outcomes);
            new Menus(driver).GoHome();
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"FAILED (--stages {first}-{last} --seed {driver.Seed}) {failure.Message}");
            return Summarise(outcomes, last - first + 1, passed: false);
        }
        return Summarise(outcomes, last - first + 1, passed: true);
    }

    private static void PlayStage(Driver driver, int stage, Dictionary<int, Outcome> outcomes)
    {
        var outcome = outcomes[stage] = Outcome.Play(driver);
        var wounds = string.Join(", ", outcome.Wounds.Select(wound => $"{wound.Key} {wound.Value}"));
        Console.WriteLine($"{stage, 5} {driver.Stage.id, 4} {outcome} {Vars.stat_Damage.Value, 6}  {wounds}");

        if (Vars.game_CurrentStageId.Value != stage)
            throw new PlaytestException(
                $"stage {Vars.game_CurrentStageId.Value} came in place of {stage} ({driver.Moment})"
            );
        if (!outcome.IsWon)
            throw new PlaytestException($"stage {stage} was lost {outcome.Tries} times ({driver.Moment})");
    }

    private static bool Summarise(Dictionary<int, Outcome> outcomes, int wanted, bool passed)
    {
        Console.WriteLine("\ngroup    tries    time  lost  of full health (means per stage)");
        foreach (
            var group in outcomes.GroupBy(row => StageGroup.GetMinMaxStagesInGroup(row.Key), row => row.Value)
        )
            Console.WriteLine(
                $"{group.Key.Item1, 2}-{group.Key.Item2, -5} {group.Average(each => each.Tries), 5:0.0} {group.Average(each => each.Seconds), 5:0} s "
                    + $"{group.Average(each => each.HealthLost), 5:0} {group.Average(each => (float)each.HealthLost / each.FullHealth), 5:0%}"
            );

        var all = outcomes.Values;
        Console.WriteLine(
            $"play: {(passed ? "passed" : "FAILED")}, {all.Count(each => each.IsWon)} of {wanted} stages won in {all.Sum(each => each.Tries)} tries, "
                + $"{all.Sum(each => each.HealthLost)} health lost"
        );
        return passed;
    }
}
