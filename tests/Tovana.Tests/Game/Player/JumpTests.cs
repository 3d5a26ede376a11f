/*
 * Sends the hero through jumps, hops, dives and chained jumps in small arenas and checks where it
 * lands, which table row it flew and which animation state shows. A test aims or calls the jump
 * controller directly, steps the game, then reads the shared player status. Several set the hero's
 * position and place by hand to start in mid-air or on a ceiling; the two must be changed
 * together, or the jump starts from a place the hero is not in. Expected spots follow from a body
 * 1 unit wide and 3 high whose position is at its feet.
 */
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player;
using Tovana.Game.Player.Grappling;
using Tovana.Game.Player.Jump;
using Tovana.Playtest;
using Tovana.Playtest.Jumps;

namespace Tovana.Tests.Game.Player;

public sealed class JumpTests
{
    private const string Room = "{ height: 30, hero: [0, 0] }";

    private static PlaceType Place => Assets.playerStatus.currentPlaceType;

    [Fact]
    public void RandomJumpsThroughAwkwardPlacesLandWhereTheyWerePredictedTo()
    {
        var clutter = """
            height: 34
            hero: [0, 0]
            elements:
              - { platform: [-10, 3, -6, 4] }     # a crawlway exactly as high as the hero
              - { platform: [6, 0, 9, 2] }        # a slot exactly as wide
              - { platform: [-3, 7, 0, 8] }       # a seam between a solid and a shattering place
              - { shattering: [0, 7, 3, 8] }
              - { platform: [5, 9, 5.6, 17] }     # a post narrower than the hero
              - { platform: [-10, 12, -5, 15] }   # a step in a wall
              - { platform: [-10, 15, -8, 22] }
              - { shattering: [-3, 14, 2, 15.2] } # two that overlap
              - { platform: [1, 14.5, 3, 19] }
              - { shattering: [7, 21, 10, 27] }
              - { platform: [-4, 24, 3, 25] }     # a gap too low to enter
              - { platform: [-2, 27.5, 4, 28.5] }
            """;

        // The fixed seed makes the 800 jumps repeatable, so a failure can be run again; the
        // message lists each failed jump on its own line.
        var tally = JumpsVerb.Run(count: 800, seed: 7, Campaign.Of(Yaml.Parse("clutter", clutter)));

        Assert.True(tally.Failures.Count == 0, string.Join('\n', tally.Failures));
    }

    [Fact]
    public void EveryStateOfTheHerosMovementHasAClip()
    {
        using var game = Driver.InArena(Room);
        var animation = game.Hero.Node.Get<AnimationController>();
        // States that are played by name outside the jump table, and so would be missed by walking
        // its rows.
        var others = """
            GTG_landing G_heavyLanding G_lightLanding W_landing W_lightLanding W_idle C_landing C_lightLanding C_idle
            W_slide_1 W_slide_2 W_slide_3 C_burnOut_1 C_burnOut_2 C_burnOut_3
            ironLord_G_idle G_idle_to_G_idle_new G_idle_new G_idle_new_to_rest G_rest
            """;

        var states = JumpTable.Rows.SelectMany(row => row.States).Concat(others.Split());

        // A misspelt state has no clip, which this finds without having to fly the jump that uses
        // it.
        Assert.DoesNotContain(states, state => animation.GetAnimationClip(state) is null);
    }

    [Theory]
    [InlineData(1, 1, "G_B_01_jump")]
    [InlineData(0, -1, "G_lightLanding")]
    public void ThePoseAnswersInTheFrameAfterTheRelease(float x, float y, string state)
    {
        using var game = Driver.InArena(Room);
        var head = game.Hero.Node.Descendant("Head");
        // Remembered before the release: the state name alone could change while the model still
        // shows its old pose.
        var before = head.Position;

        game.Aim(new(x, y));
        game.Step();

        Assert.Equal(state, game.Hero.Node.Get<AnimationController>().currentAnimationState);
        // At least 0.1 proves that the pose moved within that single frame; at most 2 rules out a
        // leap.
        Assert.InRange(head.Position.DistanceTo(before), 0.1f, 2);
    }

    [Theory]
    [InlineData(0, -1, PlaceType.Ground)]
    [InlineData(-1, 0, PlaceType.Wall)]
    public void ALowAimHopsAlongTheFloorToWhereItPoints(float x, float y, PlaceType from)
    {
        using var game = Driver.InArena(Room);
        // Only brings the hero to its starting place: an aim straight down leaves it on the floor,
        // one to the left takes it to the wall.
        game.Aim(new(x, y));
        game.Run(0.5f);
        Assert.Equal(from, Place);

        // The target is a point on the floor, so the hero must come to rest at x = 6 from either
        // start.
        game.AimAt(new(6, 0, 0));
        game.Run(0.9f);

        Assert.Equal(PlaceType.Ground, Place);
        Assert.Equal(6, game.Hero.transform.Position.X, 0.05f);
    }

    [Theory]
    [InlineData(PlaceType.Ground, "G_lightLanding")]
    [InlineData(PlaceType.Wall, "W_lightLanding")]
    [InlineData(PlaceType.Ceil, "C_lightLanding")]
    public void ALandingThatIsAlreadyPlayingGoesOnFromWhereItIs(PlaceType place, string landing)
    {
        using var game = Driver.InArena(Room);
        var (animation, player) = (
            game.Hero.Node.Get<AnimationController>(),
            game.Hero.Node.Get<PlayerController>()
        );
        animation.ChangeAnimationState(landing, 0);
        game.Step(3);
        // No frame passes between this reading and the comparison, so the times must be exactly
        // equal; a restarted clip would be back at its beginning.
        var playing = animation.animator!.Time;

        new LandingStates(animation, player)
            .Play(place, isHeavy: false, default, new TokenSource(player).Token)
            .Forget();

        Assert.Equal((landing, playing), (animation.currentAnimationState, animation.animator.Time));
    }

    [Fact]
    public void AHopToTheEdgeOfItsOwnLedgeStaysOnTheLedge()
    {
        using var game = Driver.InArena(
            "{ height: 30, hero: [-6, 11], elements: [platform: [-10, 10, 0, 11]] }"
        );

        // The aim is 0.1 from the edge at x = 0, but the hero must rest at -0.5, where its whole
        // width still stands on the ledge.
        game.AimAt(new(-0.1f, 11, 0));
        game.Run(0.6f);

        Assert.Equal(0, game.Hero.transform.Position.DistanceTo(new(-0.5f, 11, 0)), 0.05f);
    }

    [Fact]
    public void AJumpStraightUpBesideAWallCatchesIt()
    {
        // At 9.45 the body ends 0.05 short of the wall at x = 10, so a jump straight up has to
        // close that gap and settle at 9.5.
        using var game = Driver.InArena("{ height: 30, hero: [9.45, 0] }");

        game.Aim(Vector2.UnitY);
        game.Run(1.1f);

        Assert.Equal(PlaceType.Wall, Place);
        Assert.Equal(0, game.Hero.transform.Position.DistanceTo(new(9.5f, 12.8f, 0)), 0.1f);
        // The place alone does not tell which surface was caught; a collider that begins at x = 10
        // is the arena's right wall.
        Assert.Equal(10, Assets.playerStatus.ghostLandingCollider!.Bounds.Min.X);
    }

    [Theory]
    [InlineData(5, 0.2f, 1)]
    [InlineData(5, 0.03f, 1)]
    [InlineData(9, 0.9f, -0.45f)]
    public void ReachingForTheVeryCornerOfAPlatformDoesNotPullTheHeroOntoItsSide(
        float height,
        float x,
        float y
    )
    {
        using var game = Driver.InArena("{ height: 30, hero: [-6, 0], elements: [platform: [0, 8, 10, 9]] }");
        // The platform's corner is at x = 0, so half the body is level with it: from a height of 5
        // the head touches the underside at 8, and from 9 the feet are level with the top.
        game.Hero.transform.Position = new(0, height, 0);
        Assets.playerStatus.currentPlaceType = PlaceType.Air;

        game.Hero.MoveAfterTeleport(new(x, y, 0));

        // Checked without a single step, so the call itself must neither catch the side nor shift
        // the hero by more than 0.1.
        Assert.NotEqual(PlaceType.Wall, Place);
        Assert.Equal(0, game.Hero.transform.Position.DistanceTo(new(0, height, 0)), 0.1f);
    }

    [Theory]
    [InlineData(-0.485f, 9, 0.5f, PlaceType.Ground, 9)] // a stamp on the ledge, which bears only a toe
    [InlineData(-0.4953f, 14, 0, PlaceType.Ground, 0)] // a drop that brushes its corner
    [InlineData(8.111f, 9, 0.1666f, PlaceType.Wall, 8.5f)] // a short hop round its corner
    public void ADiveAtTheEdgeOfALedgeEndsWhereTheBodyReallyGoes(
        float x,
        float y,
        float drift,
        PlaceType place,
        float height
    )
    {
        using var game = Driver.InArena("{ height: 30, hero: [-6, 0], elements: [platform: [0, 8, 8, 9]] }");
        // The body reaches 0.5 to each side and the ledge spans 0 to 8. At -0.485 it overlaps by
        // 0.015 and stays on top; at -0.4953 only 0.0047 overlaps and it falls past to the floor.
        game.Hero.transform.Position = new(x, y, 0);
        Assets.playerStatus.currentPlaceType = PlaceType.Air;
        // Small steps let the check after each frame catch even a brief cut through the corner.
        game.FrameTime = 1 / 240f;
        game.FrameEnded += game.AssertHeroIsInTheOpen;

        game.Hero.MoveAfterTeleport(new(drift, -1, 0));
        game.Run(1);

        Assert.Equal(place, Place);
        Assert.Equal(height, game.Hero.transform.Position.Y, 0.3f);
    }

    [Theory]
    [InlineData(-0.4f, 0.1f)]
    [InlineData(-0.001f, 0)]
    public void AnArcOverItsOwnCeilingDoesNotCutThroughIt(float x, float drift)
    {
        using var game = Driver.InArena("{ height: 40, hero: [-6, 0], elements: [platform: [0, 8, 10, 9]] }");
        // Sets up a cling by hand: with feet at 5 the head touches the platform's underside at 8,
        // though only part of the body is below it.
        game.Hero.transform.Position = new(x, 5, 0);
        game.Hero.rigid.IsKinematic = true;
        // The ray starts at x = 1 because the hero's own x lies left of the platform, where a ray
        // straight up would miss it.
        Assets.playerStatus.ghostLandingCollider = SurfaceProbes.Cast(new(1, 5, 0), Vector3.UnitY)?.Collider;
        Assets.playerStatus.currentPlaceType = PlaceType.Ceil;
        game.FrameEnded += game.AssertHeroIsInTheOpen;

        var heights = new List<float>();
        game.FrameEnded += () => heights.Add(game.Hero.transform.Position.Y);

        game.Aim(new(drift, 1));
        game.Run(2.5f);

        // The ceiling is in the way of the whole arc, so the hero lets go and drops to the floor below it.
        Assert.InRange(heights.Max(), 4.9f, 5.05f);
        // Rounded, so that a tiny offset on the floor does not break the exact comparison.
        Assert.Equal((PlaceType.Ground, 0), (Place, MathF.Round(game.Hero.transform.Position.Y, 2)));
    }

    [Fact]
    public void TheCameraKeepsUpWithTheDeepestDive()
    {
        using var game = Driver.InArena(
            "{ height: 130, hero: [0, 120], elements: [platform: [-2, 119, 0, 120]] }"
        );
        game.Run(1);
        // Just right of the platform, which ends at x = 0, so the dive has a clear way of 120
        // units down to the floor.
        game.Hero.transform.Position = new(3, 120, 0);
        Assets.playerStatus.currentPlaceType = PlaceType.Air;
        // Checked after each frame of the dive, since a camera that lagged and then caught up
        // would look right at the landing.
        game.FrameEnded += () =>
            Assert.InRange(Camera.Main.WorldToScreen(game.Hero.center.Position).Y, 0, Screen.Height);

        game.Aim(-Vector2.UnitY);

        game.Expect(() => Place == PlaceType.Ground, "the landing", 3);
    }

    // So flat an aim meets the hero's own ceiling, unless that ends close by and the next is a little higher.
    [Fact]
    public void ALevelJumpSwingsOnTheRopeFromOneCeilingToTheNext()
    {
        using var game = Driver.InArena(
            "{ height: 30, hero: [-6, 0], elements: [platform: [-10, 8, -5, 9], platform: [-2, 9.4, 10, 11]] }"
        );
        game.Aim(Vector2.UnitY);
        game.Expect(() => Place == PlaceType.Ceil, "the first ceiling");
        List<string> flown = [];
        // Attached only after the first ceiling is reached, so the jump that led there is not in
        // the list.
        game.Hero.Node.Get<JumpController>().Dispatched += (row, _) => flown.Add(row.Name);

        // Measured from the horizontal: 21 degrees is flat, but enough to gain the 1.4 units
        // between the ceilings at 8 and 9.4 across a gap of 3.
        game.Aim(Vector3.UnitX.Rotated(21).XY);
        game.Step(2);
        Assert.Single(LazyPooling.Instance.InUse.OfType<GrapplingHook>());
        game.Run(0.7f);

        Assert.Equal(["C_Jump_CeilToCeil"], flown);
        Assert.Equal((PlaceType.Ceil, 9.4f), (Place, MathF.Round(game.Hero.top.Position.Y, 1)));
        // The hook was in use two frames after the release and must be back in the pool once the
        // hero hangs from the next ceiling.
        Assert.Empty(LazyPooling.Instance.InUse.OfType<GrapplingHook>());
    }

    // Too short for a wind-up, the player's hop straight down still tells the left hand where its hook would fly.
    [Fact]
    public void AShortHopStraightDownAimsTheHookWithoutAWindUp()
    {
        using var game = Driver.InArena(Room);
        var (jumps, hooks, animation) = (
            game.Hero.Node.Get<JumpController>(),
            game.Hero.Node.Get<GrapplingHookController>(),
            game.Hero.Node.Get<AnimationController>()
        );
        List<(string, float)> flown = [];
        jumps.Dispatched += (row, flight) => flown.Add((row.Name, flight.predictedFlyTime));
        List<string> states = [];
        game.FrameEnded += () => states.Add(animation.currentAnimationState);
        // One unit above the floor leaves a flight of at most an eighth of a second, which is what
        // makes the wind-up too long.
        game.Hero.transform.Position = new(0, 1, 0);
        Assets.playerStatus.currentPlaceType = PlaceType.Air;
        // Written directly because no press is simulated here; it has to be set before the jump
        // that follows.
        Vars.var_AimDirection.Value = -Vector2.UnitY;

        jumps.Jump().Forget();
        // Called by hand with no frame in between, so the hook's direction must already be known
        // when Jump first hands back control.
        hooks.Shoot_LeftHand();

        var (variant, flyTime) = Assert.Single(flown);
        Assert.Equal("E_StraightJump_ToGround", variant);
        Assert.InRange(flyTime, 0.01f, 0.125f);
        Assert.Single(LazyPooling.Instance.InUse.OfType<GrapplingHook>());
        game.Expect(() => Place == PlaceType.Ground, "the landing", 1);
        // The states were gathered after each frame up to the landing, so the wind-up's absence
        // covers the whole hop.
        Assert.DoesNotContain("air_E_01_grappleHook", states);
    }

    [Fact]
    public void AJumpPadThrowsTheHeroItsOwnWayWhateverTheLastAimWas()
    {
        using var game = Driver.InArena(Room);
        // Leaves an aim to the right behind; if the pad reused it, the hero would not end on the
        // ceiling.
        game.AimAt(new(3, 0, 0));
        game.Run(0.5f);

        game.Hero.MoveByJumpPad(Vector3.UnitY, PlaceType.Ground);
        game.Run(0.8f);

        Assert.Equal(PlaceType.Ceil, Place);
    }

    [Theory]
    [InlineData(8.5f, 25, 9, "C_Jump_AirToCeil", PlaceType.Ceil)]
    [InlineData(30, 40, 0, "C_Jump_AirToWall_FullOrbit", PlaceType.Wall)]
    [InlineData(200, 0, 55, "A_Jump_AirToGround_Heavy", PlaceType.Ground)]
    public void AChainedJumpLeavesAtOnceWithItsOwnClipAndLands(
        float height,
        float x,
        float y,
        string variant,
        PlaceType place
    )
    {
        // The room's height decides the ending: at 8.5 the ceiling is within reach, while at 200 a
        // launch straight up falls short and comes back to the ground.
        using var game = Driver.InArena($"{{ height: {height}, hero: [0, 0] }}");
        var (jumps, animation) = (
            game.Hero.Node.Get<JumpController>(),
            game.Hero.Node.Get<AnimationController>()
        );
        List<string> flown = [];
        jumps.Dispatched += (row, _) => flown.Add(row.Name);
        game.Hero.transform.Position = new(0, 5, 0);
        Assets.playerStatus.currentPlaceType = PlaceType.Air;

        // The velocity is passed in and does not come from an aim. The row is checked before any
        // frame passes, so it must be chosen within the call itself.
        jumps.Jump(new(x, y, 0), animation.GetAnimationClip("Air_Hurt_To_B_Back")).Forget();

        Assert.True(jumps.isJumping);
        Assert.Equal([variant], flown);
        game.Expect(() => Place == place, "the landing", 3);
    }

    [Theory]
    [InlineData(-20, 4.12f)]
    [InlineData(-60, 0)]
    public void AChainedJumpDownIntoItsOwnFloorHopsOrStaysInsteadOfSkating(float degrees, float restsAt)
    {
        using var game = Driver.InArena(Room);

        // A launch at 25 units per second, pointing below the horizontal from a hero that already
        // stands on the floor. At -20 degrees it must become a hop of 4.12 units; at -60 it must
        // leave the hero where it is.
        game.Hero.Node.Get<JumpController>().Jump(Vector3.UnitX.Rotated(degrees) * 25, null).Forget();
        game.Run(1);

        Assert.Equal(PlaceType.Ground, Place);
        Assert.Equal(restsAt, game.Hero.transform.Position.X, 0.05f);
    }

    [Fact]
    public void AChainedJumpThatLeadsNowhereStillLands()
    {
        using var game = Driver.InArena("{ height: 200, hero: [0, 0] }");
        game.Hero.transform.Position = new(0, 150, 0);
        Assets.playerStatus.currentPlaceType = PlaceType.Air;

        // Zero velocity gives no direction to predict from, yet the hero must not hang at 150: it
        // has 3 seconds to reach the floor.
        game.Hero.Node.Get<JumpController>().Jump(Vector3.Zero, null).Forget();

        game.Expect(() => Place == PlaceType.Ground, "the landing", 3);
        Assert.Equal(0, game.Hero.transform.Position.Y, 0.02f);
    }
}
