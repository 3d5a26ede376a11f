/*
 * Adds a second gun and an invulnerable roll to the ranger enemy. The overrides for aiming, firing
 * and hit points run the base version first, then deal with the second gun's line, the effects or
 * the shell. A roll is described by three separate states: isRolling, the shell's invulnerability
 * and canRollAfterAttack. SetRollingFxActive changes only the effects and the shell, so whoever
 * drives the roll must keep isRolling in step with it.
 */
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Game.Enemies.Rollers;

/// <summary>The tuning of an enemy that rolls between its volleys.</summary>
public sealed record RollingEnemyProfile : RangerEnemyProfile
{
    public float rollSpeed { get; init; }
    public float rollAfterAttackCooldown { get; init; } = 5;

    /// <summary>The fewest lengths of its platform that it rolls after an attack.</summary>
    public int minRollCountAfterAttack { get; init; } = 2;

    public int maxRollCountAfterAttack { get; init; } = 4;
}

/// <summary>Fires two guns, then curls up and rolls. Nothing hurts it while it rolls.</summary>
public sealed class RollingEnemy : RangerEnemy
{
    public required Direction gunDirection2;
    public required ParticleSystem attack1Fx;
    public required ParticleSystem attack2Fx;

    /// <summary>From curling up until it stands again.</summary>
    public bool isRolling;

    private readonly HeldLine _projectileLine2 = new();

    public bool canRollAfterAttack { get; private set; } = true;
    /// <summary>
    /// The profile and the health component must be of the rolling kinds, or this cast and the one
    /// in Shell throw.
    /// </summary>
    public RollingEnemyProfile rollingEnemyProfile => (RollingEnemyProfile)profile;

    private RollingHeath Shell => (RollingHeath)health;
    private RollingFxController Fx => (RollingFxController)enemyFxController;

    /// <summary>
    /// Unfolding is heard and seen only on the way out: true starts the rumble and closes the
    /// shell, false stops both and then plays the transform effect.
    /// </summary>
    public void SetRollingFxActive(bool val)
    {
        Fx.SetRollingSfxActive(val);
        Shell.SetInvulnerable(val);
        if (!val)
            Fx.PlayTransformFx();
    }

    public async Routine CooldownRollAfterAttack()
    {
        canRollAfterAttack = false;
        await Wait.Seconds(rollingEnemyProfile.rollAfterAttackCooldown, Lifetime);
        canRollAfterAttack = true;
    }

    /// <summary>
    /// Both flags are asked because they are set separately. A finishing hit is refused if either
    /// one still says that it rolls.
    /// </summary>
    public override bool IsLastHitKillReady(DamageRequest request) =>
        !Shell.isInvulnerable && !isRolling && base.IsLastHitKillReady(request);

    public override void StartAim()
    {
        base.StartAim();
        _projectileLine2.Take();
    }

    public override void FinishAim()
    {
        base.FinishAim();
        _projectileLine2.Release();
    }

    public override void DrawProjectileLine()
    {
        base.DrawProjectileLine();
        DrawProjectileLine2();
    }

    public void DrawProjectileLine2() =>
        _projectileLine2.DrawSight(gunDirection2, triggers: Triggers.Include);

    public override void Attack()
    {
        base.Attack();
        attack1Fx.Play();
    }

    /// <summary>
    /// Fires only the second gun, as Attack leaves that one out. It releases its own line first,
    /// without waiting for FinishAim.
    /// </summary>
    public void Attack2()
    {
        _projectileLine2.Release();
        Fire(gunDirection2);
        attack2Fx.Play();
    }

    public void OnBlockDamage(DamageableInfo info)
    {
        outlineController.ResetOutlines();
        DamageNumbers.ShowImmune(info, center.Position);
    }

    protected override void InitHp()
    {
        base.InitHp();
        // The shell reports a blocked hit through this event, which is how the player gets to see
        // "immune" in place of a number.
        Shell.onBlockDamage += OnBlockDamage;
        Shell.SetInvulnerable(false);
    }
}
