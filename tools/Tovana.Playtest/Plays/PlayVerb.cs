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

    /// <summary>What a stage of each group cost, by the group's first stage.</summary>
    private static SortedDictionary<int, Cost> PrintGroups(List<Playthrough> runs)
    {
        var authored = Campaign.Shipped().Stages.Count;
        var groups = runs.SelectMany(run =>
                run.Outcomes.Select(row => (Run: run, Stage: row.Key, Outcome: row.Value))
            )
            .GroupBy(row => StageGroup.GetMinMaxStagesInGroup(row.Stage))
            .OrderBy(group => group.Key.Item1)
            .ToList();

        Console.WriteLine(
            $"\ngroup    tries    time  lost  of full health (means per stage, over {runs.Count} runs)"
        );
        foreach (var group in groups)
        {
            var outcomes = group.Select(row => row.Outcome).ToList();
            Console.WriteLine(
                $"{group.Key.Item1, 2}-{group.Key.Item2, -5} {outcomes.Average(each => each.Tries), 5:0.0} {outcomes.Average(each => each.Seconds), 5:0} s "
                    + $"{outcomes.Average(each => each.HealthLost), 5:0} {outcomes.Average(Share), 5:0%}"
                    + (group.Key.Item1 > authored ? "  drawn at random from the earlier stages" : "")
            );
        }
        return new(
            groups
                .Where(group => group.Key.Item1 <= authored)
                .ToDictionary(
                    group => group.Key.Item1,
                    group =>
                        Cost.Of([
                            .. group
                                .GroupBy(row => row.Run, row => Share(row.Outcome))
                                .Select(run => run.Average()),
                        ])
                )
        );
    }

    private static float Share(Outcome outcome) => (float)outcome.HealthLost / outcome.FullHealth;

    /// <summary>
    /// The campaign is meant to grow harder: every group that was played whole must cost health, and none may
    /// cost clearly less than the group before it. Neighbouring groups can cost much the same, and a dozen runs
    /// then rank them by luck: a fall within twice its standard error is no fall.
    /// </summary>
    private static IEnumerable<string> CostFaults(
        SortedDictionary<int, Cost> groups,
        int first,
        int last,
        int runs
    )
    {
        Cost? before = null;
        foreach (var (start, cost) in groups)
        {
            var end = start + Constants.GroupStagesCount - 1;
            if (start < first || end > last)
            {
                before = null;
                continue;
            }
            if (cost.Mean == 0)
                yield return $"stages {start}-{end} cost no health in {runs} runs";
            else if (before is { } earlier && cost.Mean < earlier.Mean - 2 * cost.ErrorBeside(earlier))
                yield return $"stages {start}-{end} cost {cost.Mean:0%} of full health a stage, clearly less than the {earlier.Mean:0%} of the group before";
            before = cost;
        }
    }

    /// <summary>The mean share of full health that a stage of a group cost, and the standard error of that mean.</summary>
    private readonly record struct Cost(float Mean, float Error)
    {
        /// <param name="runs">A run's mean share over the group's stages, one for each run.</param>
        public static Cost Of(float[] runs)
        {
            var mean = runs.Average();
            var spread =
                runs.Length < 2
                    ? 0
                    : MathF.Sqrt(runs.Sum(run => (run - mean) * (run - mean)) / (runs.Length - 1));
            return new(mean, spread / MathF.Sqrt(runs.Length));
        }

        /// <summary>The standard error of the difference between this mean and another.</summary>
        public float ErrorBeside(Cost other) => MathF.Sqrt(Error * Error + other.Error * other.Error);
    }
}
