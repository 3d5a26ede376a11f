using Tovana.Content.Stages;
using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Plays;

/// <summary>The bot plays a stretch of the campaign several times side by side, and has to get through every time.</summary>
public static class PlayVerb
{
    public const string Usage = "play [--stages A-B] [--seed S] [--runs N] [--fps N|A-B]";

    /// <summary>A group of stages deals only a few hits, so one run tells as much of luck as of difficulty.</summary>
    private const int DefaultRuns = 12;

    public static bool Run(Arguments arguments)
    {
        var (first, last) = arguments.Range("stages", "1-36");
        var (count, pace) = (arguments.Number("runs", DefaultRuns), arguments.Pace);
        if (count is < 1 or > 1000)
            throw new UsageException("--runs must be from 1 to 1000");

        // The first run has the seed itself, and is the one that is shown stage by stage.
        var dice = new Dice(arguments.Seed);
        var runs = Enumerable
            .Range(0, count)
            .Select(index => new Playthrough(
                first,
                last,
                index == 0 ? arguments.Seed : dice.Integer(0, int.MaxValue),
                pace
            ))
            .ToList();
        Parallel.ForEach(runs, run => run.Play(run == runs[0] ? Console.Out : TextWriter.Null));

        PrintStages(runs);
        var groups = PrintGroups(runs);
        var failures = runs.Select(run => run.Failure).OfType<string>().ToList();
        var lostRuns = failures.Count;
        failures.AddRange(
            CostFaults(groups, first, last, runs.Count)
                .Select(fault => $"(--seed {arguments.Seed} {pace}) {fault}")
        );
        failures.ForEach(failure => Console.WriteLine($"FAILED {failure}"));

        var all = runs.SelectMany(run => run.Outcomes.Values).ToList();
        Console.WriteLine(
            $"play: {(failures.Count == 0 ? "passed" : "FAILED")} at {pace}, {count - lostRuns} of {count} runs won all {last - first + 1} stages, "
                + $"most tries at a stage {all.Select(each => each.Tries).DefaultIfEmpty().Max()} of {Outcome.MaxTries}, "
                + $"quickest win {all.Where(each => each is { IsWon: true, Foes: > 0 }).Select(each => each.Seconds / each.Foes).DefaultIfEmpty().Min():0.0} s a foe"
        );
        return failures.Count == 0;
    }

    /// <summary>One run tells little of a stage: most blows are dodged, and the few that land are heavy.</summary>
    private static void PrintStages(List<Playthrough> runs)
    {
        var stages = runs.SelectMany(run => run.Outcomes)
            .GroupBy(row => row.Key, row => row.Value)
            .OrderBy(stage => stage.Key);
        Console.WriteLine($"\nstage   lost  of full health (means over {runs.Count} runs)");
        foreach (var stage in stages)
            Console.WriteLine(
                $"{stage.Key, 5} {stage.Average(each => each.HealthLost), 6:0} {stage.Average(each => (float)each.HealthLost / each.FullHealth), 5:0%}"
            );
    }

    /// <summary>The mean share of full health that a stage of each group cost, by the group's first stage.</summary>
    private static SortedDictionary<int, float> PrintGroups(List<Playthrough> runs)
    {
        var authored = Campaign.Shipped().Stages.Count;
        var groups = runs.SelectMany(run => run.Outcomes)
            .GroupBy(row => StageGroup.GetMinMaxStagesInGroup(row.Key), row => row.Value)
            .OrderBy(group => group.Key.Item1)
            .ToList();

        Console.WriteLine(
            $"\ngroup    tries    time  lost  of full health (means per stage, over {runs.Count} runs)"
        );
        foreach (var group in groups)
            Console.WriteLine(
                $"{group.Key.Item1, 2}-{group.Key.Item2, -5} {group.Average(each => each.Tries), 5:0.0} {group.Average(each => each.Seconds), 5:0} s "
                    + $"{group.Average(each => each.HealthLost), 5:0} {group.Average(each => (float)each.HealthLost / each.FullHealth), 5:0%}"
                    + (group.Key.Item1 > authored ? "  drawn at random from the earlier stages" : "")
            );
        return new(
            groups
                .Where(group => group.Key.Item1 <= authored)
                .ToDictionary(
                    group => group.Key.Item1,
                    group => group.Average(each => (float)each.HealthLost / each.FullHealth)
                )
        );
    }

    /// <summary>
    /// The campaign is meant to grow harder: every group that was played whole must cost health, and more
    /// than the group before it.
    /// </summary>
    private static IEnumerable<string> CostFaults(
        SortedDictionary<int, float> groups,
        int first,
        int last,
        int runs
    )
    {
        float? before = null;
        foreach (var (start, cost) in groups)
        {
            var end = start + Constants.GroupStagesCount - 1;
            if (start < first || end > last)
            {
                before = null;
                continue;
            }
            if (cost == 0)
                yield return $"stages {start}-{end} cost no health in {runs} runs";
            else if (cost <= before)
                yield return $"stages {start}-{end} cost {cost:0%} of full health a stage, no more than the {before:0%} of the group before";
            before = cost;
        }
    }
}
