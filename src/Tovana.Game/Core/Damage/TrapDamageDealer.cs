/*
 * Keeps a list of the colliders inside the trap and raises a damage event for each one that may be
 * hurt. Entry records a collider and hits it at once; exit forgets it. The parameterless
 * DealDamage hits again those still listed, and both paths go through CanHurt.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Elements.Traps;

namespace Tovana.Game.Core.Damage;

/// <summary>A trap's trigger volume: it hurts whatever enters, once for each entry.</summary>
public class TrapDamageDealer : Trap, ITriggerListener
{
    public int damage = 100;
    public Collider[] ignoreColliders = [];

    /// <summary>Those inside, in order of entry.</summary>
    protected readonly List<Collider> triggeredColliders = [];

    public override DamageType GetDamageType() => DamageType.HpScale;

    public void SetDamage(int newDamage) => damage = newDamage;

    /// <summary>Hits again everything that is still inside.</summary>
    public virtual void DealDamage()
    {
        if (Vars.var_FinishLevel.Value)
            return;

        // Loops over a copy, since a listener that makes a collider enter or leave would change
        // the list, and a foreach over a changed list throws.
        foreach (var col in triggeredColliders.ToArray())
            DealDamage(col);
    }

    public virtual void DealDamage(Collider col)
    {
        if (!CanHurt(col))
            return;

        Channels.event_DealDamage.Raise(
            new DamageableInfo
            {
                damageDealer = this,
                damage = damage,
                damageCollider = col,
                damagePosition = transform.Position,
                damageType = GetDamageType(),
            }
        );
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (triggeredColliders.Contains(other))
            return;

        // Listed even if CanHurt refuses it now, because each later hit tests it again.
        triggeredColliders.Add(other);
        DealDamage(other);
    }

    public virtual void OnTriggerExit(Collider other) => triggeredColliders.Remove(other);

    /// <summary>
    /// Existence is tested first, as a listed collider may have been destroyed before its layer is
    /// read.
    /// </summary>
    protected bool CanHurt(Collider col) =>
        col.Exists()
        && !ignoreColliders.Contains(col)
        && !LayerMasks.IsInLayerMask(col.Layer, LayerMasks.Deads);
}
