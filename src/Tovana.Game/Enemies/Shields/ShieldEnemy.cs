using Tovana.Engine.Animation;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Elements.Cutting;

namespace Tovana.Game.Enemies.Shields;

/// <summary>The tuning of an enemy that carries a shield.</summary>
public sealed record ShieldEnemyProfile : EnemyProfile
{
    public int shieldHp { get; init; }
}

/// <summary>Its shield absorbs the hits that meet it first. Once that breaks, it fights on without.</summary>
public sealed class ShieldEnemy : Enemy, IHasShieldObject
{
    public required Droppable shield;
    public required Collider shieldCollider;
    public required Animator animator;
    public required ClipSet withoutShieldAnimatorController;

    public ShieldEnemyProfile shieldProfile => (ShieldEnemyProfile)profile;

    public bool IsBlockDamageWithShield(DamageRequest request)
    {
        if (shield.isDropped || request.direction is not { } direction)
            return false;

        // A blow struck from right against the shield starts inside it, where a ray would not meet it.
        if (shieldCollider.Bounds.Contains(request.position))
            return Vector3.Dot(direction, Facing) < 0;
        return World.Physics.Raycast(request.position, direction, mask: LayerMasks.Shield_Enemy)?.Collider
            == shieldCollider;
    }

    public void BreakShield(DamageableInfo info)
    {
        shield.Drop();
        shield.AddForce(Facing);
        shieldCollider.Node.Active = false;
        if (info.normal is { } normal && shield.cuttable is { } piece)
            CutMeshManager.Instance.Cut(piece, info.damagePosition, normal);
        animator.Clips = withoutShieldAnimatorController;
    }

    public override void Die()
    {
        base.Die();
        shieldCollider.Node.Active = false;
    }

    protected override void InitHp()
    {
        var shieldHealth = (ShieldHealth)health;
        shieldHealth.SetHp(profile.hp, profile.hp, shieldProfile.shieldHp, this);
        shieldHealth.onOutOfShieldHp += BreakShield;
    }
}
