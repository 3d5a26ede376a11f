/*
 * Plays the hero against the things that carry or help it: arena entrances, portals, jump pads,
 * boss gates and health boxes. Most tests describe a small arena as text, let a Driver aim the
 * hero, and wait with Expect until the game reaches a named moment. The random jumps go through
 * JumpsVerb instead, which gathers its failures in a tally. Conditions are passed as lambdas
 * because they have to be read afresh while the game runs.
 */
using Tovana.Content.Elements;
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Core.Stats;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Player.Jump;
using Tovana.Playtest;
using Tovana.Playtest.Jumps;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Elements;

public sealed class GadgetTests
{
    /// <summary>
    /// Read anew at each use, so a waiting condition sees where the hero is now.
    /// </summary>
    private static PlaceType Place => Assets.playerStatus.currentPlaceType;

    [Fact]
    public void TheWayIntoAnArenaIsShownFromTheFirstMomentOfEveryTry()
    {
        using var game = Driver.AtStage(6);
        Assert.True(WayIn().IsActiveInScene);

        GameManager.Instance.OpenBossStage(6);
        game.Expect(() => game.Stage is BossStage && game.CanClick("Retry"), "the arena");
        game.Click("Retry");
        game.Expect(
            () => game.Stage is BossPrepStage && (game.CanAim || game.CanClick("Play")),
            "the way in"
        );
        // A retry may end on a screen that waits for Play or with the hero ready to aim, and both
        // count as the way in.
        if (!game.CanAim)
            game.Play();
        Assert.True(WayIn().IsActiveInScene);

        SceneObject WayIn() => game.Stage.Node.Descendant("Way in");
    }

    [Fact]
    public void APortalFarAboveThePictureIsNotHeard()
    {
        using var game = Driver.InArena(
            """
            height: 80
            hero: [-6, 0]
            elements:
              - { teleport: [3, 12], angle: 90, to: [3, 70], toAngle: 270 }
            """
        );

        // The portal has one end at height 12 and the other at 70, and the hero stands at 0, so
        // only the first hum may sound.
        var hums = game.Stage.Node.FindAllInChildren<Earshot>().Select(hum => hum.Node.Get<AudioSource>());

        Assert.Equal([true, false], hums.Select(hum => hum is { IsPlaying: true, Volume: > 0 }));
    }

    [Fact]
    public void RandomJumpsAmongPadsAndTeleportsLandWhereTheyWerePredictedTo()
    {
        var playground = """
            height: 70
            hero: [0, 0]
            elements:
              - platform: [-10, 14, -4, 15.5]
              - shattering: [1, 24, 6, 25.2]
              - platform: [3, 40, 10, 41.5]
              - { jump-pad: [7, 0], angle: 97 }
              - { jump-pad: [-7, 15.5], angle: 60 }
              - { jump-pad: [-10, 6], on: left-wall, angle: 15 }
              - { jump-pad: [10, 32], on: right-wall, angle: 125 }
              - { jump-pad: [7, 40], on: ceiling, angle: 215 }
              - { teleport: [-3, 9], angle: 200, to: [-5, 56], toAngle: 20 }
            """;

        var tally = JumpsVerb.Run(count: 600, seed: 3, Campaign.Of(Yaml.Parse("playground", playground)));

        Assert.True(tally.Failures.Count == 0, string.Join('\n', tally.Failures));
        // An empty list of failures would prove little if the jumps had missed the pads, so each
        // surface and the teleports must have been met.
        Assert.All(
            ["pads on Ground", "pads on Wall", "pads on Ceil", "teleports"],
            seen => Assert.Contains(seen, tally.Cases.Keys)
        );
    }

    [Theory]
    [InlineData(90)]
    [InlineData(88)]
    [InlineData(80)]
    [InlineData(45)]
    public void APadFlightUnderAnOpenSkyEndsWithinThePredictorsSightAtTopSpeed(int angle)
    {
        using var game = Driver.InArena(
            $"{{ height: 120, hero: [-8, 0], elements: [{{ jump-pad: [-4, 0], angle: {angle} }}] }}"
        );
        var speed = Assets.statProfilesHandler.statItems.OfType<SpeedStatProfile>().Single();
        // Top speed gives the longest flights, the hardest case for the predictor.
        while (!speed.IsMax())
            speed.Upgrade();
        List<PhysicSimulatorCollision> flights = [];
        game.Hero.Node.Get<JumpController>().Dispatched += (_, flight) => flights.Add(flight);

        game.AimAt(new(-4, 0, 0));
        // The first flight is the hero's own jump to the pad; the second is the throw being
        // measured.
        game.Expect(() => flights.Count == 2, "the pad");

        var thrown = flights[1];
        Assert.InRange(thrown.initialVelocity.AngleTo(Vector3.UnitX), angle - 1, angle + 1);
        Assert.InRange(thrown.initialVelocity.Length(), 45, 65);
        // The flight ends in one of two ways: a third flight begins, or the hero rests within 0.1
        // of the predicted point and is no longer in the air.
        game.Expect(
            () =>
                flights.Count > 2
                || game.Hero.transform.Position.DistanceTo(thrown.predictedFuturePosition) < 0.1f
                    && Place != PlaceType.Air,
            "the landing",
            2.5f
        );
    }

    [Fact]
    public void ATeleportCarriesTheHeroUnharmedAndWorksBothWays()
    {
        // The red zone lies between the two portals at their height, so a hero that really crossed
        // the gap would be hurt.
        using var game = Driver.InArena(
            "{ height: 28, hero: [-6, 0], elements: [{ teleport: [-6, 7], angle: -90, to: [6, 7], toAngle: -90 }, { red-zone: [-2, 4, 2, 10] }] }"
        );
        var hits = Heard(Channels.event_HeroTakeDamage);

        // The hero starts at -6, so the first trip ends at 6 and the second brings it back through
        // the other end.
        foreach (var x in new[] { 6, -6 })
        {
            game.Aim(Vector2.UnitY);
            // Without this wait the next one could pass at once, while the hero still stands where
            // it started.
            game.Expect(() => !game.CanAim, "the teleport");
            game.Expect(() => game.CanAim && Place == PlaceType.Ground, "the arrival");
            Assert.InRange(game.Hero.transform.Position.DistanceTo(new(x, 0, 0)), 0, 0.1f);
            Assert.Equal(game.Hero.GetInitScale(), game.Hero.transform.LocalScale);
        }
        Assert.Empty(hits);
    }

    [Fact]
    public void TheBossGatesTakeTheHeroAndGiveItBack()
    {
        using var game = Driver.InArena("{ height: 28, hero: [0, 0] }");
        var (entrance, exit) = (
            GadgetTemplates.BossGateIn(new(0, 8, 0)),
            GadgetTemplates.BossGateOut(new(-6, 6, 0), new(-4, 0, 0))
        );
        game.Stage.Node.AddChild(entrance.Node);
        game.Stage.Node.AddChild(exit.Node);
        // Must be set before the leap, since the entrance calls it when the hero is inside.
        entrance.onMoveInComplete = exit.Prepare;

        game.Aim(Vector2.UnitY);
        game.Run(2);
        // The hero stays hidden and out of control until the exit is told to move, however long
        // that takes.
        Assert.False(game.CanAim || game.Hero.transform.Active);

        exit.Move();
        game.Expect(() => game.CanAim && Place == PlaceType.Ground, "the entrance", 1);
        Assert.InRange(game.Hero.transform.Position.X, -5, -4);
    }

    /// <summary>
    /// The box gives 40 at most: a wound of 70 leaves 30, which becomes 70, while a wound of 20
    /// leaves 80, which stops at 100. An unhurt hero passes through and the box stays.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(20, 100, false)]
    [InlineData(70, 70, false)]
    public void AHealthBoxHealsUpToFullAndWaitsForAHurtHero(int wound, int health, bool isLeft)
    {
        // The zone covers the hero's starting place, so the wound comes before the box at height 8
        // is reached.
        var hazard = wound > 0 ? $", {{ red-zone: [-1, 0, 1, 1], damage: {wound} }}" : "";
        using var game = Driver.InArena(
            $"{{ height: 28, hero: [0, 0], elements: [{{ health: [0, 8] }}{hazard}] }}"
        );
        var box = game.Stage.Node.GetInChildren<HpBox>();

        game.Aim(Vector2.UnitY);
        // At height 9 the hero is already past the box.
        game.Expect(() => game.Hero.transform.Position.Y > 9, "the leap");

        // The shared variable and the hero's own component each hold the health, and the two must
        // agree.
        Assert.Equal(
            (health, health, isLeft),
            (Vars.stat_CurrentHp.Value, game.Hero.Node.GetInChildren<HeroHeath>().currentHp, box.Node.Active)
        );
    }
}
