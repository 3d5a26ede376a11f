using Tovana.Content.Stages;
using Tovana.Game.Player.Jump;

namespace Tovana.Playtest.Jumps;

/// <summary>Jumps at random through the shipped stages and arenas, emptied of all but places, pads and teleports, and checks every landing.</summary>
public static class JumpsVerb
{
    public const string Usage = "jumps [--count N] [--seed S] [--fps N|A-B]";

    private const int JumpsPerSession = 100;

    /// <summary>
    /// From this many jumps on, every variant that the rooms offer is met, so one that is not has gone out of
    /// reach. The rarest, a level swing from a ceiling to one a step higher beyond its edge, comes about once in
    /// 5,000 jumps: 50,000 miss it fewer than once in 10,000 runs.
    /// </summary>
    private const int EnoughForEveryVariant = 50_000;
    private const int FailuresShown = 10;

    private static readonly string[] Kept = ["platform", "shattering", "breakable", "jump-pad", "teleport"];

    public static bool Run(Arguments arguments)
    {
        var (count, seed) = (arguments.Number("count", 5000), arguments.Seed);
        if (count < 1)
            throw new UsageException("--count must be 1 or more");

        var rooms = EveryRoom();
        // Without a rate of its own, half the sessions run at 30 frames a second and half at 60.
        FramePace? pace = arguments.Text("fps") is null ? null : arguments.Pace;
        var tally = Run(count, seed, rooms, pace);
        var missed = JumpTable.Rows.Select(row => row.Name).Except(tally.Variants.Keys).ToList();
        var unvisited = Enumerable.Range(1, rooms.Stages.Count).Except(tally.Rooms).ToList();
        if (unvisited.Count > 0)
            tally.Failures.Add($"rooms never reached: {string.Join(", ", unvisited)}");
        if (count >= EnoughForEveryVariant && missed.Count > 0)
            tally.Failures.Add($"{count} jumps never reached {string.Join(", ", missed)}");
        Console.WriteLine($"reached: {Listed(tally.Variants)}\n");
        Console.WriteLine($"not reached: {(missed.Count == 0 ? "none" : string.Join(", ", missed))}\n");
        Console.WriteLine($"covered: {Listed(tally.Cases)}\n");
        foreach (var failure in tally.Failures.Take(FailuresShown))
            Console.WriteLine($"FAILED (--seed {seed}{(pace is null ? "" : $" {pace}")}) {failure}");
        Console.WriteLine(
            $"jumps: {tally.Jumps} jumps in {tally.Rooms.Count} of {rooms.Stages.Count} rooms, {tally.Failures.Count} failed, {tally.Variants.Count} of {JumpTable.Rows.Count} variants; "
                + $"at worst {tally.Gap:0.000} units off the face, {tally.Drift:0.000} from the predicted rest, {tally.Skate:0.00} from where the aim met the floor, {tally.TakeOff:0.000} s to take off and {tally.AirTime:0.00} s to land"
        );
        return tally.Failures.Count == 0;
    }

    /// <summary>Plays the sessions side by side. Each has a world of its own, so their order makes no difference.</summary>
    public static JumpTally Run(int count, int seed, Campaign campaign, FramePace? pace = null)
    {
        // Every room has a session, however few the jumps, and the jumps are shared out evenly.
        var dice = new Dice(seed);
        var firstStage = dice.Integer(0, campaign.Stages.Count);
        var rounds = Math.Max((count + JumpsPerSession - 1) / JumpsPerSession, campaign.Stages.Count);
        var sessions = Enumerable
            .Range(0, rounds)
            .Select(index => new JumpSession.Setup(
                Seed: dice.Integer(0, int.MaxValue),
                StageId: (firstStage + index) % campaign.Stages.Count + 1,
                IsFastest: dice.Chance(0.5f),
                Pace: dice.Chance(0.5f) ? new FramePace(30, 30) : FramePace.Steady,
                Jumps: count / rounds + (index < count % rounds ? 1 : 0)
            ))
            .Select(setup => pace is { } every ? setup with { Pace = every } : setup)
            .Where(setup => setup.Jumps > 0)
            .ToList();
        return sessions
            .AsParallel()
            .AsOrdered()
            .Select(setup => JumpSession.Play(setup, campaign))
            .ToList()
            .Aggregate((all, more) => all.Add(more));
    }

    /// <summary>The campaign, and after it the boss arenas as further stages.</summary>
    private static Campaign EveryRoom()
    {
        var campaign = Campaign.Shipped(Kept.Contains);
        foreach (var arena in campaign.BossArenas)
            campaign.Stages.Add(arena with { id = campaign.Stages.Count + 1 });
        return campaign;
    }

    private static string Listed(SortedDictionary<string, int> counts) =>
        string.Join(", ", counts.Select(entry => $"{entry.Key} ({entry.Value})"));
}
