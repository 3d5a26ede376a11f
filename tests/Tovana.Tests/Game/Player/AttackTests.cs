/*
 * Runs the hero's attacks from launch to landing in small simulated arenas and checks what they
 * leave behind. Most duels go through Fight, which stages one Duel, records animation states and
 * hits frame by frame, waits for the aim and a landing, and ends in AssertHeroIsFree. The other
 * tests interrupt an attack, hurt the hero, or place bullets, bumpers, ledges and walls in its
 * way. Each test disposes its own game, while Assets, Vars, Channels and LazyPooling are reached
 * statically, so their values are read while that game is alive.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Elements.Traps;
using Tovana.Game.Enemies.Rangers;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Grappling;
using Tovana.Game.Player.Jump;
using Tovana.Playtest;
using Tovana.Playtest.Duels;

namespace Tovana.Tests.Game.Player;

public class AttackTests
{
    /// <summary>
    /// Handed to a Duel as its Speed; Fight expects a current speed of 40 for it and 32 for the
    /// other value in use, 0.
    /// </summary>
    private const int TopSpeed = 100;

    /// <summary>
    /// Crosses each duel with each place, so a new duel or PlaceType value joins the theory by
    /// itself; only far-A from the ceiling is dropped.
    /// </summary>
    public static TheoryData<string, PlaceType> AttacksAndPlaces() =>
        new(
            from duel in Duel.All
            from place in Enum.GetValues<PlaceType>()
            // The ceiling hides whatever is straight above the hero.
            where !(place == PlaceType.Ceil && duel.Name == "far-A")
            select (duel.Name, place)
        );

    [Theory]
    [MemberData(nameof(AttacksAndPlaces))]
    public void EachAttackHitsOnceAndLeavesTheHeroSound(string attack, PlaceType place)
    {
        // Two choices each for flight, speed and frame rate give up to 8 fights per row. The query
        // is lazy, and each duel is a copy made by the with expression, so the named duel is not
        // altered.
        var variants =
            from flies in new[] { true, false }
            from speed in new[] { 0, TopSpeed }
            from rate in new[] { 30, 60 }
            select Duel.Named(attack) with
            {
                From = place,
                Flies = flies,
                Speed = speed,
                FramesPerSecond = rate,
            };

        // A variant on a ledge is fought only where the duel has room for one. Assert.All runs the
        // remaining variants even after one fails and reports the failures together.
        Assert.All(variants.Where(duel => duel.Flies || duel.HasRoomForLedge), Fight);
    }

    // Measured from the feet, these are just within and just past 3.5 and 5 units.
    [Theory]
    [InlineData(3, "air_SlashParry_BCD")]
    [InlineData(3.35f, "air_MovingSlashParry_slash_C")]
    [InlineData(4.6f, "air_MovingSlashParry_slash_C")]
    [InlineData(4.95f, "attack_C_03_hit")]
    public void DistanceChoosesTheKillingBlow(float distance, string swing) =>
        Fight(new Duel("kill", swing, Angle: 90, distance, Kills: true) { Flies = true });

    /// <summary>
    /// Keeps the name and expected swing of last-hit-B but changes its angle and distance, so Fight
    /// still demands that swing among the states and exactly one hit, at both frame rates.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void PullWithNoTimeForItsSwingHitsAtOnce(int framesPerSecond) =>
        Fight(
            Duel.Named("last-hit-B") with
            {
                Angle = 50,
                Distance = 4.3f,
                Flies = true,
                Speed = TopSpeed,
                FramesPerSecond = framesPerSecond,
            }
        );

    [Theory]
    [InlineData("near-C")]
    [InlineData("far-B")]
    [InlineData("last-hit-B")]
    [InlineData("last-hit-C")]
    [InlineData("last-hit-D")]
    [InlineData("last-hit-E")]
    public void AttackCutShortAtAnyMomentLeavesNothingBehind(string attack)
    {
        // Each pass builds a fresh stage and cuts the attack 4 frames later than the last: at 0,
        // 4, 8 and so on. No upper bound is needed, since the loop returns once the attack has
        // ended by itself.
        for (var frames = 0; ; frames += 4)
        {
            using var stage = new DuelStage(Duel.Named(attack) with { Flies = attack == "near-C" });
            var (game, enemy) = (stage.Game, stage.Enemy);
            stage.Attack();
            game.Step(frames);
            // The aim is back before the cut, so the attack is over and there is nothing left to
            // interrupt.
            if (game.CanAim)
                return;

            // Slow motion that a slash began is not the cut's to end.
            var (points, scale) = (enemy.health.currentHp, game.World.Clock.Scale);
            // Hit points and clock scale must be read before this call, because the assertions
            // compare the state after the cut with the state just before it.
            game.Hero.Repel(-Vector3.UnitX);
            game.Step();

            Assert.True(game.CanAim);
            Assert.Equal(scale, game.World.Clock.Scale);
            // Pooled objects outlive the action that took them, so an interrupted attack has to
            // hand its hook and effects back; one still in use here would linger.
            Assert.DoesNotContain(
                LazyPooling.Instance.InUse,
                held => held is GrapplingHook or AttackDLineFx or AttackDEnemyFx
            );
            // A living enemy must be left to the physics again after the cut; near-C is exempt
            // from this check.
            if (enemy.IsAlive() && attack != "near-C")
                Assert.False(enemy.mainRigidbody.IsKinematic);
            // Gives a hit that was still scheduled 0.3 seconds to land, which would show up as
            // lost hit points.
            game.Run(0.3f);
            Assert.Equal(points, enemy.health.currentHp);
            Assert.Empty(game.World.Journal.Errors);
        }
    }

    // On its way to the spot the hero is not in the air: it shows no air trail, and its idle runs on to its rest.
    [Theory]
    [InlineData("last-hit-B")]
    [InlineData("last-hit-C")]
    [InlineData("last-hit-D")]
    public void ALastHitFromTheGroundToTheGroundNeverPutsTheHeroInTheAir(string attack)
    {
        using var stage = new DuelStage(Duel.Named(attack) with { From = PlaceType.Ground });
        var (game, animation) = (stage.Game, stage.Game.Hero.Node.Get<AnimationController>());
        // A set is enough: one frame spent in another place adds a second entry and fails the
        // comparison with Ground alone. The handler is attached before the attack so that its
        // first frames count too.
        var places = new HashSet<PlaceType>();
        game.FrameEnded += () => places.Add(Assets.playerStatus.currentPlaceType);

        stage.Attack();
        game.Expect(() => animation.currentAnimationState == "G_rest", "the rest", 12);

        Assert.Equal([PlaceType.Ground], places);
    }

    [Fact]
    public void CancelledAttackLeavesTheAimToWhoeverElseHoldsItOff()
    {
        using var stage = new DuelStage(Duel.Named("far-C"));
        stage.Attack();

        // The aim is now held off twice, by the running attack and by this call. Cancelling may
        // release only the attack's own hold, so the aim must stay off.
        AimController.Instance.DisableAim();
        stage.Game.Hero.CancelActions();

        Assert.False(stage.Game.CanAim);
    }

    [Theory]
    [InlineData(PlaceType.Ground, "G_Hurt_Back")]
    [InlineData(PlaceType.Wall, "W_Hurt_Side")]
    [InlineData(PlaceType.Ceil, "C_Hurt_Low")]
    [InlineData(PlaceType.Air, "Air_Hurt_To_C_BackShoulder")]
    public void HurtHeroReactsByItsPlaceAndIsInvulnerableForTwoSecondsEvenIfRepelled(
        PlaceType place,
        string reaction
    )
    {
        using var stage = new DuelStage(Duel.Named("far-C") with { From = place });
        var game = stage.Game;
        // With the enemy gone, the two blows raised below are the only damage the test deals, so
        // the final count of hit points can be exact.
        stage.Enemy.Node.Destroy();
        var blow = new DamageableInfo
        {
            damage = 10,
            damageCollider = Assets.playerStatus.collider,
            direction = Vector3.UnitX,
        };
        var points = Vars.stat_CurrentHp.Value;

        Channels.event_DealDamage.Raise(blow);
        game.Step();
        Assert.Equal(reaction, game.Hero.Node.Get<AnimationController>().currentAnimationState);
        // The second blow comes about 1.8 seconds after the first (0.5 + 1.3) and must do nothing;
        // 0.3 seconds later, at about 2.1, invulnerability must be over. The repel at 0.5 seconds
        // may neither end it early nor extend it.
        game.Run(0.5f);
        game.Hero.Repel(Vector3.UnitX);
        game.Run(1.3f);
        Channels.event_DealDamage.Raise(blow);
        game.Run(0.3f);

        Assert.Equal(points - 10, Vars.stat_CurrentHp.Value);
        Assert.False(Vars.stat_HeroIsInvulnerable.Value);
        AssertHeroIsFree(game);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void ChainCutsAWholeRowOfBulletsUnlessCancelledAndGivesTheAimBack(bool cancelled, int deflected)
    {
        using var game = Driver.InArena(
            "{ height: 30, hero: [-9, 0], elements: [platform: [-10, 25, 10, 26], gunner: [0, 26]] }",
            game: new() { DeflectActive = true }
        );
        var gunner = game.Stage.Node.GetInChildren<RangerEnemy>();
        gunner.health.SetHp(1000, 1000);
        // Three bullets hang in a row 7 units apart at a height of 1.5, at a speed of only 0.1, so
        // they are practically still while the chain passes through them.
        var bullets = Array.ConvertAll([-6f, 1, 8], x => Drifting(gunner, new(x, 1.5f)));
        HashSet<Collider?> cut = [];
        // Damage from anything but a HeroDamageZone is stored as null, which matches no bullet's
        // collider, so only bullets struck by the hero are counted.
        Channels.event_DealDamage.Subscribe(
            game.Hero,
            hit => cut.Add(hit.damageDealer is HeroDamageZone ? hit.damageCollider : null)
        );

        game.AimAt(bullets[0].GetPosition());
        if (cancelled)
            game.Hero.Repel(-Vector3.UnitX);
        // A cancelled chain gets the same 3 seconds, so a cut that merely came late would still be
        // counted against the expected 0.
        game.Run(3);

        Assert.Equal(deflected, bullets.Count(bullet => cut.Contains(bullet.GetCollider())));
        AssertHeroIsFree(game);

        static LaserBullet Drifting(RangerEnemy shooter, Vector2 start)
        {
            var bullet = LazyPooling.Instance.Get<LaserBullet>()!;
            bullet.SetProperties(shooter, shooter, dmg: 1, speed: 0.1f);
            bullet.Shoot(start, -Vector2.UnitX);
            return bullet;
        }
    }

    [Theory]
    [InlineData(2.8f, false)]
    [InlineData(9, true)]
    public void TargetThatBouncesSendsTheHeroBackAndOnlyAFarAttackTurnsRound(float distance, bool turns)
    {
        using var game = Driver.InArena("{ height: 30, hero: [-2, 0] }");
        var bumper = Bumper.Beside(game, "bumper", new(distance, 0));

        // The hero stands at x = -2, so the bumper is at 0.8 in the near case and at 7 in the far
        // one. The velocity is read as soon as the aim returns, before the rebound has run its
        // course.
        game.AimAt(bumper.GetPosition());
        game.Expect(() => game.CanAim, "the attack to end");

        // Back at four fifths of the hero's speed, bent a little to meet its wall squarely.
        Assert.Equal(turns, Assets.playerStatus.isFlip);
        Assert.Equal(-0.8f * 32, game.Hero.Node.Get<JumpController>().JumpVelocity.X, 1.5f);
    }

    [Theory]
    [InlineData(6, 60)]
    [InlineData(12, 10)]
    public void DashAtATurretUnderALedgeStaysUnderIt(int ledge, int framesPerSecond)
    {
        using var game = Driver.InArena(
            $"{{ height: 28, hero: [0, 0], elements: [platform: [-4, {ledge}, 4, {ledge + 1}], "
                + $"{{ turret: [0, {ledge}], on: ceiling }}, {{ flyer: [8, 22], patrol: false }}] }}"
        );
        var turret = game.Stage.Node.GetInChildren<Turret>();
        var highest = 0f;
        game.FrameTime = 1f / framesPerSecond;
        // Tracks the top of the head after each frame; it may pass the ledge's underside by no
        // more than 0.01, even at 10 frames per second, where one step covers much more ground.
        game.FrameEnded += () => highest = MathF.Max(highest, game.Hero.top.Position.Y);

        game.Aim(Vector2.UnitY);
        game.Run(1.5f);

        // An inactive collider shows that the dash did reach the turret, so the height check below
        // cannot pass merely because the hero stayed down.
        Assert.False(turret.GetCollider().IsActive);
        Assert.InRange(highest, 0, ledge + 0.01f);
    }

    [Theory]
    [InlineData(8.2f)]
    [InlineData(10.8f)]
    public void ADashThatEndsInALedgeBesideAWallIsNotPushedIntoTheWall(float feet)
    {
        using var game = Driver.InArena(
            "{ height: 28, hero: [0, 0], elements: [platform: [3, 10, 10, 12], { flyer: [-8, 22], patrol: false }] }"
        );
        var probes = new SurfaceProbes(game.Hero);
        // The platform spans heights 10 to 12 and touches the wall at x = 10. A hero 3 units high
        // with feet at 8.2 has its head at 11.2, so it must go down 1.2; with feet at 10.8 it must
        // go up 1.2. A way out to the right would end in the wall.
        game.Hero.transform.Position = new(9.5f, feet, 0);

        probes.StepOutOfPlatforms();

        Assert.True(probes.HasRoomAt(game.Hero.transform.Position));
        Assert.InRange(game.Hero.transform.Position.DistanceTo(new(9.5f, feet, 0)), 1.1f, 1.4f);
    }

    /// <summary>
    /// Plays one duel to its end and expects its swing to be seen, exactly one hit, and the enemy
    /// dead only if the duel says so.
    /// </summary>
    private static void Fight(Duel duel)
    {
        using var stage = new DuelStage(duel);
        var (game, hero, enemy) = (stage.Game, stage.Game.Hero, stage.Enemy);
        var animation = hero.Node.Get<AnimationController>();
        HashSet<string> states = [];
        var hits = 0;
        game.FrameEnded += () => states.Add(animation.currentAnimationState);
        // Counts only hits dealt by the hero's damage zone, so damage from another source cannot
        // pass for the attack's.
        enemy.health.onTakeDamage += hit => hits += hit.damageDealer is HeroDamageZone ? 1 : 0;
        Assert.Equal(duel.Speed == TopSpeed ? 40 : 32, Vars.stat_CurrentSpeed.Value);

        stage.Attack();
        // The aim must go off at once, without a frame in between; otherwise the wait below would
        // succeed before the attack had begun.
        Assert.False(game.CanAim);
        game.Expect(() => game.CanAim, "the aim to come back", seconds: 2);
        game.Expect(() => Assets.playerStatus.currentPlaceType != PlaceType.Air, "a landing", seconds: 4);
        // The extra time lets a mistaken second hit arrive before the hits are counted.
        game.Run(0.3f);

        Assert.Contains(duel.Swing, states);
        Assert.Equal((1, duel.Kills), (hits, !enemy.IsAlive()));
        AssertHeroIsFree(game);
    }

    /// <summary>
    /// What an attack must give back: the aim, the attacking flag and normal time, with the hero
    /// clear of walls and platforms.
    /// </summary>
    private static void AssertHeroIsFree(Driver game)
    {
        Assert.True(game.CanAim);
        Assert.False(Vars.stat_HeroIsInAttacking.Value);
        Assert.Equal(1, game.World.Clock.Scale);
        game.AssertHeroIsInTheOpen();
    }
}
