/*
 * Follows bullets and grenades from their launch to their return to the pool, in small arenas
 * built by Skirmish. Some tests let an enemy fire and wait until Skirmish.Pooled lists the
 * projectile; others take one from LazyPooling, give it its properties and then shoot it, so that
 * its path is known exactly. Since a spent projectile goes back to the pool, IsAvailable serves as
 * the sign that it has ended.
 */
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Tests.Game.Enemies;

public sealed class ProjectileTests
{
    [Fact]
    public void ADeflectedBulletHurtsItsShooterAndNotTheHero()
    {
        using var fight = new Skirmish(
            "{ gunner: [8, 0], face: left, patrol: false, rank: 3 }",
            "[-8, 0]",
            deflect: true
        );
        // The gunner stands at 8 and the hero at -8, so a bullet left of -1 is past the middle and
        // close enough to be met by the hero's dash.
        fight.Game.Expect(
            () => Skirmish.Pooled<LaserBullet>() is [{ transform.Position.X: < -1 }, ..],
            "a bullet"
        );
        var bullet = Skirmish.Pooled<LaserBullet>()[0];

        fight.Game.AimAt(bullet.GetPosition());
        fight.Game.Expect(() => fight.Enemy.health.currentHp < fight.Enemy.profile.hp, "it to come back", 5);

        // The loss equals the gunner's own damage figure exactly, which rules out a second hit as
        // well as a miss.
        Assert.Equal(fight.Enemy.profile.hp - fight.Enemy.profile.damage, fight.Enemy.health.currentHp);
        Assert.Empty(fight.HitsOnHero);
    }

    [Fact]
    public void ADashAtABulletThatBurstsOnTheFloorStaysAboveIt()
    {
        using var fight = new Skirmish(
            "platform: [3, 8.5, 5, 9.5], { gunner: [-8, 0], unaware: true }",
            "[4.9, 9.5]",
            deflect: true
        );
        // The hero stands near the right edge of a platform whose top is at 9.5; the drag points
        // from there to a spot just above the floor, where the bullet will be.
        var (game, muzzle) = (fight.Game, new Vector2(9, 1.2f));
        game.Drag(muzzle - game.Hero.center.Position.XY);
        game.Run(0.3f);
        var bullet = LazyPooling.Instance.Get<LaserBullet>()!;
        bullet.SetProperties(fight.Enemy, (RangerEnemy)fight.Enemy, 1, 16);
        bullet.Shoot(muzzle, -Vector2.UnitY);
        game.Step(2);

        // The frames become long just before the release, so that the dash covers much ground in
        // each one and could overshoot the floor.
        game.FrameTime = 0.1f;
        game.Release();

        Assert.True(game.RunUntil(() => Vars.stat_HeroIsInAttacking.Value, 0.2f));
        // The condition must stay unmet for the whole second; the 0.1 allows for a slight dip.
        Assert.False(game.RunUntil(() => game.Hero.transform.Position.Y < -0.1f, 1));
    }

    [Fact]
    public void ACutGrenadeSparesTheHero()
    {
        using var fight = new Skirmish("{ grenadier: [6, 0], face: left, patrol: false }", deflect: true);
        fight.Game.Expect(
            () => Skirmish.Pooled<Grenade>() is [{ transform.Position: { X: < -1, Y: < 9 } }, ..],
            "a grenade"
        );
        var grenade = Skirmish.Pooled<Grenade>()[0];

        fight.Game.AimAt(grenade.GetPosition(), 0.1f);
        fight.Game.Expect(() => grenade.IsAvailable(), "the cut", 3);

        // The lower bound shows that the grenade was cut in the air and not after it had come
        // down.
        Assert.InRange(grenade.GetPosition().Y, 3.5f, 9);
        Assert.Empty(fight.HitsOnHero);
    }

    [Theory]
    [InlineData(1 / 60f, 2)]
    [InlineData(0.1f, 0.8f)]
    public void AGrenadeSticksToTheThinLedgeThatItWasThrownAt(float frameTime, float timeScale)
    {
        // The ledge spans 5 to 6 in height, so a grenade resting between 6 and 6.6 lies on its top
        // and has not passed through.
        using var fight = new Skirmish(
            "platform: [2, 5, 8, 6], { walker: [9, 0], patrol: false }",
            "[-9, 0]"
        );
        fight.Game.FrameTime = frameTime;
        var grenade = Throw(fight, new(-3, 3, 0), new(5, 7.5f, 0), 26 / timeScale, timeScale);

        fight.Game.Expect(() => grenade.activeDelayVfx.Node.Active, "the fuse");

        Assert.InRange(grenade.GetPosition().Y, 6, 6.6f);
    }

    [Fact]
    public void WhatMeetsNothingGoesBackToThePool()
    {
        using var fight = new Skirmish("{ gunner: [9, 0], patrol: false }");
        // Both start below the floor, which is at 0, and head downwards, so there is nothing for
        // them to hit.
        var grenade = Throw(fight, new(0, -4.6f, 0), new(0, -40, 0), 0.1f, 1);
        var bullet = LazyPooling.Instance.Get<LaserBullet>()!;
        bullet.SetProperties(fight.Enemy, (RangerEnemy)fight.Enemy, 1, 10);
        bullet.Shoot(new(0, -4.6f), -Vector2.UnitY);

        fight.Game.Expect(() => grenade.IsAvailable() && bullet.IsAvailable(), "both to be put away", 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoltSetsOffAGrenadeButBuckshotPassesIt(bool isBuckshot)
    {
        using var fight = new Skirmish("{ walker: [9, 0], patrol: false }", "[-9, 0]");
        var grenade = Throw(fight, new(0, 3, 0), new(1, 0, 0), 8, 1);
        fight.Game.Expect(() => grenade.activeDelayVfx.Node.Active, "the fuse");
        var pool = LazyPooling.Instance;
        Slug shot = isBuckshot ? pool.Get<Buckshot>()! : pool.Get<BlasterBullet>()!;

        shot.SetProperties(fight.Enemy, dmg: 1, speed: 15);
        // The shot starts three units above the stuck grenade and falls straight onto it, so only
        // the type of shot decides the outcome.
        shot.Shoot(grenade.GetPosition().XY + Vector2.UnitY * 3, -Vector2.UnitY);
        fight.Game.Expect(shot.IsAvailable, "the shot to end", 0.5f);

        // Buckshot must leave the grenade in use, while a bolt must have sent it back to the pool.
        Assert.Equal(isBuckshot, !grenade.IsAvailable());
    }

    private static Grenade Throw(Skirmish fight, Vector3 from, Vector3 to, float speed, float timeScale)
    {
        var grenade = LazyPooling.Instance.Get<Grenade>()!;
        grenade.SetProperties(fight.Enemy, 1, speed, timeScale);
        grenade.Shoot(from, to);
        return grenade;
    }
}
