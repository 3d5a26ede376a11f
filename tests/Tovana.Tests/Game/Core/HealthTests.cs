/*
 * Checks how health components take damage, die, draw their bar and follow buffs and upgrades.
 * Each test builds a world, attaches one health component to _owner, puts the owner in the scene
 * through Spawned, then acts through channels: Hit raises event_DealDamage with _body as the
 * struck collider, and the component is expected to answer. Results are read from the component
 * and from shared values in Vars and Assets, which a test sets before its hero is made. The small
 * dealer classes at the end differ only in the interfaces they carry, and those decide whether a
 * blow counts.
 */
using Tovana.Content.Combat;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Stats;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Tests.Game.Core;

public sealed class HealthTests : IDisposable
{
    private readonly World _world = new(1);
    private readonly SceneObject _owner = new("Owner");
    private readonly BoxCollider _body = new();

    public HealthTests() => _owner.Add(_body);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void CriticalsAndArmourRoundDownAndNeverHeal()
    {
        // With a chance of 100 the blow is critical and gains 50 percent: 35 * 1.5 = 52.5, kept as
        // 52. With a chance of 0 the 35 comes back unchanged.
        Assert.Equal((52, true), DamageCalculator.GetPlayerDamage(35, 100, 50, Assets.currentBuff));
        Assert.Equal((35, false), DamageCalculator.GetPlayerDamage(35, 0, 50, Assets.currentBuff));
        // 35 less 10 percent is 31.5, kept as 31. A reduction above 100 percent stops at 0, since
        // a negative result would add health.
        Assert.Equal(31, DamageCalculator.GetReduceDamage(35, 10));
        Assert.Equal(0, DamageCalculator.GetReduceDamage(35, 130));
    }

    [Fact]
    public void DeathIsToldOnceAndAfterTheHit()
    {
        var health = Spawned(HealthBars.AddEnemy(_owner, _body, 3));
        List<string> told = [];
        health.SetHp(50, 50);
        health.onTakeDamage += _ => told.Add($"hit, {health.currentHp} left");
        health.onDie += () => told.Add("die");

        // This blow names another collider, so it must leave no trace in the list. The first Hit
        // then takes 50 points down to 0 and kills. The two calls after it may add one more hit
        // between them, but no second death.
        Channels.event_DealDamage.Raise(new() { damage = 80, damageCollider = new BoxCollider() });
        Hit(80);
        Hit(80);
        health.SetDieInstantly();

        Assert.Equal(["hit, 0 left", "die", "hit, 0 left"], told);
    }

    [Theory]
    [InlineData(100, 4)]
    [InlineData(250, 12 + 2)]
    [InlineData(400, 15 + 3)]
    [InlineData(600, 17 + 5)]
    [InlineData(1100, 10 + 10)]
    [InlineData(50_000, 0)]
    public void BarIsMarkedByItsMaximum(int hp, int marks)
    {
        var health = Spawned(HealthBars.AddEnemy(_owner, _body, 3));
        // The bar is first marked for another maximum, so marks left over from 999 would spoil the
        // count. Exists filters out marks that are already destroyed.
        health.SetHp(999, 999);
        health.SetHp(hp, hp);

        Assert.Equal(marks, health.bar.hpImage.Node.Children.Count(mark => mark.Exists()));
    }

    [Theory]
    [InlineData(0, 30, 130, 130)]
    [InlineData(35, 30, 80, 130)]
    [InlineData(5, 0, 100, 100)]
    public void ChangingTheBuffMovesTheHerosMaximum(int lost, int newBuff, int points, int maximum)
    {
        Assets.currentBuff.hp = 15;
        var health = Hero();
        // The hero starts with 100 + 15 = 115 points. Losing 35 leaves 80, which a larger maximum
        // does not change; losing none keeps the hero full at 130; losing 5 leaves 110, cut to 100
        // when the buff goes.
        Hit(lost);

        Assets.currentBuff.hp = newBuff;
        Channels.event_BuffChange.Raise();

        Assert.Equal((points, maximum, points), (health.currentHp, health.hp, Vars.stat_CurrentHp.Value));
    }

    [Fact]
    public void APickupNeverTakesHealthFromAnUpgradedHero()
    {
        Assets.currentBuff.hp = 60;
        Vars.stat_Hp.Value = 100;
        var health = Hero();
        var stat = new HpStatProfile
        {
            id = 1,
            order = 1,
            icon = "hp",
            reference = Vars.stat_Hp,
            stat_Level = Vars.stat_HpLevel,
        };
        stat.AddStatLevelInfo(new IntStatLevelInfo(1, 0, 20, 20));
        var box = _owner
            .AddChild("Box")
            .Add(
                new HpBox
                {
                    configId = "hp",
                    hpRegen = 40,
                    sfx = [],
                }
            );

        stat.Upgrade();
        box.RegenHp();

        // The maximum is 100 from the stat, 20 from the level and 60 from the buff. A pickup that
        // forgot the buff would cap the points at 120. The box stays active because the full hero
        // has no use for it.
        Assert.Equal((180, 180, true), (health.currentHp, health.hp, box.Node.Active));
    }

    [Theory]
    [InlineData(typeof(Brawler), false, false, false)]
    [InlineData(typeof(Gunner), true, false, true)]
    [InlineData(typeof(Gunner), false, true, false)]
    [InlineData(typeof(GunningBoss), false, true, true)]
    [InlineData(typeof(GunningBoss), true, false, false)]
    public void AttackingHeroIsHurtOnlyByBossesAndShots(
        Type dealer,
        bool invulnerable,
        bool deflecting,
        bool hurt
    )
    {
        var health = Hero();
        Vars.stat_DamageReduce.Value = 10;
        Vars.stat_HeroIsInAttacking.Value = true;
        Vars.stat_HeroIsInvulnerable.Value = invulnerable;
        Vars.game_DefectActive.Value = deflecting;

        var hit = Hit(35, (IDamageDealer?)Activator.CreateInstance(dealer));

        // A blow that counts is reduced by 10 percent from 35 to 31, leaving 69. The info itself
        // must still say 35, so the reduction is not written back to what other listeners read.
        Assert.Equal((hurt ? 69 : 100, 35), (health.currentHp, hit.damage));
    }

    [Fact]
    public void ShieldWornToNothingStillStopsOneBlow()
    {
        var health = Spawned(HealthBars.AddShielded(_owner, _body, 3));
        var breaks = 0;
        health.SetHp(40, 40, 100, new Brawler());
        health.onOutOfShieldHp += _ => breaks++;

        // The shield holds 100, so two blows of 50 bring it to exactly 0 without breaking it. The
        // third breaks it and is still absorbed whole, which leaves the 40 points untouched.
        Hit(50);
        Hit(50);
        Assert.Equal(0, breaks);
        Hit(50);

        Assert.Equal((1, 40), (breaks, health.currentHp));
        Assert.False(health.CanDieFromDamage(new(50, Vector3.UnitX, default)));
    }

    private HeroHeath Hero()
    {
        var health = Spawned(HealthBars.AddHero(_owner, _body, 3, new([])));
        health.SetHp(100, 100);
        return health;
    }

    private T Spawned<T>(T health)
    {
        _world.Scene.Spawn(_owner);
        return health;
    }

    /// <summary>
    /// Returns the info it raised, so that a test can look at its damage after the listeners have
    /// run.
    /// </summary>
    private DamageableInfo Hit(int damage, IDamageDealer? dealer = null)
    {
        var hit = new DamageableInfo
        {
            damage = damage,
            damageCollider = _body,
            damageDealer = dealer,
        };
        Channels.event_DealDamage.Raise(hit);
        return hit;
    }

    private class Brawler : IDamageDealer, IHasShieldObject
    {
        public DamageType GetDamageType() => DamageType.Normal;

        public bool IsBlockDamageWithShield(DamageRequest request) => true;
    }

    private class Gunner : Brawler, IDeflected
    {
        public Vector3 GetPosition() => default;

        public void OnDeflect(DamageableInfo info) { }

        public Collider GetCollider() => new BoxCollider();
    }

    private sealed class GunningBoss : Gunner, IBossDealer;
}
