/*
 * Chooses the hero's next move when an aim ends and hands it to the controller that carries it
 * out. OnFinishAim starts CheckIsJumpOrAttack, which looks for a target on the hero's spot, then
 * along the aim, and jumps if neither search finds one. OnCreate fetches the controllers from the
 * same node and records the two facings, which must happen before OnStart calls Flip and begins
 * the idle. Facing is shared through playerStatus.isFlip. LandingStates also plays the idle
 * methods, with a token it is given.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Attacks;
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
    private AttackNearController _attackNearController = null!;
    private AttackFarController _attackFarController = null!;
    private AttackLastHitController _attackLastHitController = null!;
    private MultiAttackController _multiAttackController = null!;
    private Quaternion _initRotation;
    private Quaternion _flipRotation;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to this.
    /// </summary>
    public PlayerController() => _tokenSource = new(this);

    private static PlayerStatus playerStatus => Assets.playerStatus;

    private static int TargetMask => LayerMasks.GetTargetMask(Vars.game_DefectActive.Value);

    public void OnFinishAim() => CheckIsJumpOrAttack().Forget();

    /// <summary>
    /// Not async, so the checks below run during the call itself and the chosen controller's
    /// routine is returned. A target on the hero's own spot wins over one along the aim.
    /// </summary>
    public Routine CheckIsJumpOrAttack()
    {
        _hero.CancelActions();
        var (damage, isCritDmg) = DamageCalculator.GetPlayerDamage();
        var center = _hero.center.Position;
        var aim = Vars.var_AimDirection.Value.AtDepth(0);
        if (AimController.FindTargetAt(center, TargetMask) is { } underfoot)
            return MicroAttack(underfoot, aim, damage, isCritDmg);
        if (AimController.FindTargetAlong(center, aim, TargetMask) is not { } target)
            return _jumpController.Jump();

        // Reached only by a target found along the aim; MicroAttack is started above without this
        // call.
        target.MarkedForAttack();
        if (AllowsChain(target))
            return _multiAttackController.Attack(target, damage, isCritDmg);

        return target is Enemy enemy && CanBeFinished(enemy, new DamageRequest(damage, aim, center))
            ? _attackLastHitController.Attack(enemy, damage, isCritDmg)
            : NearOrFarAttack(target, damage, isCritDmg);
    }

    /// <summary>A slash along the aim, at a target on the hero's own spot.</summary>
    public Routine MicroAttack(ITargeted target, Vector3 attackDirection, int dmg, bool isCritDmg) =>
        AllowsChain(target)
            ? _multiAttackController.Attack(target, attackDirection, dmg, isCritDmg)
            : _attackNearController.Attack(target, attackDirection, dmg, isCritDmg);

    /// <summary>
    /// Only the one hit returned counts: if it has no ITargeted, or one that cannot be targeted,
    /// the hero jumps instead of looking past it. Chains and finishers are not considered on this
    /// path.
    /// </summary>
    public Routine JumpOrAttackAfterTeleport(Vector3 direction)
    {
        var hit = Util.GetRaycastHit(_hero.center.Position, direction, TargetMask, Triggers.Ignore);
        if (hit?.Collider.Node.Find<ITargeted>() is not { } target || !target.CanBeTargeted())
            return _jumpController.JumpAfterTeleport(direction);

        var (damage, isCritDmg) = DamageCalculator.GetPlayerDamage();
        return NearOrFarAttack(target, damage, isCritDmg);
    }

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
        // The setter raises event_Flip on every write, even an unchanged one, and does so before
        // the rotation below is assigned.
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
        _attackNearController = Node.Get<AttackNearController>();
        _attackFarController = Node.Get<AttackFarController>();
        _attackLastHitController = Node.Get<AttackLastHitController>();
        _multiAttackController = Node.Get<MultiAttackController>();
        // Both facings are kept as whole rotations, taken before the first Flip, so repeated flips
        // do not add up.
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

    private static bool AllowsChain(ITargeted target) =>
        Vars.game_DefectActive.Value && target.CanBeMultiAttacks();

    /// <summary>
    /// Measured from the hero's transform, whereas the searches for targets start from its center.
    /// </summary>
    private float DistanceTo(ITargeted target) => target.GetPosition().DistanceTo(transform.Position);

    private bool CanBeFinished(Enemy enemy, DamageRequest strike) =>
        DistanceTo(enemy) >= Constants.MinDistanceLastHitAttack
        && enemy.IsLastHitKillReady(strike)
        && !enemy.isHitting;

    /// <summary>
    /// The limit itself counts as near: at exactly MinDistanceNearAttack the near attack is used.
    /// </summary>
    private Routine NearOrFarAttack(ITargeted target, int damage, bool isCritDmg) =>
        DistanceTo(target) <= Constants.MinDistanceNearAttack
            ? _attackNearController.Attack(target, damage, isCritDmg)
            : _attackFarController.Attack(target, damage, isCritDmg);

    /// <summary>
    /// Starts the state at once and returns only the wait, drawn anew on each call. PlayIdle comes
    /// through here twice, so its two waits add up to between 4 and 10 seconds before PlayRest.
    /// </summary>
    private Wait Idle(string state, Token token)
    {
        _animationController.ChangeAnimationState(state);
        return Wait.Seconds(World.Random.Range(MinIdleTime, MaxIdleTime), token);
    }
}
