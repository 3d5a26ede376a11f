/*
 * Turns an incoming hit into lost hit points and, at zero, into death. TakeDamage adjusts a copy
 * of the hit, writes the shared BossStatus, tells its listeners and only then calls
 * SetDieInstantly, which can also be called directly and raises onDie once.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Bosses;

/// <summary>A boss's hit points. A broken posture makes hits count for more, a raised shield for less.</summary>
public sealed class BossHealth : TovanaBehavior
{
    public required Collider damageCollider;
    public required BossShield bossShield;
    public required BossPosture bossPosture;
    public Action? onDie;
    public Action<DamageableInfo>? onTakeDamage;

    public bool isDie { get; private set; }

    private static BossStatus bossStatus => Assets.bossStatus;

    public void OnDealDamage(DamageableInfo info)
    {
        if (info.damageCollider == damageCollider)
            TakeDamage(info);
    }

    public void TakeDamage(DamageableInfo info)
    {
        if (isDie)
            return;

        // A broken posture is asked first, so its bonus wins even if a shield is up. Each branch
        // makes a copy, which keeps the caller's info unchanged.
        var hit =
            bossStatus.isPostureBreak ? bossPosture.GetBonusDmgInfo(info)
            : bossShield.isActive ? bossShield.GetReduceDmgInfo(info)
            : info.Clone();
        // Stops at zero: 10 points less a hit of 15 leave 0. Status is written before the events
        // because listeners read it.
        bossStatus.currentHp = Math.Max(0, bossStatus.currentHp - hit.damage);
        bossStatus.damageableInfo = hit;
        onTakeDamage?.Invoke(hit);
        Channels.event_BossTakeDamage.Raise(hit);
        if (bossStatus.currentHp <= 0)
            SetDieInstantly();
    }

    public void SetDieInstantly()
    {
        if (isDie)
            return;

        bossStatus.currentHp = 0;
        // Set before onDie, so a listener that deals damage or kills again is turned away by the
        // checks on isDie.
        isDie = true;
        onDie?.Invoke();
    }
}
