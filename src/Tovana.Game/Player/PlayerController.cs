using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player;

/// <summary>Turns a finished aim into a jump or an attack. It also turns the hero round, and idles it.</summary>
public sealed class PlayerController : TovanaBehavior, IController
{
    private const float MinIdleTime = 2;
    private const float MaxIdleTime = 5;

    private readonly TokenSource _tokenSource;
    private Hero _hero = null!;
    private AnimationController _animationController = null!;
    private JumpController _jumpController = null!;
    private Quaternion _initRotation;
    private Quaternion _flipRotation;

    public PlayerController() => _tokenSource = new(this);

    private static PlayerStatus playerStatus => Assets.playerStatus;

    public void OnFinishAim() => CheckIsJumpOrAttack().Forget();

    public Routine CheckIsJumpOrAttack()
    {
        _hero.CancelActions();
        return _jumpController.Jump();
    }

    public Routine JumpOrAttackAfterTeleport(Vector3 direction) =>
        _jumpController.JumpAfterTeleport(direction);

    /// <summary>The proud stance after a heavy landing, which relaxes into the ordinary idle.</summary>
    public async Routine PlayIdle(Token token)
    {
        await Idle("ironLord_G_idle", token);
        _animationController.ChangeAnimationState("G_idle_to_G_idle_new");
        await PlayIdle2(token);
    }

    public async Routine PlayIdle2(Token token)
    {
        await Idle("G_idle_new", token);
        await PlayRest(token);
    }

    public async Routine PlayRest(Token token)
    {
        await _animationController.ChangeAndWaitAnimationState("G_idle_new_to_rest", token);
        _animationController.ChangeAnimationState("G_rest");
    }

    /// <summary>Faces left for true and right for false.</summary>
    public bool Flip(bool val)
    {
        playerStatus.isFlip = val;
        transform.Rotation = val ? _flipRotation : _initRotation;
        return val;
    }

    public void CancelActions() => _tokenSource.Cancel();

    protected override void OnCreate()
    {
        _hero = Node.Get<Hero>();
        _animationController = Node.Get<AnimationController>();
        _jumpController = Node.Get<JumpController>();
        _initRotation = transform.Rotation;
        _flipRotation = Turn.AboutY(180) * _initRotation;
    }

    protected override void OnStart()
    {
        // The status outlives a hero, and the last one may have ended facing left.
        Flip(false);
        PlayIdle2(_tokenSource.Token).Forget();
    }

    protected override void OnUpdate() => Vars.var_AimPosition.Value = _hero.center.Position.XY;

    private Wait Idle(string state, Token token)
    {
        _animationController.ChangeAnimationState(state);
        return Wait.Seconds(World.Random.Range(MinIdleTime, MaxIdleTime), token);
    }
}
