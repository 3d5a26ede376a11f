using Tovana.Engine.Animation;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Fall;
using Tovana.Game.Player.Grappling;

namespace Tovana.Game.Player.Jump;

/// <summary>
/// Where every jump is asked for. <see cref="JumpPlanner"/> predicts a flight, <see cref="JumpDispatch"/> picks its
/// row of <see cref="JumpTable"/>, and <see cref="JumpPilot"/> flies that row. Every request ends in a landing.
/// </summary>
public sealed class JumpController : TovanaBehavior, IController
{
    /// <summary>A flight shorter than this has no wind-up.</summary>
    private const float NearFlyTime = 0.125f;

    private const float MinStraightDistance = 0.01f;

    public PlaceType defaultPlaceType = PlaceType.Ground;
    public required ParticleSystem jumpPadBuffFx;

    private AnimationController _animationController = null!;
    private PlayerController _playerController = null!;
    private GrapplingHookController _grapplingHookController = null!;
    private SurfaceProbes _probes = null!;
    private JumpPlanner _planner = null!;
    private JumpPilot _pilot = null!;
    private JumpSourceType _jumpSourceType;
    private Vector3 _jumpDir;
    private bool _hasPrepareJump;

    private enum JumpSourceType
    {
        Player,
        Teleport,
        JumpPad,
    }

    /// <summary>Told of every flight that is decided, before its wind-up.</summary>
    public event Action<JumpVariant, PhysicSimulatorCollision>? Dispatched;

    public bool isJumping => _pilot.isJumping;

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
            return _pilot.LandLightly(footing);
        if (_planner.Plan(JumpVelocity) is not { } flight)
            return StayOrFall();

        var variant = Dispatch(flight, PlaceType.Air);
        var takeoff = variant.Takeoff with { Start = startClip?.Name };
        _pilot.Abandon();
        return _pilot.Fly(variant with { Takeoff = takeoff, Hook = Rope.None }, flight, _jumpDir);
    }

    public void SetHasPrepareJump(bool val) => _hasPrepareJump = val;

    public void CancelActions() => _pilot.CancelActions();

    protected override void OnCreate()
    {
        var hero = Node.Get<Hero>();
        _animationController = Node.Get<AnimationController>();
        _playerController = Node.Get<PlayerController>();
        _grapplingHookController = Node.Get<GrapplingHookController>();
        _probes = new SurfaceProbes(hero);
        _planner = new JumpPlanner(hero, _probes);
        _pilot = new JumpPilot(hero, _probes);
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

    private Routine Jump(Vector3 jumpVelocity)
    {
        ResetBeforeJump(jumpVelocity);
        if (_probes.MicroJump(_jumpDir) is { } footing)
            return _pilot.LandLightly(footing);
        return _planner.Plan(JumpVelocity) is { } flight ? PrepareAndFly(flight) : StayOrFall();
    }

    // The running jump goes on until the new one is dispatched: a hold taken on the spot does not stop it.
    private void ResetBeforeJump(Vector3 jumpVelocity)
    {
        _probes.StepOutOfPlatforms();
        JumpVelocity = jumpVelocity with { Z = 0 };
        _jumpDir = JumpVelocity.Normalized();
        _grapplingHookController.ClearAll();
        _animationController.ResetAnimationSpeed();
        if (playerStatus.currentPlaceType == PlaceType.Air)
            playerStatus.ghostLandingCollider = null;
    }

    private async Routine PrepareAndFly(PhysicSimulatorCollision flight)
    {
        var source = playerStatus.currentPlaceType;
        var variant = Dispatch(flight, source);
        var side = flight.predictedCollisionPositionType;
        _playerController.Flip(
            side is PositionType.Left or PositionType.Right ? side == PositionType.Right : _jumpDir.X < 0
        );
        _pilot.Abandon();
        if (HasPrepareJump(flight))
            await _pilot.PrepareJumpAnimation(variant, JumpVelocity);
        else if (AimsHookWithoutWindUp(variant, source))
            _pilot.AimHook(variant, JumpVelocity);
        if (_jumpSourceType == JumpSourceType.JumpPad)
            jumpPadBuffFx.Play();
        await _pilot.Fly(variant, flight, _jumpDir);
    }

    private JumpVariant Dispatch(PhysicSimulatorCollision flight, PlaceType source)
    {
        var target = Footing.At(flight).Place;

        // A hop that comes back to where it began, or goes round a corner, has no line to move along.
        var isShort =
            flight.predictedOrbitDistance <= Constants.MinParabolicJumpDistance
            && flight.predictedFuturePosition.DistanceTo(transform.Position) > MinStraightDistance
            && _probes.IsClearTo(flight.predictedFuturePosition);
        JumpVelocity = flight.initialVelocity;
        if (isShort)
            _jumpDir = JumpVelocity.Normalized();

        var sector = JumpSectors.Of(_jumpDir);
        var variant =
            (isShort ? JumpDispatch.JumpStraight(sector, target) : null)
            ?? JumpDispatch.JumpByTrajectoryPredictor(sector, source, target, flight);
        Dispatched?.Invoke(variant, flight);
        return variant;
    }

    private bool HasPrepareJump(PhysicSimulatorCollision flight) =>
        _hasPrepareJump && flight.predictedFlyTime >= NearFlyTime;

    /// <summary>
    /// A ceiling's own wind-ups aim the hook even when they do not play, and so does the hop straight down that a
    /// wind-up was asked for, however short. Straight up, a ceiling borrows the air's wind-up, which aims it only as
    /// it plays.
    /// </summary>
    private bool AimsHookWithoutWindUp(JumpVariant variant, PlaceType source) =>
        JumpSectors.Of(_jumpDir) switch
        {
            JumpType.A => false,
            JumpType.E when variant.Orbit == Orbit.Straight => _hasPrepareJump,
            _ => source == PlaceType.Ceil,
        };

    /// <summary>With no flight to fly, the hero takes a fresh hold of its surface, or drops if it has none.</summary>
    private Routine StayOrFall()
    {
        CancelActions();
        var (place, surface) = (playerStatus.currentPlaceType, playerStatus.ghostLandingCollider);
        return place == PlaceType.Air || !surface.Exists()
            ? Node.Get<FallController>().Fall()
            : _pilot.LandLightly(new Footing(place, transform.Position, surface));
    }
}
