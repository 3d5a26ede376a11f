using Tovana.Game.Core.Flow;

namespace Tovana.Playtest.Plays;

/// <summary>The bot plays every boss arena at both difficulties, chosen from the boss list.</summary>
public static class ArenasVerb
{
    public const string Usage = "arenas [--seed S] [--fps N|A-B]";

    private static readonly BossFightDifficult[] Difficulties =
    [
        BossFightDifficult.Normal,
        BossFightDifficult.Hard,
    ];

    /// <summary>How many more fights a boss gets to show what it did not show in its first two.</summary>
    private const int MoreFights = 4;

    /// <summary>A boss's stride ends on its mark, inside its box: past it, every later stride would end at once.</summary>
    private const float Straying = 0.01f;

    public static bool Run(Arguments arguments)
    {
        var (arenas, pace) = (
            Content.Stages.Campaign.Shipped().BossArenas.Select(arena => arena.id),
            arguments.Pace
        );
        var visits = arenas
            .SelectMany(id =>
                Difficulties.Select(difficulty => new ArenaVisit(new(id, difficulty), arguments.Seed, pace))
            )
            .ToList();
        Parallel.ForEach(visits, visit => visit.Play());

        Console.WriteLine("arena boss     level  tries    time  lost  left      stuns  attacks used");
        visits.ForEach(Console.WriteLine);

        var failures = visits.Select(visit => visit.Failure).OfType<string>().ToList();
        failures.AddRange(
            visits.GroupBy(visit => visit.Boss).SelectMany(fights => Omissions(fights, arguments.Seed, pace))
        );
        failures.AddRange(
            visits
                .Where(visit => visit.Straying > Straying)
                .Select(visit =>
                    $"{visit.Boss}, {visit.Level}: went {visit.Straying:0.00} beyond the box that it wanders in"
                )
        );
        foreach (var failure in failures)
            Console.WriteLine($"FAILED (--seed {arguments.Seed} {pace}) {failure}");
        Console.WriteLine(
            $"arenas: {visits.Count(visit => visit.Failure is null)} of {visits.Count} fights won at {pace}, {failures.Count} checks failed"
        );
        return failures.Count == 0;
    }

    /// <summary>
    /// What a boss should have shown in its two fights, and did not: the hero's side as well as its own. A bot that
    /// dodges well may come through both unhurt, so a boss that showed too little is fought again at Hard, and only
    /// what it shows in none of these fights counts.
    /// </summary>
    private static List<string> Omissions(IGrouping<string, ArenaVisit> fights, int seed, FramePace pace)
    {
        var omissions = Omissions(fights.Key, [.. fights]);
        if (omissions.Count == 0)
            return omissions;

        var dice = new Dice(seed);
        var more = Enumerable
            .Range(0, MoreFights)
            .Select(_ => new ArenaVisit(
                new(fights.First().Arena, BossFightDifficult.Hard),
                dice.Integer(0, int.MaxValue),
                pace
            ))
            .ToList();
        Parallel.ForEach(more, visit => visit.Play());
        more.ForEach(visit => Console.WriteLine($"{visit}  (fought again: {string.Join("; ", omissions)})"));
        return Omissions(fights.Key, [.. fights, .. more]);
    }

    private static List<string> Omissions(string boss, List<ArenaVisit> fights)
    {
        List<string> omissions = [];
        if (fights.All(fight => fight.Stuns == 0))
            omissions.Add($"{boss} never had its posture broken in {fights.Count} fights");
        if (fights.All(fight => fight.HealthLost == 0))
            omissions.Add($"{boss} never hurt the hero in {fights.Count} fights");
        foreach (
            var uses in fights
                .SelectMany(fight => fight.Attacks)
                .GroupBy(attack => attack.Key, attack => attack.Value)
        )
            if (uses.Sum() == 0)
                omissions.Add($"{boss} never used {uses.Key} in {fights.Count} fights");
        return omissions;
    }
}
