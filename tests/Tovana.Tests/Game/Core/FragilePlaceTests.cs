/*
 * Puts the hero on a platform that shatters, beside blocks that burst, and checks what breaks,
 * when, and what a revive leaves broken. The constructor waits for firm ground, so each test
 * starts from a standing hero. Jump returns only after the landing, so the checks behind it see a
 * finished hop.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public sealed class FragilePlaceTests : IDisposable
{
    /// <summary>
    /// The hero starts on top of the shattering platform, at height 7. The first block stands on
    /// that platform, and the second hangs to the left, in the way of a jump up and left.
    /// </summary>
    private readonly Driver _game = Driver.InArena(
        """
        height: 40
        hero: [0, 7]
        elements:
          - shattering: [-3, 6, 3, 7]
          - breakable: [1.5, 7, 3, 8.5]
          - breakable: [-7, 11, -5, 16]
          - platform: [5, 34, 9, 35]
          - { walker: [7, 35], patrol: false }
        """
    );

    public FragilePlaceTests() =>
        _game.Expect(() => Assets.playerStatus.currentPlaceType == PlaceType.Ground, "firm ground");

    private SceneObject Platform => _game.Stage.Node.GetInChildren<ShatteringPlace>().Node;

    /// <summary>
    /// One flag for each block, true once its collider is switched off.
    /// </summary>
    private IEnumerable<bool> BlocksBurst =>
        _game
            .Stage.Node.FindAllInChildren<BreakablePlace>()
            .Select(block => !block.Node.Get<Collider>().Enabled);

    public void Dispose()
    {
        // The game closes before the journal is read, so errors raised while closing count too.
        _game.Dispose();
        Assert.Empty(_game.World.Journal.Errors);
    }

    [Fact]
    public void AHopShakesThePlatformAndLeavingItBreaksIt()
    {
        Jump(Vector2.UnitY);
        Assert.True(Platform.Get<Collider>().Enabled);
        Assert.Equal([true, false], BlocksBurst);

        Jump(new Vector2(-1, 1));
        // The jump simulator holds its own obstacle for the platform, which has to go together
        // with the collider.
        Assert.Null(ParabolicPhysicsSimulator.Instance.GetGhostObstacle(Platform));
        Assert.False(Platform.Get<Collider>().Enabled);
        Assert.Equal([true, true], BlocksBurst);

        _game.Run(6);
        Assert.Empty(_game.Stage.Node.FindAllInChildren<HullCollider>());
    }

    // A block is blown apart, and its pieces fly off without a twist of their own.
    [Fact]
    public void ABlockBurstsIntoPiecesThatOnlyTheBlastMoves()
    {
        var block = _game.Stage.Node.FindAllInChildren<BreakablePlace>()[1];
        var pieces = block.Node.FindAllInChildren<LooseBody>();

        // The blast comes from the block's right, so the pieces have to fly left.
        block.OnShattering(25, block.Node.Position + Vector3.UnitX);
        _game.Step();

        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece => Assert.True(piece.Velocity.X < 0));
        Assert.All(pieces, piece => Assert.InRange(piece.AngularVelocity.Length(), 0, 0.001f));
    }

    [Fact]
    public void AHeroWhoLingersFallsThrough()
    {
        Jump(Vector2.UnitY);
        _game.Expect(() => _game.Hero.Node.Position.Y < 0.1f, "the fall");
        Assert.False(Platform.Get<Collider>().Enabled);
    }

    [Fact]
    public void ABrokenPlatformStaysBrokenForARevivedHero()
    {
        Jump(Vector2.UnitY);
        Jump(new Vector2(-1, 1));
        // Dies only after the platform has broken, so the revive has a chance to bring it back
        // wrongly.
        _game.Hero.Node.GetInChildren<Health>().SetDieInstantly();

        _game.Click("Revive");
        _game.Expect(() => _game.Hero.IsAlive() && _game.CanAim, "the new hero");

        Assert.Null(ParabolicPhysicsSimulator.Instance.GetGhostObstacle(Platform));
        _game.Expect(
            () =>
                Assets.playerStatus.currentPlaceType == PlaceType.Ground && _game.Hero.Node.Position.Y < 0.1f,
            "the floor"
        );
    }

    private void Jump(Vector2 direction)
    {
        _game.Aim(direction);
        // The take-off has to be seen first. Before it the place is still the old ground, and the
        // wait for a landing would end at once.
        _game.Expect(() => Assets.playerStatus.currentPlaceType == PlaceType.Air, "the take-off");
        _game.Expect(() => Assets.playerStatus.currentPlaceType != PlaceType.Air, "the landing");
    }
}
