/*
 * Matches the lancer's effects to the lunge being played, read from the enemy's current animation
 * state. OnStartAttack therefore needs that state to be set already: it ends the charge warning
 * and plays the streak for the state, or none if the state is not a lunge.
 */
using Tovana.Engine.Particles;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Enemies.Lancers;

/// <summary>The lancer's charge warning, and a streak for each of its lunges.</summary>
public sealed class LancerFxController : EnemyFxController
{
    public required ParticleSystem[] warningVfx;
    public required ParticleSystem mainAttackVfx;
    public required ParticleSystem upAttackVfx;
    public required ParticleSystem downAttackVfx;

    public void SetWarningFxActive(bool val) => Switch(warningVfx, val);

    public ParticleSystem? GetAttackVfx(string state) =>
        state switch
        {
            EnemyStates.Attack => mainAttackVfx,
            EnemyStates.AttackUp => upAttackVfx,
            EnemyStates.AttackDown => downAttackVfx,
            _ => null,
        };

    public override void OnStartAttack()
    {
        base.OnStartAttack();
        SetWarningFxActive(false);
        GetAttackVfx(enemy.animationController.currentAnimationState)?.Play();
    }

    /// <summary>
    /// When no lunge is playing the direction is null, and ShowImpact then leaves the effect
    /// unturned.
    /// </summary>
    protected override void MeleeAttackImpact(Vector3 impactPos) =>
        ShowImpact(VfxType.MeleeAttackImpact, impactPos, ((LancerEnemy)enemy).GetImpactDirection());
}
