using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Plays;

/// <summary>The bot plays every boss arena at both difficulties, chosen from the boss list.</summary>
public static class ArenasVerb
{
    public const string Usage = "arenas [--seed S]";

    private static readonly BossFightDifficult[] Difficulties = [BossFightDifficult.Normal, BossFightDifficult.Hard];

    public static bool Run(Arguments arguments)
    {
        var arenas = Content.Stages.Campaign.Shipped().BossArenas.Select(arena => arena.id);
        var visits = arenas
            .SelectMany(id => Difficulties.Select(difficulty => new ArenaVisit(new(id, difficulty), arguments.Seed)))
            .ToList();
        Parallel.ForEach(visits, visit => visit.Play());

        Console.WriteLine("arena boss     level  tries    time  lost  left      stuns  attacks used");
        visits.ForEach(Console.WriteLine);

        var failures = visits.Select(visit => visit.Failure).OfType<string>().ToList();
        foreach (var failure in failures)
            Console.WriteLine($"FAILED (--seed {arguments.Seed}) {failure}");
        Console.WriteLine($"arenas: {visits.Count - failures.Count} of {visits.Count} fights passed");
        return failures.Count == 0;
    }
}
