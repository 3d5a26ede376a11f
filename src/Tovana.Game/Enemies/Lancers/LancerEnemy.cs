using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Enemies.Lancers;

/// <summary>Charges its lance behind a warning, then lunges forward, upward or downward.</summary>
public sealed class LancerEnemy : Enemy
{
    public LancerDamageCollider damageCollider { get; private set; } = null!;
    public LancerFxController lancerFxController => (LancerFxController)enemyFxController;

    /// <summary>The way that the sparks of the playing lunge fly: back along the lance.</summary>
    public Vector3? GetImpactDirection() =>
        animationController.currentAnimationState switch
        {
            EnemyStates.Attack => -Facing,
            EnemyStates.AttackUp => -Vector3.UnitY,
            EnemyStates.AttackDown => Vector3.UnitY,
            _ => null,
        };

    public override void OnTakeDamage(DamageableInfo dmgInfo)
    {
        base.OnTakeDamage(dmgInfo);
        lancerFxController.SetWarningFxActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        damageCollider = transform.GetInChildren<LancerDamageCollider>();
    }
}
