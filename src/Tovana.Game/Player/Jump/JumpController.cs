using Tovana.Engine.Animation;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Fall;
using Tovana.Game.Player.Grappling;

namespace Tovana.Game.Player.Jump;

/// <summary>
/// Flies the hero's jumps. <see cref="JumpPlanner"/> predicts a flight, <see cref="JumpDispatch"/> picks its row of
/// <see cref="JumpTable"/>, and <see cref="OrbitTiming"/> fits the row's states to it. Every request ends in a landing.
/// </summary>
public sealed class JumpController : TovanaBehavior, IController
{
    /// <summary>A flight shorter than this has no wind-up.</summary>
    private const float NearFlyTime = 0.125f;

    private const float MinStraightDistance = 0.01f;

    /// <summary>The share of a flight, or of its rise, for which the grappling hook stays out.</summary>
    private const float HookShare = 0.6f;

    public PlaceType defaultPlaceType = PlaceType.Ground;
    public required ParticleSystem jumpPadBuffFx;

    private readonly TokenSource _tokenSource;
    private Body _rigidbody = null!;
    private AnimationController _animationController = null!;
    private PlayerController _playerController = null!;
    private GrapplingHookController _grapplingHookController = null!;
    private FxController _fxController = null!;
    private SurfaceProbes _probes = null!;
    private JumpPlanner _planner = null!;
    private Flight _flight = null!;
    private LandingStates _landings = null!;
    private JumpSourceType _jumpSourceType;
    private JumpType _jumpType;
    private Vector3 _jumpDir;
    private Tween? _tweener;
    private bool _hasPrepareJump;

    public JumpController() => _tokenSource = new(this);

    private enum JumpSourceType
    {
        Player,
        Teleport,
        JumpPad,
    }

    /// <summary>Told of every flight that is decided, before its wind-up.</summary>
    public event Action<JumpVariant, PhysicSimulatorCollision>? Dispatched;

    public bool isJumping { get; private set; }

    /// <summary>The launch velocity of the last jump.</summary>
    public Vector3 JumpVelocity { get; private set; }

    private static PlayerStatus playerStatus => Assets.playerStatus;

    /// <summary>The player's jump, along the aim.</summary>
    public Routine Jump()
    {
        (_jumpSourceType, _hasPrepareJump) = (JumpSourceType.Player, true);
        return Jump(Vars.var_AimDirection.Value.AtDepth(0) * Vars.stat_CurrentSpeed.Value);
    }

    public Routine JumpAfterTeleport(Vector3 direction)
    {
        (_jumpSourceType, _hasPrepareJump) = (JumpSourceType.Teleport, false);
        return Jump(direction.Normalized() * Vars.stat_CurrentSpeed.Value);
    }

    public Routine JumpByJumpPad(Vector3 direction, PlaceType placeType)
    {
        (_jumpSourceType, _hasPrepareJump) = (JumpSourceType.JumpPad, true);
        playerStatus.currentPlaceType = placeType;
        return Jump(direction.Normalized() * Vars.stat_BaseSpeed.Value * Constants.JumpPadFactor);
    }

    /// <summary>A jump out of an attack or a hit: it keeps the facing, and begins with that move's last clip.</summary>
    public Routine Jump(Vector3 jumpVelocity, AnimationClip? startClip)
    {
        _jumpSourceType = JumpSourceType.Player;
        ResetBeforeJump(jumpVelocity);
        if (_probes.IsAdjustPositionWhenJumpAfterAttack() is { } footing)
            return LandLightly(footing);
        if (_planner.Plan(JumpVelocity) is not { } flight)
            return StayOrFall();

        var variant = Dispatch(flight, PlaceType.Air);
        var takeoff = variant.Takeoff with { Start = startClip?.Name };
        return Fly(variant with { Takeoff = takeoff, Hook = Rope.None }, flight);
    }

    public void SetHasPrepareJump(bool val) => _hasPrepareJump = val;

    public void CancelActions()
    {
        if (isJumping)
            ParabolicPhysicsSimulator.Instance.SetAside(null);
        isJumping = false;
        _tweener?.Kill();
        _tokenSource.Cancel();
    }

    protected override void OnCreate()
    {
        var hero = Node.Get<Hero>();
        _rigidbody = hero.rigid;
        _animationController = Node.Get<AnimationController>();
        _playerController = Node.Get<PlayerController>();
        _grapplingHookController = Node.Get<GrapplingHookController>();
        _fxController = Node.GetInChildren<FxController>();
        _probes = new SurfaceProbes(hero);
        _planner = new JumpPlanner(hero, _probes);
        _flight = new Flight(_rigidbody, _animationController);
        _landings = new LandingStates(_animationController, _playerController);
    }

    protected override void OnStart()
    {
        playerStatus.currentPlaceType = defaultPlaceType;
        InitLandingCollider();
    }

    private void InitLandingCollider()
    {
        Vector3? towards = defaultPlaceType switch
        {
            PlaceType.Ground => -Vector3.UnitY,
            PlaceType.Wall => Util.GetDirByFlipFlag(playerStatus.isFlip),
            PlaceType.Ceil => Vector3.UnitY,
            _ => null,
        };
        playerStatus.ghostLandingCollider = towards is null
            ? null
            : SurfaceProbes.Cast(playerStatus.center.Position, towards.Value)?.Collider;
    }

    private async Routine Jump(Vector3 jumpVelocity)
    {
        ResetBeforeJump(jumpVelocity);
        if (_probes.MicroJump(_jumpDir) is { } footing)
        {
            await LandLightly(footing);
            return;
        }
        if (_planner.Plan(JumpVelocity) is not { } flight)
        {
            await StayOrFall();
            return;
        }

        var variant = Dispatch(flight, playerStatus.currentPlaceType);
        var side = flight.predictedCollisionPositionType;
        _playerController.Flip(
            side is PositionType.Left or PositionType.Right ? side == PositionType.Right : _jumpDir.X < 0
        );
        _rigidbody.IsKinematic = true;
        if (HasPrepareJump(flight))
            await PrepareJumpAnimation(variant);
        await Fly(variant, flight);
    }

    private void ResetBeforeJump(Vector3 jumpVelocity)
    {
        CancelActions();
        _probes.StepOutOfPlatforms();
        JumpVelocity = jumpVelocity with { Z = 0 };
        _jumpDir = JumpVelocity.Normalized();
        _grapplingHookController.ClearAll();
        _animationController.ResetAnimationSpeed();
        if (playerStatus.currentPlaceType == PlaceType.Air)
            playerStatus.ghostLandingCollider = null;
    }

    private JumpVariant Dispatch(PhysicSimulatorCollision flight, PlaceType source)
    {
        var target = Footing.At(flight).Place;

        // A hop that comes back to where it began has no line to move along.
        var isShort =
            flight.predictedOrbitDistance <= Constants.MinParabolicJumpDistance
            && flight.predictedFuturePosition.DistanceTo(transform.Position) > MinStraightDistance;
        JumpVelocity = flight.initialVelocity;
        if (isShort)
            _jumpDir = JumpVelocity.Normalized();
        _jumpType = JumpSectors.Of(_jumpDir);

        var variant =
            (isShort ? JumpDispatch.JumpStraight(_jumpType, target) : null)
            ?? JumpDispatch.JumpByTrajectoryPredictor(_jumpType, source, target, flight);
        Dispatched?.Invoke(variant, flight);
        return variant;
    }

    private bool HasPrepareJump(PhysicSimulatorCollision flight) =>
        _hasPrepareJump && flight.predictedFlyTime >= NearFlyTime;

    private async Routine PrepareJumpAnimation(JumpVariant variant)
    {
        var (state, token) = (variant.Takeoff.Prepare, _tokenSource.Token);
        if (variant.Hook != Rope.None)
            _grapplingHookController.SetLeftHookPosition(
                playerStatus.center.Position,
                variant.Hook == Rope.Overhead ? Vector3.UnitY : JumpVelocity
            );
        _animationController.ChangeAnimationStateAcceptDuplicate(state, variant.Takeoff.Transition);

        // The hero has just turned round, and would otherwise show its old pose mirrored for a frame.
        _animationController.animator?.ShowPose();

        // A launch first shows in the frame after it, so it comes one frame before the clip is over.
        var left = LengthOf(state);
        do
        {
            await Wait.NextFrame(token);
            left -= Clock.Delta;
        } while (left > Clock.Delta);
    }

    private async Routine Fly(JumpVariant variant, PhysicSimulatorCollision flight)
    {
        var token = _tokenSource.Token;
        var footing = Footing.At(flight);
        var flyTime = flight.contactTime;
        var rise = ParabolicPhysicsSimulator.CalculateTimeToTopOrbit(JumpVelocity);
        var (impact, isHeavy) = flight.Weigh(variant.Landing);
        var timing = new OrbitTiming(variant.Takeoff, variant.EndState(impact), variant.Option, LengthOf);

        if (variant.Orbit == Orbit.Straight)
            MoveStraight(footing.Position, flyTime);
        else
            _flight.Release(JumpVelocity);
        Launch(flight);
        RaiseDust(variant.Dust, flight.IsLight);
        if (variant.Hook != Rope.None)
            RetractGrapplingHook_LeftHand_After(
                HookShare * (variant.Orbit is Orbit.Full or Orbit.FullTop ? rise ?? flyTime : flyTime)
            );

        // The flight waits first, so that in the frame of its contact it lands before the wall watcher looks.
        var arrival = _flight.WaitForNearestPos(timing.Lay(variant.Orbit, flyTime, rise), flyTime, token);
        if (_jumpType == JumpType.A)
            CheckAndStopVerticalJumpNearWall(token).Forget();
        await arrival;

        Landing(footing);
        await _landings.Play(footing.Place, isHeavy, flight.predictedCollisionPosition, token);
    }

    private void MoveStraight(Vector3 spot, float moveTime)
    {
        _rigidbody.IsKinematic = true;
        _tweener = transform.MoveTo(spot, moveTime).Eased(Ease.Linear);
    }

    private void Launch(PhysicSimulatorCollision flight)
    {
        isJumping = true;
        _flight.Origin = transform.Position;
        if (
            playerStatus.currentPlaceType == PlaceType.Air
            && _jumpType is JumpType.B or JumpType.C or JumpType.D
        )
            VfxManager.Instance.Play(VfxType.AirJump, playerStatus.center.Position)?.transform.Up = _jumpDir;
        if (_jumpSourceType == JumpSourceType.JumpPad)
            jumpPadBuffFx.Play();

        playerStatus.currentPlaceType = PlaceType.Air;
        playerStatus.ghostTargetCollider = flight.predictedCollisionCollider;
        Channels.event_Jump.Raise();
        SoundManager.Instance.PlaySfx(Sfx.Cape);
    }

    private void RaiseDust(Dust dust, bool isLight)
    {
        if (dust == Dust.Spray)
            _fxController.PlayGroundJumpFxFlip(transform.Position, playerStatus.isFlip);
        else if (dust == Dust.Ring || (dust == Dust.Hard && !isLight))
            _fxController.PlayGroundJumpFx(transform.Position);
    }

    private void RetractGrapplingHook_LeftHand_After(float time) =>
        Tween.DelayedCall(this, time, _grapplingHookController.Retract_LeftHand);

    /// <summary>A hero that drops straight down along a wall catches hold of it.</summary>
    private async Routine CheckAndStopVerticalJumpNearWall(Token token)
    {
        var facing = Util.GetDirByFlipFlag(playerStatus.isFlip);
        for (; isJumping; await Wait.NextFrame(token))
        {
            if (_rigidbody.Velocity is not { X: 0, Y: < 0 } || _probes.WallAtHands(facing) is not { } wall)
                continue;

            CancelActions();
            Landing(wall);
            await _landings.WallLanding_Light(_tokenSource.Token);
            return;
        }
    }

    /// <summary>With no flight to fly, the hero takes a fresh hold of its surface, or drops if it has none.</summary>
    private Routine StayOrFall() =>
        playerStatus.currentPlaceType == PlaceType.Air || !playerStatus.ghostLandingCollider.Exists()
            ? Node.Get<FallController>().Fall()
            : LandLightly(
                new Footing(
                    playerStatus.currentPlaceType,
                    transform.Position,
                    playerStatus.ghostLandingCollider
                )
            );

    private Routine LandLightly(Footing footing)
    {
        // Only a change of place starts the cling time again.
        playerStatus.currentPlaceType = PlaceType.Air;
        _flight.Origin = transform.Position;
        Landing(footing);
        return _landings.Play(footing.Place, isHeavy: false, footing.Position, _tokenSource.Token);
    }

    private void Landing(Footing footing)
    {
        isJumping = false;
        _tweener?.Kill();
        if (footing is { Place: PlaceType.Wall, Surface: { } wall })
            FaceWall(wall.Bounds.Center.X < footing.Position.X);
        _flight.Seat(footing);
        SoundManager.Instance.PlaySfx(Sfx.HeroLanding);
        Channels.event_Landing.Raise();
    }

    // A chained jump keeps the facing of its attack, which a bounce leaves turned away from the wall.
    private void FaceWall(bool isOnLeft)
    {
        if (playerStatus.isFlip != isOnLeft)
            _playerController.Flip(isOnLeft);
    }

    private float LengthOf(string state) => _animationController.GetAnimationClip(state)?.Length ?? 0;
}
