using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Fall;
using Tovana.Game.Player.Gear;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player;

/// <summary>How the hero takes a hit or a push: a stagger, a fall or a tumble, and a spell of flashing invulnerability.</summary>
public sealed class HitReactController : TovanaBehavior, IController
{
    private const float FallBlend = 0.25f;

    // By the sector of the push, from straight up to straight down.
    private static readonly string[][] AirClips =
    [
        ["Air_Hurt_To_A_Leg", "Air_Hurt_To_A_FrontBody"],
        ["Air_Hurt_To_B_Back"],
        ["Air_Hurt_To_C_BackShoulder"],
        ["Air_Hurt_To_D_Back"],
        ["Air_Hurt_To_E_Back"],
    ];

    /// <summary>How long the hero is invulnerable after a hit.</summary>
    public float hitDuration = 2;

    /// <summary>How long the flash is on, and then off.</summary>
    public float deltaTime = 0.2f;

    // The flash has a source of its own, so that nothing but the next hit can keep it from ending.
    private readonly TokenSource _flashTokenSource;
    private readonly TokenSource _tokenSource;
    private AnimationController _animationController = null!;
    private JumpController _jumpController = null!;
    private SkinController _skinController = null!;

    public HitReactController() => (_tokenSource, _flashTokenSource) = (new(this), new(this));

    public Routine Hit(Vector3? force)
    {
        // The push comes first: in the air it cancels everything, and would put out the first flash.
        var reaction = Repel(force ?? -_jumpController.JumpVelocity);
        PlayNonInterruptReact();
        return reaction;
    }

    /// <summary>A push that does no harm.</summary>
    public Routine Repel(Vector3 force)
    {
        _tokenSource.Cancel();
        var velocity = force.Normalized() * Vars.stat_CurrentSpeed.Value;
        return Assets.playerStatus.currentPlaceType switch
        {
            PlaceType.Air => HitAndJump(velocity),
            PlaceType.Ground => HitInGround(velocity),
            _ => HitAndFall(),
        };
    }

    /// <summary>The reaction to a hit that the hero's attack carries it through.</summary>
    public void PlayNonInterruptReact()
    {
        Vars.stat_HeroIsInvulnerable.Value = true;
        PlayFlashEffect(hitDuration).Forget();
    }

    /// <summary>Ends a stagger, whose last step would break into the next move. The invulnerability runs on.</summary>
    public void CancelActions()
    {
        _tokenSource.Cancel();
        SetFlash(0);
    }

    protected override void OnCreate()
    {
        _animationController = Node.Get<AnimationController>();
        _jumpController = Node.Get<JumpController>();
        _skinController = Node.Get<SkinController>();
    }

    private async Routine PlayFlashEffect(float duration)
    {
        var token = _flashTokenSource.Renew();
        for (var counter = 0f; counter <= duration; counter += deltaTime)
        {
            SetFlash(1);
            await Wait.Seconds(deltaTime, token);
            counter += deltaTime;
            SetFlash(0);
            await Wait.Seconds(deltaTime, token);
        }
        Vars.stat_HeroIsInvulnerable.Value = false;
        Channels.event_HeroInvulnerableFinish.Raise();
    }

    private void SetFlash(float amount)
    {
        foreach (var material in _skinController.GetCurrentMaterials())
            material.FlashAmount = amount;
    }

    private Routine HitAndJump(Vector3 velocity)
    {
        var state = World.Random.Pick(AirClips[JumpSectors.Of(velocity) - JumpType.A]);
        if (_animationController.GetAnimationClip(state) is not { } clip)
            return Routine.Done;

        Node.Get<Hero>().CancelActions();
        Node.Get<Body>().IsKinematic = true;
        Node.Get<PlayerController>().Flip(velocity.X < 0);
        return _jumpController.Jump(velocity, clip);
    }

    private async Routine HitAndFall()
    {
        var state = Assets.playerStatus.currentPlaceType == PlaceType.Ceil ? "C_Hurt_Low" : "W_Hurt_Side";
        if (_animationController.GetAnimationClip(state) is not { } clip)
            return;

        _animationController.ChangeAnimationState(clip);
        await Wait.Seconds(clip.Length - FallBlend, _tokenSource.Token);
        await Node.Get<FallController>().Fall(FallBlend);
    }

    private async Routine HitInGround(Vector3 velocity)
    {
        var fromFront = velocity.IsTiny
            ? World.Random.Chance(0.5f)
            : Vector3.Dot(velocity, Util.GetDirByFlipFlag(Assets.playerStatus.isFlip)) < 0;
        var state = fromFront ? "G_Hurt_Front" : "G_Hurt_Back";

        _animationController.ResetAnimationSpeed();
        await _animationController.ChangeAndWaitAnimationStateAcceptDuplicate(state, _tokenSource.Token, 0);
        _animationController.ChangeAnimationState("G_idle_new");
    }
}
