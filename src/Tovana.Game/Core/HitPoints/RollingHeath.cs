/*
 * Gates the inherited damage path with one flag: while it is set, a hit leaves the points alone
 * and goes only to onBlockDamage, though SetDieInstantly still kills.
 */
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Core.HitPoints;

/// <summary>The rolling enemy's health, which takes nothing while it rolls.</summary>
public sealed class RollingHeath : Health
{
    public Action<DamageableInfo>? onBlockDamage;

    public bool isInvulnerable { get; private set; }

    public void SetInvulnerable(bool val)
    {
        isInvulnerable = val;
        bar.Node.Active = !val;
    }

    public override void TakeDamage(DamageableInfo damageableInfo)
    {
        if (isInvulnerable)
            onBlockDamage?.Invoke(damageableInfo);
        else
            base.TakeDamage(damageableInfo);
    }
}
