/*
 * Checks that the hero is in a legal spot: no errors in the journal, its centre inside the arena
 * and its body clear of places.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Player;

internal static class HeroAssertions
{
    public static void AssertHeroIsInTheOpen(this Driver game)
    {
        Assert.Empty(game.World.Journal.Errors);

        // Shrunk a little, so that merely touching a floor or wall is no overlap.
        var body = Assets.playerStatus.collider.Bounds.Grown(-0.05f);
        Assert.True(
            game.Stage.arena.Contains(body.Center with { Z = 0 }),
            $"outside the arena at {body.Center} ({game.Moment})"
        );
        // One slot is enough, since any overlap at all fails.
        Assert.True(
            game.World.Physics.OverlapBox(
                body.Center,
                body.Size / 2,
                Quaternion.Identity,
                new Collider[1],
                LayerMasks.Places
            ) == 0,
            $"inside a platform at {body.Center} ({game.Moment})"
        );
    }
}
