/*
 * Runs a ranged attack as StartAim, one or more calls of Attack, then FinishAim, which undoes the
 * aim. StartAim blends in the aim solver and sets the target point following, while Attack fires
 * along gunDirection, wherever the barrel points at that moment. Subclasses redirect the aim
 * through GetTargetTransform and PointTarget, and replace Attack to launch something else. The
 * profile and effects controller must be the ranger kinds, or the casts here throw.
 */
using Tovana.Engine.Animation;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Enemies.Rangers;

/// <summary>Swings its gun after an aim point, and fires laser bullets that the hero can send back.</summary>
public class RangerEnemy : Enemy, IDeflected
{
    private const float RaiseTime = 0.2f;

    public required RangerTarget target;
    public required Direction gunDirection;

    protected readonly HeldLine projectileLine = new();

    private AimSolver _aimIK = null!;

    public RangerEnemyProfile rangerProfile => (RangerEnemyProfile)profile;

    private RangerFxController Fx => (RangerFxController)enemyFxController;

    public override Vector3 GetTargetPosition() => target.transform.Position;

    public virtual SceneObject GetTargetTransform() => Assets.playerStatus.center;

    public virtual void StartAim()
    {
        ChangeAimIkWeight(1, RaiseTime);
        // Must come before SetActive(true), which jumps the point to its target. FinishAim makes
        // the point forget that target, so it is given anew for each aim.
        PointTarget();
        target.SetActive(true);
        projectileLine.Take();
        Fx.PlayAimSfx();
    }

    public virtual void FinishAim()
    {
        ChangeAimIkWeight(0, RaiseTime);
        target.SetActive(false);
        ClearProjectileLine();
        Fx.ClearAimSfx();
    }

    public void ClearProjectileLine() => projectileLine.Release();

    public virtual void DrawProjectileLine() => projectileLine.DrawSight(gunDirection);

    public void ChangeAimIkWeight(float value, float dur) => _aimIK.FadeTo(value, dur);

    public virtual void Attack()
    {
        projectileLine.ShowSignal(false);
        Fx.ClearAimSfx();
        // Silences the aim before Fire starts the attack sounds, which a later stop would cut off.
        Fx.StopSfx();
        Fire(gunDirection);
    }

    public void OnDeflect(DamageableInfo info) => Channels.event_DealDamage.Raise(info);

    public override void OnTakeDamage(DamageableInfo dmgInfo)
    {
        Fx.StopSfx();
        Fx.ClearAimSfx();
        base.OnTakeDamage(dmgInfo);
    }

    public override void Die()
    {
        base.Die();
        // Switches the solver off at once, while FinishAim clears the target point, the line and
        // the glow.
        _aimIK.Enabled = false;
        FinishAim();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _aimIK = transform.Get<AimSolver>();
        target.SetParent(transform.Parent);
    }

    /// <summary>Tells the aim point what to follow, and how far.</summary>
    protected virtual void PointTarget() =>
        target.SetProperties(this, GetTargetTransform(), profile.GetAttackRange());

    protected void Fire(Direction barrel)
    {
        // Without a bullet there is no shot, and no attack sound or flash either.
        if (LazyPooling.Instance.Get<LaserBullet>() is not { } bullet)
            return;

        bullet.SetProperties(this, this, profile.damage, rangerProfile.bulletSpeed);
        bullet.AddIgnoreCollider(mainCollider);
        // Depth is dropped before normalizing, so a barrel along (3, 4, 12) fires along (0.6, 0.8)
        // and its tilt in depth does not shorten the direction.
        bullet.Shoot(barrel.GetTipPosition().XY, barrel.GetValue().XY.Normalized());
        Fx.OnStartAttack();
    }
}
