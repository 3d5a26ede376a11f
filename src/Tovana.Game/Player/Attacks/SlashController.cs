using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Damage;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Jump;
using Tovana.Game.Player.Slashes;

namespace Tovana.Game.Player.Attacks;

/// <summary>
/// What every single slash shares: face the target, travel in a straight line, land one blow, and leave
/// with a jump. The clip says when the blow falls, but it falls exactly once whatever the clip does.
/// </summary>
public abstract class SlashController : AttackController
{
    protected Body _rigidbody = null!;
    protected Hero _hero = null!;
    protected AnimationController _animationController = null!;
    protected PlayerController _playerController = null!;
    protected JumpController _jumpController = null!;
    protected ITargeted _target = null!;
    protected Vector3 _attackDirection;

    private Tween? _moveTweener;
    private SlashEffect? _slashEffect;
    private int _damage;
    private bool _isCritDamage;
    private Blow _blow;

    private enum Blow
    {
        Spent,
        Raised,
        Falling,
    }

    protected static float Speed => Vars.stat_CurrentSpeed.Value;

    /// <summary>The blow of this attack is still to come.</summary>
    protected bool IsBlowPending => _blow != Blow.Spent;

    /// <summary>The marker of the running attack's sector.</summary>
    protected abstract SlashEffect? Marker { get; }

    protected virtual Vector3 SlashDirection => _attackDirection;

    protected virtual Vector3 ImpactPoint => _target.GetPosition();

    // A fast hero ends its swing far from the target, so the blow is held until the blade can meet it.
    private bool IsBlowEarly =>
        _moveTweener is { IsRunning: true } && ReachTo(_target).Length() > Constants.HeroAttackRange;

    /// <summary>The slash clip's impact event.</summary>
    public void OnSlashImpact()
    {
        if (_blow != Blow.Raised)
            return;

        _blow = Blow.Falling;
        if (!IsBlowEarly)
            LandBlow();
    }

    /// <summary>The slash clip's last event. An attack ends by its own timing, so nothing hangs on it.</summary>
    public void OnSlashEnd() { }

    public override void CancelActions()
    {
        StopMove();
        _blow = Blow.Spent;
        base.CancelActions();
    }

    protected override void OnCreate()
    {
        _rigidbody = Node.Get<Body>();
        _hero = Node.Get<Hero>();
        _animationController = Node.Get<AnimationController>();
        _playerController = Node.Get<PlayerController>();
        _jumpController = Node.Get<JumpController>();
    }

    protected override void OnLateUpdate()
    {
        if (_blow == Blow.Falling && !IsBlowEarly)
            LandBlow();
    }

    protected void Begin(ITargeted target, Vector3 direction, int damage, bool isCritDmg)
    {
        CancelActions();
        (_target, _attackDirection, _damage, _isCritDamage) = (target, direction, damage, isCritDmg);
        _blow = Blow.Raised;
        _rigidbody.IsKinematic = true;
        _animationController.ResetAnimationSpeed();
        _playerController.Flip(direction.X < 0);
    }

    protected Routine PlayState(string state, float transition = 0.25f) =>
        _animationController.ChangeAndWaitAnimationState(state, _tokenSource.Token, transition);

    protected Routine RestartState(string state) =>
        _animationController.ChangeAndWaitAnimationStateAcceptDuplicate(state, _tokenSource.Token, 0);

    protected float LengthOf(string? clip) => _animationController.GetAnimationClip(clip)?.Length ?? 0;

    protected Wait Delay(float seconds) => Wait.Seconds(seconds, _tokenSource.Token);

    protected float GetMoveTime(Vector3 targetPos) => transform.Position.DistanceTo(targetPos) / Speed;

    protected Tween MoveTo(Vector3 position) =>
        _moveTweener = transform.MoveTo(position, GetMoveTime(position)).Eased(Ease.Linear);

    protected void StopMove() => _moveTweener?.Kill();

    /// <summary>Lands the blow if it is still to come. False when the hit's consequences have cancelled the attack.</summary>
    protected bool SeeBlowThrough()
    {
        if (IsBlowPending)
            LandBlow();
        return isAttacking;
    }

    protected virtual void PlayImpact(DamageRequest blow)
    {
        if (_target.IsLastHitKillReady(blow))
            SlashImpactFx.PlayKill(ImpactPoint, SlashDirection, _attackDirection);
        else
            SlashImpactFx.PlayWound(ImpactPoint);
    }

    /// <summary>Carries on past the target.</summary>
    protected Routine JumpAfterAttack(string afterAttackState) => Leave(_attackDirection, afterAttackState);

    /// <summary>Flies back the way the hero came.</summary>
    protected Routine BounceBackAfterAttack(string afterAttackState)
    {
        _slashEffect?.Clear();
        _slashEffect = null;
        return Leave(-_attackDirection, afterAttackState);
    }

    private void LandBlow()
    {
        _blow = Blow.Spent;
        var center = playerStatus.center.Position;
        _slashEffect = Marker;
        _slashEffect?.Play(SlashDirection, playerStatus.isFlip);
        PlayImpact(new DamageRequest(_damage, _attackDirection, center));

        var normal = _slashEffect?.GetNormal() ?? _attackDirection.Rotated(90);
        HeroDamageZone.Instance.SetDamageInfo(new(_damage, _isCritDamage, _attackDirection, center, normal));
    }

    private Routine Leave(Vector3 direction, string startState)
    {
        StopMove();
        isAttacking = false;
        _rigidbody.IsKinematic = true;
        return _jumpController.Jump(
            direction * Speed * Constants.JumpAfterMultiFactor,
            _animationController.GetAnimationClip(startState)
        );
    }
}
