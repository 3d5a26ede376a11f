using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Bosses.Attacks;

/// <summary>Takes one loaded shot from the pool.</summary>
public delegate StraightShot? Ammunition(Boss boss, BossDamageableContext context, BossRangerProfile attack);

/// <summary>What bosses fire, and the fan in which they fire it.</summary>
public static class BossShots
{
    public static StraightShot? Bolt(Boss boss, BossDamageableContext context, BossRangerProfile attack)
    {
        var bolt = LazyPooling.Instance.Get<BlasterBullet>();
        bolt?.SetProperties(boss, context, attack.damage, attack.speed);
        return bolt;
    }

    public static StraightShot? Pellet(Boss boss, BossDamageableContext context, BossRangerProfile attack)
    {
        var pellet = LazyPooling.Instance.Get<Buckshot>();
        pellet?.SetProperties(boss, context, attack.damage, attack.speed);
        return pellet;
    }

    /// <summary>For a boss that is an <see cref="IDeflected"/>.</summary>
    public static StraightShot? Deflectable(
        Boss boss,
        BossDamageableContext context,
        BossRangerProfile attack
    )
    {
        var bullet = LazyPooling.Instance.Get<LaserBullet>();
        bullet?.SetProperties(boss, context, (IDeflected)boss, attack.damage, attack.speed);
        return bullet;
    }

    /// <param name="clearance">How far from <paramref name="origin"/> each shot starts.</param>
    /// <param name="scatter">Added to the direction of every shot.</param>
    public static void Fan(
        Boss boss,
        BossRangerSpreadShotProfile attack,
        Ammunition ammunition,
        Vector2 origin,
        Vector2 heading,
        float clearance = 0,
        Vector2 scatter = default
    )
    {
        var context = new BossDamageableContext(attack);
        for (var i = 0; i < attack.amount; i++)
        {
            var direction = Util.GetSpreadShotDirection(heading, i, attack.amount, attack.angle);
            var shot = ammunition(boss, context, attack);
            shot?.AddIgnoreCollider(boss.mainCollider);
            shot?.Shoot(origin + direction * clearance, direction + scatter);
        }
        CameraManager.Instance.Shake(5, 0.1f);
    }
}
