/*
 * Tests lasers, turrets, red zones and a boss's shot, both for whom they hurt and for what they
 * leave behind. Waiting builds a stage that has not begun, so a test can watch a trap before Play
 * and after it. Damage is heard on a channel, and lent objects such as beams, bullets and aim
 * lines are counted in LazyPooling's InUse. A test that counts them after a death or an exit
 * therefore finds what was not given back.
 */
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Lasers;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Elements.Traps;
using Tovana.Game.Enemies;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Elements;

public sealed class TrapTests
{
    /// <summary>
    /// A damage of 100 kills the hero in a single hit, which lets the first test expect one hit for
    /// each death.
    /// </summary>
    private const string Laser = "{ laser: [10, 1.5], on: right-wall, damage: 100 }";
    private const string Rotor = "{ rotating-lasers: [0, 5], beams: 1, length: 8, speed: 120, damage: 100 }";
    private const string Gun = "{ turret: [6, 0], damage: 100 }";
    private const string Zone = "{ red-zone: [-3, 5, 3, 8], damage: 100 }";

    /// <summary>
    /// The number is how many seconds after play starts, or after the revive, the hero must still
    /// be alive. Zero means that no warning is demanded.
    /// </summary>
    [Theory]
    [InlineData(Laser, 0.5f)]
    [InlineData("{ laser: [10, 10], on: right-wall, angle: 225, bounces: 1, damage: 100 }", 0.5f)]
    [InlineData(Gun, 1.2f)]
    [InlineData(Rotor, 0)]
    [InlineData(Zone, 0)]
    public void ATrapSparesTheHeroBeforePlayWarnsAndHurtsAndDoesSoAgainAfterARevive(
        string trap,
        float warning
    )
    {
        using var game = Waiting(trap);
        var hits = Heard(Channels.event_HeroTakeDamage);
        // Six seconds in front of a stage that has not begun must do no harm.
        game.Run(6);
        Assert.Empty(hits);

        game.Play();
        Die();
        GameManager.Instance.Revive();
        game.Expect(() => game.Hero.IsAlive() && game.CanAim, "the revive");
        Die();

        // One hit before the revive and one after it, so the trap neither stays silent the second
        // time nor strikes twice.
        Assert.Equal(2, hits.Count);
        Assert.All(
            hits,
            hit => Assert.NotEmpty(Assert.IsAssignableFrom<Trap>(hit.damageDealer).GetInstanceId())
        );
        Assert.Empty(game.World.Journal.Errors);

        void Die()
        {
            // RunUntil gives false when the time runs out first, which here means the hero
            // outlived the warning.
            Assert.False(game.RunUntil(() => !game.Hero.IsAlive(), warning));
            if (trap == Zone)
            {
                // The zone begins at height 5, above the standing hero, so the hero has to leap
                // into it to die.
                game.Run(1);
                game.Aim(Vector2.UnitY);
            }
            game.Expect(() => game.CanClick("NoThanks"), "the lose panel");
        }
    }

    [Fact]
    public void ALaserTrapWarnsAsSoonAsPlayStarts()
    {
        using var game = Waiting(Laser);
        game.Run(3);
        double? started = null,
            charged = null;
        game.Stage.Node.GetInChildren<LaserTrap>().onCharge += () => charged ??= game.World.Clock.Time;
        // Keeps the end of the first frame in which the level runs; until then it stays null and
        // is tried again.
        game.FrameEnded += () => started ??= Util.IsLevelRunning ? game.World.Clock.Time : null;
        game.Run(1);
        Assert.Null(charged);

        game.Play();

        Assert.NotNull(charged);
        // The charge may fall before or after the end of that frame, so a gap of one frame either
        // way is accepted.
        Assert.InRange(charged.Value - started!.Value, -game.FrameTime, game.FrameTime);
    }

    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 144f)]
    public void ALaserTrapCyclesOnAfterTheLastKillAndHurtsNobody(float frameTime)
    {
        using var game = Waiting(Laser).Play();
        game.FrameTime = frameTime;
        var trap = game.Stage.Node.GetInChildren<LaserTrap>();
        var charges = 0;
        trap.onCharge += () => charges++;
        var walker = game.Stage.Node.GetInChildren<Enemy>();
        // Killing the only enemy through the damage channel wins the stage without moving the
        // hero.
        Channels.event_DealDamage.Raise(
            new DamageableInfo { damage = 1000, damageCollider = walker.mainCollider }
        );
        game.Expect(() => Vars.var_FinishLevel.Value, "the finish");
        var hits = Heard(Channels.event_HeroTakeDamage);
        // Charges from before the finish are dropped, so that only the cycles after it are
        // counted.
        charges = 0;

        // Two whole cycles and half a second more must give exactly two charges at either frame
        // rate.
        game.Run(2 * (trap.warnDuration + trap.shootDuration + trap.idleDuration) + 0.5f);

        Assert.Equal(2, charges);
        Assert.Empty(hits);
    }

    [Fact]
    public void LeavingAStageInTheThickOfItReturnsEverythingToThePool()
    {
        using var game = Waiting(
                "{ laser: [10, 9], on: right-wall, bounces: 3 }, { laser: [-10, 14], on: left-wall, warn: 9 }, { rotating-lasers: [0, 20] }, { turret: [6, 0] }, { turret: [-7, 0] }"
            )
            .Play();
        // The stage is left only once bullets are in flight, when the pool has the most to get
        // back.
        game.Expect(() => LazyPooling.Instance.InUse.OfType<LaserBullet>().Any(), "a volley");
        Assert.Equal(4, LazyPooling.Instance.InUse.OfType<Beam>().Count());
        // There is one such node for each of the two turrets. They are kept in a list to be
        // checked after the stage has gone.
        var aims = game.Stage.Node.Children.Where(child => child.Name == "target").ToList();
        Assert.Equal(2, aims.Count);

        game.Click("Retry");
        game.Expect(() => StageManager.Instance.currentStage is null, "the stage to go");
        Assert.All(aims, aim => Assert.True(aim.IsDestroyed));
        game.Step(5);
        Assert.Empty(LazyPooling.Instance.InUse);

        game.Play();
        // Four again and not eight: the new stage holds its own beams and nothing of the last one.
        Assert.Equal(4, LazyPooling.Instance.InUse.OfType<Beam>().Count());
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void ARedZoneTakesItsShareOfUpgradedHealthAgainAndAgain()
    {
        using var game = Waiting("{ red-zone: [-3, 0, 3, 8], damage: 10 }");
        var hits = Heard(Channels.event_HeroTakeDamage);
        game.Run(1);
        // The upgrade comes after the zone was built but before play, so the damage must follow
        // the new maximum and not the one at the start.
        Assets.statProfilesHandler.statItems.Single(stat => stat.icon == "hp").Upgrade();

        game.Play().Run(3);

        // Three seconds inside the zone bring two hits, each a tenth of the upgraded health.
        Assert.Equal([Vars.stat_Hp.Value / 10, Vars.stat_Hp.Value / 10], hits.Select(hit => hit.damage));
    }

    /// <summary>
    /// At 9 the hero is too far away. At 6 a turret would fire, as in the first test, but the
    /// platform between them blocks its view.
    /// </summary>
    [Theory]
    [InlineData("{ turret: [9, 0] }")]
    [InlineData("{ turret: [6, 0] }, { platform: [2, 0, 3, 6] }")]
    public void ATurretHoldsItsFireOutOfRangeOrOutOfSight(string elements)
    {
        using var game = Waiting(elements).Play();

        Assert.False(game.RunUntil(() => LazyPooling.Instance.InUse.OfType<ProjectileLine>().Any(), 3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBladeOrItsOwnBulletDestroysATurret(bool byBullet)
    {
        using var game = Waiting("{ turret: [9.9, 9], on: right-wall, range: 14 }").Play();
        Vars.game_DefectActive.Value = byBullet;
        var turret = game.Stage.Node.GetInChildren<Turret>();
        // Holds the method and not its result, so the place is looked up when the hero aims; the
        // bullet case swaps in another method.
        var target = turret.GetPosition;
        if (byBullet)
        {
            LaserBullet? Near() =>
                LazyPooling
                    .Instance.InUse.OfType<LaserBullet>()
                    .FirstOrDefault(shot => shot.GetPosition().X < 4);
            game.Expect(() => Near() is not null, "a bullet");
            target = Near()!.GetPosition;
        }

        game.AimAt(target(), holdSeconds: 0.1f);
        game.Expect(() => !turret.CanBeTargeted(), "the turret to burst", 3);
        // Gives shots already on their way the time to end before the pool is checked.
        game.Run(4);

        Assert.DoesNotContain(LazyPooling.Instance.InUse, each => each is LaserBullet or ProjectileLine);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void ABossShotBurstsOnTheHeroAndForgetsWhomItWasToSpare()
    {
        using var game = Waiting("").Play();
        var hits = Heard(Channels.event_HeroTakeDamage);

        // The left call runs first and spares the hero; the right one must get the same bullet
        // back from the pool and hit. If the spared collider were still remembered, there would be
        // no hit at all.
        Assert.Same(Fire(Assets.playerStatus.collider), Fire(null));
        Assert.Equal(7, Assert.Single(hits).damage);

        Slug Fire(Collider? spared)
        {
            var shot = LazyPooling.Instance.Get<BlasterBullet>()!;
            shot.SetProperties(HeroDamageZone.Instance, dmg: 7, speed: 20);
            if (spared is not null)
                shot.AddIgnoreCollider(spared);
            shot.Shoot(new(5, 1.5f), -Vector2.UnitX);
            // At speed 20 the 5 units to the hero take a quarter of a second, so one second is
            // ample.
            game.Expect(shot.IsAvailable, "the shot to end", 1);
            return shot;
        }
    }

    // The walker, out of everyone's way, keeps the stage from being won.
    private static Driver Waiting(string elements)
    {
        // Two dollar signs make single braces plain text for the YAML, and only the doubled ones
        // take in the elements.
        var stage = $$"""
            height: 28
            hero: [0, 0]
            elements: [{ platform: [-10, 23, -7, 24] }, { walker: [-9, 24], face: left, patrol: false }, {{elements}}]
            """;
        return new Driver(storage: Driver.Saved(), campaign: Campaign.Of(Yaml.Parse("arena", stage)));
    }
}
