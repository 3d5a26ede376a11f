/*
 * Films close-range blows on two contact sheets, one for ordinary enemies and one for bosses. Each
 * enemy or boss gets a fresh game, and Strike does the same work for both: it waits until the hero
 * can aim, aims at the target, adds one row of frames and lets the blow run out. The second blow
 * therefore starts from wherever the first one left the fight.
 */
using Tovana.Playtest.Bosses;

namespace Tovana.Playtest.Shots;

/// <summary>
/// The hero's near attacks on every kind of enemy and on every boss, frame by frame: the hero in front stays whole,
/// whatever lines show through cover.
/// </summary>
internal static class NearAttackShots
{
    /// <summary>
    /// Serves both as the column count of the sheets and as the number of frames per blow, so each
    /// blow fills exactly one row.
    /// </summary>
    private const int Frames = 6;
    private const float Interval = 0.05f;
    private const int Blows = 2;

    private static readonly string[] Kinds =
    [
        "walker",
        "flyer",
        "lancer",
        "shield",
        "gunner",
        "jetpack",
        "grenadier",
        "roller",
    ];

    public static void Take(Photographer photographer)
    {
        using (var sheet = photographer.Sheet("near-attacks-enemies", Frames))
            foreach (var kind in Kinds)
            {
                using var game = Driver.InArena(
                    $"{{ height: 28, hero: [-3, 0], elements: [{{ {kind}: [1, 0], face: left, patrol: false }}] }}",
                    stats: new() { hp = 5000 }
                );
                var enemy = game.Stage.Node.GetInChildren<Tovana.Game.Enemies.Enemy>();
                game.Run(0.5f);
                // An enemy felled by the first blow gets no second row.
                for (var blow = 0; blow < Blows && enemy.IsAlive(); blow++)
                    Strike(game, sheet, enemy.GetPosition(), kind);
            }

        using (var sheet = photographer.Sheet("near-attacks-bosses", Frames))
            foreach (var arena in BossBout.Arenas)
            {
                var stats = BossBout.StatsAt(arena);
                stats.hp *= 10;
                using var game = BossBout.Open(arena, stats: stats).AwaitFight();
                for (var blow = 0; blow < Blows; blow++)
                    Strike(game, sheet, game.Boss.center.Position, game.Boss.Node.Name);
            }
    }

    private static void Strike(Driver game, ContactSheet sheet, Vector3 target, string caption)
    {
        game.Expect(() => game.CanAim, "an opening");
        game.AimAt(target);
        for (var frame = 0; frame < Frames; frame++)
        {
            // The game runs before each picture, so the frames lie 0.05 to 0.3 seconds after the
            // aim.
            game.Run(Interval);
            // The target stays where it was when the blow began, while the hero's position is read
            // again for each frame, so the view follows half of the hero's movement.
            var middle = (game.Hero.center.Position + target) / 2;
            sheet.Add(game.World, middle, View, frame == 0 ? caption : "");
        }
        game.Run(0.6f);
    }

    private static readonly Vector2 View = new(12, 9);
}
