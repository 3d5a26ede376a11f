using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Grappling;

namespace Tovana.Game.Player.Jump;

/// <summary>Flies a jump that has been decided: the wind-up, the launch, the states in the air and the landing.</summary>
public sealed class JumpPilot
{
    /// <summary>The share of a flight, or of its rise, for which the grappling hook stays out.</summary>
    private const float HookShare = 0.6f;

    private const float MinFallSpeedSquared = 1e-10f;

    private readonly Hero _hero;
    private readonly SurfaceProbes _probes;
    private readonly TokenSource _tokenSource;
    private readonly AnimationController _animationController;
    private readonly PlayerController _playerController;
    private readonly GrapplingHookController _grapplingHookController;
    private readonly FxController _fxController;
    private readonly Flight _flight;
    private readonly LandingStates _landings;
    private Tween? _tweener;

    /// <summary>The body's velocity at the last step of the wall watcher that did not feel for a wall.</summary>
    private Vector3 _oldRigidbodyVelocity;

    public JumpPilot(Hero hero, SurfaceProbes probes)
    {
        (_hero, _probes, _tokenSource) = (hero, probes, new(hero));
        _animationController = hero.Node.Get<AnimationController>();
        _playerController = hero.Node.Get<PlayerController>();
        _grapplingHookController = hero.Node.Get<GrapplingHookController>();
        _fxController = hero.Node.GetInChildren<FxController>();
        _flight = new Flight(hero.rigid, _animationController);
        _landings = new LandingStates(_animationController, _playerController);
    }

    public bool isJumping { get; private set; }

    private static PlayerStatus playerStatus => Assets.playerStatus;
    private static Clock Clock => World.Current.Clock;

    public void CancelActions()
    {
        if (isJumping)
            ParabolicPhysicsSimulator.Instance.SetAside(null);
        Abandon();
    }

    /// <summary>Stops the running jump for the next, whose plan has already told the predictor what it passes through.</summary>
    public void Abandon()
    {
        isJumping = false;
        _tweener?.Kill();
        _tokenSource.Cancel();
    }

    /// <summary>Holds the hero where it is, even in the air, for the length of the wind-up.</summary>
    public async Routine PrepareJumpAnimation(JumpVariant variant, Vector3 jumpVelocity)
    {
        var (state, token) = (variant.Takeoff.Prepare, _tokenSource.Token);
        _hero.rigid.IsKinematic = true;
        AimHook(variant, jumpVelocity);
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

    /// <summary>Tells the left hand where its grappling hook will fly, if the variant throws one.</summary>
    public void AimHook(JumpVariant variant, Vector3 jumpVelocity)
    {
        if (variant.Hook != Rope.None)
            _grapplingHookController.SetLeftHookPosition(
                _hero.center.Position,
                variant.Hook == Rope.Overhead ? Vector3.UnitY : jumpVelocity
            );
    }

    /// <param name="jumpDir">The direction that was asked for, which a flight bent to fit its platform departs from.</param>
    public async Routine Fly(JumpVariant variant, PhysicSimulatorCollision flight, Vector3 jumpDir)
    {
        var token = _tokenSource.Token;
        var footing = Footing.At(flight);
        var flyTime = flight.contactTime;
        var rise = ParabolicPhysicsSimulator.CalculateTimeToTopOrbit(flight.initialVelocity);
        var (impact, isHeavy) = flight.Weigh(variant.Landing);
        var timing = new OrbitTiming(variant.Takeoff, variant.EndState(impact), variant.Option, LengthOf);

        _hero.rigid.IsKinematic = true;
        if (variant.Orbit == Orbit.Straight)
            MoveStraight(footing.Position, flyTime);
        else
            _flight.Release(flight.initialVelocity);
        Launch(flight, jumpDir);
        if (variant.Dust != Dust.Hard || !flight.IsLight)
            _fxController.RaiseDust(variant.Dust);
        if (variant.Hook != Rope.None)
            RetractGrapplingHook_LeftHand_After(
                HookShare * (variant.Orbit is Orbit.Full or Orbit.FullTop ? rise ?? flyTime : flyTime)
            );

        // The flight waits first, so that in the frame of its contact it lands before the wall watcher looks.
        var arrival = _flight.WaitForNearestPos(timing.Lay(variant.Orbit, flyTime, rise), flyTime, token);
        if (JumpSectors.Of(jumpDir) == JumpType.A)
            CheckAndStopVerticalJumpNearWall(token).Forget();
        await arrival;

        Landing(footing);
        await _landings.Play(footing.Place, isHeavy, flight.predictedCollisionPosition, token);
    }

    /// <summary>Takes hold of a surface within reach, with no flight at all.</summary>
    public Routine LandLightly(Footing footing)
    {
        // Only a change of place starts the cling time again.
        playerStatus.currentPlaceType = PlaceType.Air;
        _flight.Origin = _hero.transform.Position;
        Landing(footing);
        return _landings.Play(footing.Place, isHeavy: false, footing.Position, _tokenSource.Token);
    }

    private void MoveStraight(Vector3 spot, float moveTime) =>
        _tweener = _hero.transform.MoveTo(spot, moveTime).Eased(Ease.Linear);

    private void Launch(PhysicSimulatorCollision flight, Vector3 jumpDir)
    {
        isJumping = true;
        _flight.Origin = _hero.transform.Position;
        if (
            playerStatus.currentPlaceType == PlaceType.Air
            && JumpSectors.Of(jumpDir) is JumpType.B or JumpType.C or JumpType.D
        )
            VfxManager.Instance.Play(VfxType.AirJump, _hero.center.Position)?.transform.Up = jumpDir;

        playerStatus.currentPlaceType = PlaceType.Air;
        playerStatus.ghostTargetCollider = flight.predictedCollisionCollider;
        Channels.event_Jump.Raise();
        SoundManager.Instance.PlaySfx(Sfx.Cape);
    }

    private void RetractGrapplingHook_LeftHand_After(float time) =>
        Tween.DelayedCall(_hero, time, _grapplingHookController.Retract_LeftHand);

    /// <summary>
    /// A hero that drops straight down along a wall catches hold of it: the feet feel for it as soon as the body
    /// falls, or stands still, after a step without sideways motion. After a miss they feel again at every step.
    /// </summary>
    private async Routine CheckAndStopVerticalJumpNearWall(Token token)
    {
        var facing = Util.GetDirByFlipFlag(playerStatus.isFlip);
        for (; isJumping; await Wait.NextFrame(token))
        {
            var velocity = _hero.rigid.Velocity;
            if (
                velocity.Y > 0
                || velocity.LengthSquared() < MinFallSpeedSquared
                || _oldRigidbodyVelocity.X != 0
            )
            {
                _oldRigidbodyVelocity = velocity;
                continue;
            }
            if (_probes.WallToHold(facing) is not { } wall)
                continue;

            CancelActions();
            Landing(wall);
            _landings.WallLanding_Light(_tokenSource.Token).Forget();
            return;
        }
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

    private float LengthOf(string state) => _animationController.GetAnimationsClipLength(state);
}
