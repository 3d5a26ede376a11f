/*
 * Runs the hero's cling timer and the falls that follow from it or from a caller. A change of
 * place starts the timer, which ends in Fall; Prepare then decides whether there is a drop at all
 * and hands the prediction to a wall, ceiling or air fall. These meet in LetGo, which frees the
 * body, and FallByTrajectoryPredictor, which plays the states until contact and calls Landing. The
 * timer, the warnings and the falls share one token source, so CancelActions stops whichever is
 * under way, and a new phase must read the token after that call.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player.Fall;

/// <summary>Times how long the hero holds on to a place, and then drops it, or slides it down its wall.</summary>
public sealed class FallController : TovanaBehavior, IController
{
    private const string SlideWarning = "W_slide_1";
    private const string BurnOutWarning = "C_burnOut_1";
    private static readonly (string Start, string Loop) Sliding = ("W_slide_2", "W_slide_3");
    private static readonly (string Start, string Loop) Tumbling = ("C_burnOut_2", "C_burnOut_3");

    private readonly TokenSource _tokenSource;
    private Hero _hero = null!;
    private Body _rigidbody = null!;
    private AnimationController _animationController = null!;
    private FxController _fxController = null!;
    private SurfaceProbes _probes = null!;
    private Flight _flight = null!;
    private LandingStates _landings = null!;
    /// <summary>
    /// The place that the timer last acted on, which may lag behind playerStatus; the difference
    /// between them is what starts a new cling.
    /// </summary>
    private PlaceType _currentPlace;

    public FallController() => _tokenSource = new(this);

    /// <summary>
    /// Only Wall changes the course of LetGo: it slides, while Ceil and Air both tumble.
    /// </summary>
    private enum FallType
    {
        Ceil,
        Wall,
        Air,
    }

    public bool isFalling { get; private set; }

    private static PlayerStatus playerStatus => Assets.playerStatus;
    private static ParabolicPhysicsSimulator Predictor => ParabolicPhysicsSimulator.Instance;

    public void StartTimerAndThenFall() => DoStartTimerAndThenFall().Forget();

    /// <summary>The fall at the end of a cling.</summary>
    public Routine Fall() =>
        Prepare(drop =>
            playerStatus.currentPlaceType switch
            {
                PlaceType.Wall => WallFall(drop),
                PlaceType.Ceil => CeilFall(drop),
                _ => AirFall(drop),
            }
        );

    /// <summary>A fall whose first seconds belong to the state that is playing.</summary>
    public Routine Fall(float animDelayTime) => Prepare(drop => AirFall(drop, animDelayTime));

    /// <summary>A fall that begins with a clip of the caller's.</summary>
    public Routine Fall(AnimationClip beforeFallClip) =>
        Prepare(drop =>
        {
            // A clip longer than the drop is sped up to end at contact: 1.2 seconds of clip over a
            // drop of 0.8 play at 1.5. A shorter clip keeps its normal speed and is not stretched.
            _animationController.SetAnimationSpeed(MathF.Max(1, beforeFallClip.Length / drop.contactTime));
            _animationController.ChangeAnimationState(beforeFallClip);
            return AirFall(drop, beforeFallClip.Length);
        });

    public void CancelActions()
    {
        isFalling = false;
        _tokenSource.Cancel();
        _fxController.StopPlasmirWallSliceDownFx();
    }

    protected override void OnCreate()
    {
        _hero = Node.Get<Hero>();
        _rigidbody = _hero.rigid;
        _animationController = Node.Get<AnimationController>();
        _fxController = Node.GetInChildren<FxController>();
        _probes = new SurfaceProbes(_hero);
        _flight = new Flight(_rigidbody, _animationController);
        _landings = new LandingStates(_animationController, Node.Get<PlayerController>());
        Channels.event_ChangePlace.Subscribe(this, StartTimerAndThenFall);
        // A jump ends the timer, a warning or a fall alike, and this includes the jump event that
        // LetGo raises itself.
        Channels.event_Jump.Subscribe(this, CancelActions);
    }

    /// <summary>
    /// Without this, an event for the place where the hero starts could count as a change and begin
    /// a cling.
    /// </summary>
    protected override void OnStart() => _currentPlace = playerStatus.currentPlaceType;

    private async Routine DoStartTimerAndThenFall()
    {
        // A repeated event for the same kind of place leaves the running timer alone.
        if (_currentPlace == playerStatus.currentPlaceType)
            return;

        // Air is recorded too, before the return below, so that coming back to the same kind of
        // place counts as a new cling.
        _currentPlace = playerStatus.currentPlaceType;
        if (_currentPlace == PlaceType.Air)
            return;

        // The warning is part of the cling time. The ground has none: only a shattering floor gives way.
        CancelActions();
        var time = Vars.stat_ClingTime.Value;
        if (_currentPlace != PlaceType.Ground)
        {
            Channels.event_ClingTimerStart.Raise();
            // With a cling time of 5 seconds and a warning of 1.5, the wait is 3.5 and the warning
            // fills the rest.
            time -= LengthOf(_currentPlace == PlaceType.Wall ? SlideWarning : BurnOutWarning);
        }

        // Even the shortest cling lets the landing that began it finish its frame.
        await Wait.Seconds(MathF.Max(time, float.Epsilon), _tokenSource.Token);
        _hero.CancelActions();
        await Fall();
    }

    /// <summary>Predicts a drop from rest and hands it to <paramref name="fall"/>, if there is anywhere to drop to.</summary>
    private Routine Prepare(Func<PhysicSimulatorCollision, Routine> fall)
    {
        _probes.StepOutOfPlatforms();
        var isStanding = playerStatus.currentPlaceType == PlaceType.Ground;
        var floor = _probes.Floor()?.Surface;
        // A timer that runs out on firm ground ends here, before anything is cancelled. A missing
        // or shattering floor goes on.
        if (isStanding && floor is not null && floor.Tag != Tags.ShatteringPlace)
            return Routine.Done;

        CancelActions();
        var drop = Predictor.GetCollision(transform.Position, Vector3.Zero, isStanding ? floor?.Node : null);
        // With a floor at the feet there is no drop: a standing hero stays, and any other lands at
        // once. That path skips LetGo, so the flight's origin has to be set here.
        if (_probes.Floor() is { } footing)
        {
            _flight.Origin = transform.Position;
            return isStanding ? Routine.Done : Landing(footing);
        }

        // The ray is tried only when the predictor finds nothing. If both fail the hero does not
        // fall, though its earlier timer or fall is already cancelled.
        drop ??= GetFallCollision();
        if (drop is null)
            return Routine.Done;

        playerStatus.ghostTargetCollider = drop.predictedCollisionCollider;
        return fall(drop);
    }

    /// <summary>A drop too deep for the predictor.</summary>
    private PhysicSimulatorCollision? GetFallCollision()
    {
        if (SurfaceProbes.Cast(transform.Position, -Vector3.UnitY) is not { } hit)
            return null;

        // Time to fall a distance from rest, the square root of 2d/g: 20 units under a gravity of
        // 10 take 2 seconds and end at a speed of 20.
        var flyTime = MathF.Sqrt(2 * hit.Distance / World.Physics.Gravity.Length());
        return new PhysicSimulatorCollision
        {
            predictedFlyTime = flyTime,
            contactTime = flyTime,
            predictedCollisionCollider = hit.Collider,
            predictedCollisionNormal = Vector3.UnitY,
            predictedCollisionPosition = hit.Point,
            predictedFuturePosition = hit.Point,
            predictedCollisionVelocity = World.Physics.Gravity * flyTime,
        };
    }

    private async Routine CeilFall(PhysicSimulatorCollision drop)
    {
        await Warn(BurnOutWarning, 0);
        await LetGo(FallType.Ceil, drop);
    }

    /// <summary>
    /// A low drop skips both the warning and the slide, and tumbles straight down.
    /// </summary>
    private Routine WallFall(PhysicSimulatorCollision drop) =>
        transform.Position.Y - drop.predictedFuturePosition.Y <= Constants.MinDistanceWallNearFall
            ? AirFall(drop)
            : WallFall_Far(drop);

    private async Routine WallFall_Far(PhysicSimulatorCollision drop)
    {
        await Warn(SlideWarning, 0.25f);
        await LetGo(FallType.Wall, drop);
    }

    private Routine AirFall(PhysicSimulatorCollision drop, float animDelayTime = 0) =>
        LetGo(FallType.Air, drop, animDelayTime);

    private Routine Warn(string state, float transition)
    {
        // Kinematic, so that gravity does not pull the hero off while the warning plays; LetGo
        // releases it afterwards.
        _rigidbody.IsKinematic = true;
        return _animationController.ChangeAndWaitAnimationState(state, _tokenSource.Token, transition);
    }

    private Routine LetGo(FallType fallType, PhysicSimulatorCollision drop, float delay = 0)
    {
        _flight.Origin = transform.Position;
        _flight.Release(Vector3.Zero);

        // This controller hears the jump too, and cancels itself: the fall goes on with the new token.
        Channels.event_Jump.Raise();
        // Must follow the event, since CancelActions has just cleared the flag.
        isFalling = true;

        var slides = fallType == FallType.Wall;
        playerStatus.currentPlaceType = slides ? PlaceType.Wall : PlaceType.Air;
        // The watch runs beside the slide on the same token, so the cancel in Landing ends it as
        // well.
        if (slides)
            CheckIsWallFallSeparation(_tokenSource.Token).Forget();
        return FallByTrajectoryPredictor(slides ? Sliding : Tumbling, drop, delay);
    }

    /// <summary>Turns a slide into a free fall where the wall ends.</summary>
    private async Routine CheckIsWallFallSeparation(Token token)
    {
        var facing = Util.GetDirByFlipFlag(playerStatus.isFlip);
        // Waits a frame before the first look, then goes on while the wall at the feet is still
        // the one the hero landed on.
        do await Wait.NextFrame(token);
        while (_probes.WallAtFeet(facing) is { } wall && wall == playerStatus.ghostLandingCollider);
        await ChangeToAirFall();
    }

    private Routine ChangeToAirFall()
    {
        // Predicts from the speed the slide has gained, not from rest as Prepare does. The cancel
        // below stops the slide's own wait, which would otherwise land the hero at the old spot.
        var drop = Predictor.GetCollision(transform.Position, _rigidbody.Velocity, null);
        CancelActions();
        playerStatus.currentPlaceType = PlaceType.Air;
        // The place is Air by now, so Fall takes the air branch and gains the fallback ray of
        // Prepare.
        if (drop is null)
            return Fall();

        isFalling = true;
        return FallByTrajectoryPredictor(Tumbling, drop);
    }

    private async Routine FallByTrajectoryPredictor(
        (string Start, string Loop) states,
        PhysicSimulatorCollision drop,
        float delay = 0
    )
    {
        // The start clip is sped up only when it would outlast the fall. With contact at 2
        // seconds, a delay of 0.5 and a clip of 3, it has 1.5 seconds and plays at 2; the loop's
        // cue, at 3.5, then lies beyond contact.
        var length = LengthOf(states.Start);
        var fallTime = drop.contactTime - delay;
        List<Cue> cues =
        [
            new(delay, states.Start, MathF.Max(1, length / fallTime)),
            new(delay + length, states.Loop, 1),
        ];
        await _flight.WaitForNearestPos(cues, drop.contactTime, _tokenSource.Token);
        await Landing(Footing.At(drop));
    }

    private Routine Landing(Footing footing)
    {
        // Clears isFalling and retires the fall's token first, so that the landing state below
        // waits on a new one. The hero is seated before the event, so listeners find it in place.
        CancelActions();
        _flight.Seat(footing);
        Channels.event_Landing.Raise();
        // Only the sound and the dust depend on this; the landing state plays either way.
        if (_flight.IsFar)
        {
            SoundManager.Instance.PlaySfx(Sfx.HeroLanding);
            VfxManager.Instance.Play(
                footing.Place == PlaceType.Wall ? VfxType.DustWallLanding : VfxType.DustGroundLanding,
                footing.Position
            );
        }
        return _landings.Play(footing.Place, isHeavy: false, footing.Position, _tokenSource.Token);
    }

    private float LengthOf(string state) => _animationController.GetAnimationsClipLength(state);
}
