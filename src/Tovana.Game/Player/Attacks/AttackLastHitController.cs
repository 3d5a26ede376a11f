using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.ParabolicMove;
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

    // A gripped enemy is drawn this share of the hero's way towards it, and is hit this long before they meet.
    private const float PullShare = 0.25f;
    private const float GripHitLead = 0.1f;

    // With no time left for a swing, it is played in about a frame.
    private const float ShortestSwing = 0.02f;

    public required IReadOnlyDictionary<AttackLastHitType, FinisherFx> effects;

    /// <summary>How far before the spot the dash's swing ends.</summary>
    public float C_Attack_HitDistance = 2.25f;

    private EnemyGrip _grip = null!;
    private Enemy _targetEnemy = null!;
    private AttackLastHitType _attackLastHitType = AttackLastHitType.B;
    private Vector3 _enemyNewPos;
    private float _liftEnemyTime;
    private bool _isEnemyInGround;
    private bool _isSlowingTime;

    protected override SlashEffect? Marker =>
        SlashEffectManager.Instance.GetSlashEffectByAttackType(_attackLastHitType);

    // The dash's slash is drawn level.
    protected override Vector3 SlashDirection =>
        _attackLastHitType == AttackLastHitType.C
            ? Util.GetDirByFlipFlag(_attackDirection.X < 0)
            : _attackDirection;

    private Finisher States => Finisher.Of(_attackLastHitType);

    private FinisherFx Fx => effects[_attackLastHitType];

    public Routine Attack(Enemy enemy, int damage, bool isCritDmg)
    {
        CancelActions();
        var direction = ReachTo(enemy).Normalized();
        var sector = AttackSectors.LastHit(direction);
        if (sector == AttackLastHitType.A)
            return Node.Get<AttackFarController>().Attack(enemy, damage, isCritDmg);
        if (GetMoveTargetPos(enemy.center.Position, -Vector3.UnitY) is not { } spot)
            return _jumpController.Jump();

        Begin(enemy, direction, damage, isCritDmg);
        (_targetEnemy, _attackLastHitType) = (enemy, sector);
        Channels.event_Jump.Raise();
        isAttacking = true;
        SoundManager.Instance.PlaySfx(Fx.startSfx);

        var position = enemy.transform.Position;
        _isEnemyInGround = StandsOn(spot, position);
        var destination = _isEnemyInGround ? spot : position;
        return sector switch
        {
            AttackLastHitType.B => B_Attack(destination),
            AttackLastHitType.C => C_Attack(destination),
            AttackLastHitType.D => D_Attack(destination),
            _ => E_Attack(destination),
        };
    }

    public void OnSlashStart()
    {
        if (!IsBlowPending)
            return;

        _isSlowingTime = true;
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
        _isSlowingTime = false;
        TimeManager.Instance.DisableSlowMotion(strict: true);
        SlashImpactFx.PlayKill(ImpactPoint, SlashDirection, _attackDirection);
    }

    /// <summary>The hook pull.</summary>
    private async Routine B_Attack(Vector3 destination)
    {
        _enemyNewPos = DrawnTowardsHero(destination);
        _liftEnemyTime = GetMoveTime(_enemyNewPos);
        await WindUp(GripWindUpSpeed);
        Channels.event_Jump.Raise();
        await Charge(destination, GetMoveTime(_enemyNewPos) - GripHitLead);
        _grip.RetractRope();
    }

    /// <summary>The dash.</summary>
    private async Routine C_Attack(Vector3 destination)
    {
        await WindUp();
        await Charge(destination, GetMoveTime(destination) - C_Attack_HitDistance / Speed);
    }

    /// <summary>The energy lift.</summary>
    private async Routine D_Attack(Vector3 destination)
    {
        _enemyNewPos = DrawnTowardsHero(destination);
        _liftEnemyTime = _targetEnemy.transform.Position.DistanceTo(_enemyNewPos) / Speed;
        _grip.CastBeam(_targetEnemy);
        await WindUp(GripWindUpSpeed);
        await Charge(destination, GetMoveTime(_enemyNewPos) - GripHitLead);
    }

    /// <summary>The strike down. Its swing is never hurried: after a short drop it ends after the arrival.</summary>
    private async Routine E_Attack(Vector3 destination)
    {
        await WindUp();
        var moveTime = GetMoveTime(destination);
        SetOff(destination);
        _animationController.ChangeAnimationState(States.Loop);
        await Delay(moveTime - LengthOf(States.Hit));
        await PlayState(States.Hit);
        transform.Position = destination;
        await EndAttack();
    }

    private async Routine WindUp(float animationSpeed = 1)
    {
        _animationController.SetAnimationSpeed(animationSpeed);
        await RestartState(States.Start);
        _animationController.ResetAnimationSpeed();
    }

    /// <summary>Travels to the end of the attack, with a swing that is over <paramref name="hitTime"/> from now.</summary>
    private async Routine Charge(Vector3 destination, float hitTime)
    {
        // Every wait ends a little late, so each step is fitted to the time that is really left.
        var deadline = Clock.Time + hitTime;
        var hitLength = LengthOf(States.Hit);
        SetOff(destination).Then(() => EndAttack().Forget());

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

    private Tween SetOff(Vector3 destination)
    {
        playerStatus.currentPlaceType = PlaceType.Air;
        SoundManager.Instance.PlaySfx(Fx.moveSfx);
        foreach (var trail in Fx.moveFx)
            trail.Play();
        return MoveTo(destination);
    }

    private async Routine EndAttack()
    {
        if (!SeeBlowThrough())
            return;

        StopMove();
        TidyUp();
        Fx.endFx?.Play();
        var token = _tokenSource.Renew();
        if (!_isEnemyInGround)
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

    private void TidyUp()
    {
        foreach (var trail in Fx.moveFx)
            trail.Stop();
        _grip.LetGo();
        _animationController.ResetAnimationSpeed();
        if (_isSlowingTime)
            World.Find<TimeManager>()?.DisableSlowMotion(strict: true);
        _isSlowingTime = false;
    }

    private void LiftEnemy()
    {
        if (IsBlowPending)
            _grip.Lift(_targetEnemy, _enemyNewPos, _liftEnemyTime);
    }

    private Vector3 DrawnTowardsHero(Vector3 destination) =>
        _targetEnemy.transform.Position - (destination - transform.Position) * PullShare;

    private bool StandsOn(Vector3 spot, Vector3 enemyPosition) =>
        _attackLastHitType == AttackLastHitType.E
            ? _targetEnemy.profile.moveType == EnemyMoveType.Ground
                || enemyPosition.DistanceTo(spot) <= Constants.GroundedThreshold
            : Math.Abs(enemyPosition.Y - spot.Y) <= Constants.GroundedThreshold;

    /// <summary>Where the hero fits on the first platform along a ray.</summary>
    private Vector3? GetMoveTargetPos(Vector3 checkPos, Vector3 checkDir)
    {
        if (
            ParabolicPhysicsSimulator.Instance.GetRaycastHit(checkPos, checkDir) is not { } hit
            || Util.GetPositionTypeOfPositionInCollider(hit.Point, hit.Collider) is not { } side
            || hit.Collider.Node.Find<PlatformPlace>() is not { } place
            || place.GetAvailablePosition(hit.Point, side, _hero.height, _hero.width) is not (_, { } spot)
        )
            return null;

        playerStatus.ghostTargetCollider = hit.Collider;
        return spot;
    }
}
