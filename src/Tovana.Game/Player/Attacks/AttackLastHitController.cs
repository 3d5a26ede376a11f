using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Slashes;

namespace Tovana.Game.Player.Attacks;

/// <summary>
/// The finishing blow. The hero travels to the spot on which the enemy stands, cuts it down in slow motion on
/// the way, and lands there; past an enemy in the air it flies on.
/// </summary>
public sealed class AttackLastHitController : SlashController
{
    private const float GripWindUpSpeed = 0.5f;

    // A gripped enemy is hit this long before it meets the hero.
    private const float GripHitLead = 0.1f;

    // With no time left for a swing, it is played in about a frame.
    private const float ShortestSwing = 0.02f;

    public required FinisherFx effects;

    /// <summary>How far before the spot the dash's swing ends.</summary>
    public float C_Attack_HitDistance = 2.25f;

    private EnemyGrip _grip = null!;
    private Enemy _targetEnemy = null!;
    private AttackLastHitType _attackLastHitType = AttackLastHitType.B;
    private FinisherCourse _course;
    private float _liftEnemyTime;

    protected override SlashEffect? Marker =>
        SlashEffectManager.Instance.GetSlashEffectByAttackType(_attackLastHitType);

    // The dash's slash is drawn level.
    protected override Vector3 SlashDirection =>
        _attackLastHitType == AttackLastHitType.C
            ? Util.GetDirByFlipFlag(_attackDirection.X < 0)
            : _attackDirection;

    private Finisher States => Finisher.Of(_attackLastHitType);

    public Routine Attack(Enemy enemy, int damage, bool isCritDmg)
    {
        CancelActions();
        var direction = ReachTo(enemy).Normalized();
        var sector = AttackSectors.LastHit(direction);
        if (sector == AttackLastHitType.A)
            return Node.Get<AttackFarController>().Attack(enemy, damage, isCritDmg);
        if (FinisherCourse.Plot(_hero, enemy, sector) is not { } course)
            return _jumpController.Jump();

        Begin(enemy, direction, damage, isCritDmg);
        (_targetEnemy, _attackLastHitType, _course) = (enemy, sector, course);
        Channels.event_Jump.Raise();
        isAttacking = true;
        effects.PlayWindUp(sector);
        return sector switch
        {
            AttackLastHitType.B => B_Attack(),
            AttackLastHitType.C => C_Attack(),
            AttackLastHitType.D => D_Attack(),
            _ => E_Attack(),
        };
    }

    public void OnSlashStart()
    {
        if (IsBlowPending)
            TimeManager.Instance.EnableSlowMotion(strict: true);
    }

    public void B_Attack_ShootGrapplingHook()
    {
        if (IsBlowPending)
            _grip.ShootRope(_targetEnemy, _attackDirection);
    }

    public void B_Attack_PullGrapplingHook() => LiftEnemy();

    public void D_Attack_LiftEnemy() => LiftEnemy();

    public override void CancelActions()
    {
        if (isAttacking)
            TidyUp();
        base.CancelActions();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _grip = Node.Get<EnemyGrip>();
    }

    protected override void PlayImpact(DamageRequest blow)
    {
        TimeManager.Instance.DisableSlowMotion(strict: true);
        SlashImpactFx.PlayKill(ImpactPoint, SlashDirection, _attackDirection);
    }

    /// <summary>The hook pull.</summary>
    private async Routine B_Attack()
    {
        _liftEnemyTime = GetMoveTime(_course.EnemyNewPos);
        await WindUp(GripWindUpSpeed);
        Channels.event_Jump.Raise();
        await Charge(GetMoveTime(_course.EnemyNewPos) - GripHitLead);
        _grip.RetractRope();
    }

    /// <summary>The dash.</summary>
    private async Routine C_Attack()
    {
        await WindUp();
        await Charge(GetMoveTime(_course.Destination) - C_Attack_HitDistance / Speed);
    }

    /// <summary>The energy lift.</summary>
    private async Routine D_Attack()
    {
        _liftEnemyTime = _targetEnemy.transform.Position.DistanceTo(_course.EnemyNewPos) / Speed;
        _grip.CastBeam(_targetEnemy);
        await WindUp(GripWindUpSpeed);
        await Charge(GetMoveTime(_course.EnemyNewPos) - GripHitLead);
    }

    /// <summary>The strike down. Its swing is never hurried: after a short drop it ends after the arrival.</summary>
    private async Routine E_Attack()
    {
        await WindUp();
        var moveTime = GetMoveTime(_course.Destination);
        SetOff();
        _animationController.ChangeAnimationState(States.Loop);
        await Delay(moveTime - LengthOf(States.Hit));
        await PlayState(States.Hit);
        transform.Position = _course.Destination;
        await EndAttack();
    }

    private async Routine WindUp(float animationSpeed = 1)
    {
        _animationController.SetAnimationSpeed(animationSpeed);
        await RestartState(States.Start);
        _animationController.ResetAnimationSpeed();
    }

    /// <summary>Travels to the end of the attack, with a swing that is over <paramref name="hitTime"/> from now.</summary>
    private async Routine Charge(float hitTime)
    {
        // Every wait ends a little late, so each step is fitted to the time that is really left.
        var deadline = Clock.Time + hitTime;
        var hitLength = LengthOf(States.Hit);
        SetOff().Then(() => EndAttack().Forget());

        if (States.Move is { } move && hitTime > ShortestSwing)
        {
            Hurry(LengthOf(move) + hitLength, deadline);
            await PlayState(move);
        }
        _animationController.ChangeAnimationState(States.Loop);
        await Delay((float)(deadline - Clock.Time) - hitLength);

        Hurry(hitLength, deadline);
        await PlayState(States.Hit);
        _animationController.ResetAnimationSpeed();
        await PlayState(States.AfterHit!);
    }

    private void Hurry(float clipLength, double deadline) =>
        _animationController.SetAnimationSpeed(
            Math.Max(1, clipLength / Math.Max(ShortestSwing, (float)(deadline - Clock.Time)))
        );

    // The place stays as it was until the landing: the hero is not yet in the air, but on its way.
    private Tween SetOff()
    {
        effects.PlayMove(_attackLastHitType);
        return MoveTo(_course.Destination);
    }

    private async Routine EndAttack()
    {
        if (!SeeBlowThrough())
            return;

        StopMove();
        TidyUp();
        effects.PlayArrival(_attackLastHitType);
        var token = _tokenSource.Renew();
        if (!_course.IsEnemyInGround)
        {
            _jumpController.SetHasPrepareJump(false);
            await JumpAfterAttack(States.JumpOn);
            return;
        }

        Landing(PlaceType.Ground);
        await _animationController.ChangeAndWaitAnimationState(States.Landing, token);
        await _playerController.PlayIdle2(token);
    }

    private void Landing(PlaceType placeType)
    {
        isAttacking = false;
        playerStatus.ghostLandingCollider = playerStatus.ghostTargetCollider;
        playerStatus.currentPlaceType = placeType;
        Channels.event_ChangePlace.Raise();
        Channels.event_Landing.Raise();
    }

    // Slow motion that a slash began is left to whoever ends it: the blow, the next attack or the end of the level.
    private void TidyUp()
    {
        effects.StopMove(_attackLastHitType);
        _grip.LetGo();
        _animationController.ResetAnimationSpeed();
    }

    private void LiftEnemy()
    {
        if (IsBlowPending)
            _grip.Lift(_targetEnemy, _course.EnemyNewPos, _liftEnemyTime);
    }
}
