/*
 * Attack plays a whole dash as one routine, in which each step awaits the one before. The
 * direction to the target picks an attack type, and its FarMove supplies the animation states and
 * offsets for the push-off, the flight and the swing. Flight times are worked out before the move
 * starts, so that the swing and the exit can be fitted to them. At the end the hero either jumps
 * on or bounces back, as the target decides.
 */
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Grappling;
using Tovana.Game.Player.Jump;
using Tovana.Game.Player.Slashes;

namespace Tovana.Game.Player.Attacks;

/// <summary>The dash and slash: push off, fly straight at the target, swing just short of it and spring on.</summary>
public sealed class AttackFarController : SlashController
{
    /// <summary>
    /// The share of the flight after which the left hook is retracted: 0.4 s into a flight of 0.5
    /// s.
    /// </summary>
    private const float HookRetractShare = 0.8f;

    // The flight is left this long before it would arrive.
    private const float LeaveEarlyTime = 0.1f;

    private GrapplingHookController _grapplingHookController = null!;
    private FxController _fxController = null!;
    private AttackFarType _attackType;

    /// <summary>From leaving the surface until the jump out.</summary>
    public bool isJumping
    {
        get;
        private set
        {
            // Only true does more than store the flag: it also puts the hero in the air and raises
            // event_Jump.
            field = value;
            if (!value)
                return;

            playerStatus.currentPlaceType = PlaceType.Air;
            Channels.event_Jump.Raise();
        }
    }

    protected override SlashEffect? Marker =>
        SlashEffectManager.Instance.GetSlashEffectByAttackType(_attackType);

    public async Routine Attack(ITargeted target, int damage, bool isCritDmg)
    {
        Begin(target, ReachTo(target).Normalized(), damage, isCritDmg);
        TimeManager.Instance.DisableSlowMotion(strict: true);
        _attackType = AttackSectors.Far(_attackDirection);
        var move = FarMove.Of(_attackType);
        isAttacking = true;
        playerStatus.ghostTargetCollider = null;
        Channels.event_Jump.Raise();

        // Push off
        var oldPlace = playerStatus.currentPlaceType;
        await PrepareJumpAnimation(move.StartFrom(oldPlace));
        // Uses the place saved before the push-off, since isJumping has changed the current one to
        // Air by now.
        if (oldPlace == PlaceType.Ground)
            _fxController.RaiseDust(move.Dust);

        // Fly
        var aimPoint = target.GetPosition() - Vector3.UnitY * _hero.height * move.AimDrop;
        if (target is Projectile)
            aimPoint = ShortOfPlatforms(aimPoint);
        var moveTime = GetMoveTime(aimPoint);
        // The time to a point SlashLead short of the aim point, at which the swing should be over.
        // With 0.4 s here and a slash clip of 0.25 s, the swing starts after 0.15 s.
        var slashTime = GetMoveTime(aimPoint - _attackDirection * move.SlashLead);
        // The feet end at least the hero's height below a roof over the target: with the roof at
        // 10 and a height of 2, no higher than 8.
        MoveTo(UnderRoof(aimPoint));
        Tween.DelayedCall(this, moveTime * HookRetractShare, _grapplingHookController.Retract_LeftHand);
        _animationController.ChangeAnimationState(move.Loop);

        // Swing
        await Delay(slashTime - LengthOf(move.Slash));
        await PlayState(move.Slash);

        // Leave
        var bouncesBack = target.IsBounceBackAfterAttack();
        // Waits out the rest of the flight less the early leave: 0.6 - 0.4 - 0.1 leaves 0.1 s. A
        // bounce skips this and starts straight after the swing.
        if (!bouncesBack)
            await Delay(moveTime - slashTime - LeaveEarlyTime);
        if (!SeeBlowThrough())
            return;

        isJumping = false;
        if (bouncesBack)
            _playerController.Flip(_attackDirection.X > 0);
        await (bouncesBack ? BounceBackAfterAttack(move.FollowThrough) : JumpAfterAttack(move.FollowThrough));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _grapplingHookController = Node.Get<GrapplingHookController>();
        _fxController = Node.GetInChildren<FxController>();
    }

    private async Routine PrepareJumpAnimation(string state)
    {
        var reach = ReachTo(_target);
        if (reach.Length() >= Constants.MinDistanceFarAttackJump)
        {
            if (playerStatus.currentPlaceType == PlaceType.Air)
                _grapplingHookController.SetLeftHookPosition(playerStatus.center.Position, reach);
            await RestartState(state);
        }
        // Set after the hook check above, which needs the old place, and also when the target is
        // too near for a push-off animation.
        isJumping = true;
    }

    // While the hero pushes off, a shot may burst on a platform or pass behind one.
    private Vector3 ShortOfPlatforms(Vector3 feet)
    {
        // The cast reaches half a width past the feet. A hit is moved out along its normal by half
        // the hero's size, then down from centre to feet. For a hero 1 wide and 2 high, a wall hit
        // at (5, 3) facing left gives a centre of (4.5, 3) and feet at (4.5, 2).
        var (way, half) = (feet - transform.Position, new Vector3(_hero.width, _hero.height, 0) / 2);
        return SurfaceProbes.Cast(playerStatus.center.Position, way, way.Length() + half.X) is { } hit
            ? hit.Point + hit.Normal * half - Vector3.UnitY * half.Y
            : feet;
    }

    // Nothing stops a dash, so it must end before the head is in a platform that the target hangs under.
    private Vector3 UnderRoof(Vector3 feet) =>
        SurfaceProbes.Cast(_target.GetPosition(), Vector3.UnitY, _hero.height) is { } roof
            ? feet with
            {
                Y = MathF.Min(feet.Y, roof.Point.Y - _hero.height),
            }
            : feet;
}
