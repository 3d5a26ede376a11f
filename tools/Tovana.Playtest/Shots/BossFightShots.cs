/*
 * Films each boss from its entrance to its death on a sheet of its own. Film follows the order of
 * the fight: it waits for a state or brings it about with Assault, then calls Strip to add
 * pictures at even intervals. The wait for attacks goes on until each one in the boss's profile
 * has been filmed once.
 */
using Tovana.Game.AI.Bosses;
using Tovana.Playtest.Bosses;

namespace Tovana.Playtest.Shots;

/// <summary>One sheet for each boss, in its arena: the entrance, every attack, the stun and the death.</summary>
internal static class BossFightShots
{
    private const int Columns = 7;
    private const float Scale = 0.5f;

    public static void Take(Photographer photographer)
    {
        foreach (var arena in BossBout.Arenas)
        {
            var stats = BossBout.StatsAt(arena);
            // Ten times the usual health helps the hero outlast the wait for every attack.
            stats.hp *= 10;
            using var game = BossBout.Open(arena, stats: stats);
            using var sheet = photographer.Sheet("boss-" + game.Boss.Node.Name, Columns);
            Film(game, sheet);
        }
    }

    private static void Film(Driver game, ContactSheet sheet)
    {
        var status = Assets.bossStatus;
        game.Run(0.7f);
        Strip(2, 1);
        game.Expect(() => game.BossState == BossStates.Intro, "the intro");
        // With the two pictures above, this fills the first row of seven.
        Strip(Columns - 2, 0.55f);

        game.AwaitFight();
        var unseen = game.Boss.profile.bossAttackProfiles.ToDictionary(attack => attack.id);
        while (unseen.Count > 0)
        {
            // Attacks already filmed are passed over, and the limit applies afresh to each new
            // one.
            game.Expect(
                () => status.isAttacking && unseen.ContainsKey(status.currentAttackId),
                "another attack",
                60
            );
            unseen.Remove(status.currentAttackId, out var attack);
            game.Run(0.7f);
            // An attack of 1.8 s gets a picture every 0.2 s, or every 0.6 s if the boss is in a
            // summon state, which follows what comes after it for longer.
            Strip(
                Columns,
                attack!.GetDuration()
                    / (game.BossState.StartsWith("summon", StringComparison.Ordinal) ? 3 : 9)
            );
        }

        game.Assault(() => status.isPostureBreak);
        game.Run(0.4f);
        Strip(2, 0.8f);
        // The shield gets its picture only if Assault reports that it came up.
        if (game.Assault(() => game.Boss.bossShield.isActive))
        {
            game.Run(0.4f);
            Strip(1, 0);
        }
        game.Assault(() => !game.Boss.IsAlive());
        Strip(4, 0.7f);

        void Strip(int frames, float seconds)
        {
            for (var i = 0; i < frames; i++)
            {
                sheet.Add(game.World, game.BossState, Scale);
                game.Run(seconds);
            }
        }
    }
}
