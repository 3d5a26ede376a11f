using Tovana.Content.Stages;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;

namespace Tovana.Playtest.Shots;

/// <summary>Every stage and arena as a player meets it: in play, with the interface over it, at the foot and the top.</summary>
internal static class PlayShots
{
    private const float Settle = 1.4f;

    public static void Take(Photographer photographer)
    {
        var campaign = Campaign.Shipped();
        foreach (var group in campaign.Stages.Chunk(Constants.GroupStagesCount))
        {
            using var sheet = photographer.Sheet(
                $"play-{group[0].id:00}-{group[^1].id:00}",
                columns: group.Length
            );
            foreach (var stage in group)
                Foot(sheet, stage.id);
            foreach (var stage in group)
                Top(sheet, stage.id);
        }

        using var arenas = photographer.Sheet("play-arenas", columns: campaign.BossArenas.Count);
        foreach (var arena in campaign.BossArenas)
            Arena(arenas, arena.id);
    }

    private static void Foot(ContactSheet sheet, int id)
    {
        using var game = Driver.AtStage(id);
        game.Run(Settle);
        sheet.Add(game.World, $"{id}");
    }

    /// <summary>The hero is dropped in under the ceiling, for the camera to climb after it.</summary>
    private static void Top(ContactSheet sheet, int id)
    {
        using var game = Driver.AtStage(id);
        var arena = game.Stage.arena;
        game.Hero.transform.Position = new Vector3(arena.Center.X, arena.Max.Y - 4, 0);
        game.Run(Settle);
        sheet.Add(game.World, $"{id}, the top");
    }

    private static void Arena(ContactSheet sheet, int id)
    {
        using var game = Driver.AtStage(id);
        GameManager.Instance.OpenBossStage(id);
        game.Expect(() => game.Stage is BossStage && game.CanAim, "the fight", 60);
        game.Run(Settle);
        sheet.Add(game.World, $"arena {id}");
    }
}
