using Tovana.Game.Player.Aim;

namespace Tovana.Game.Player.Attacks;

/// <summary>A controller that takes the aim away from the player while it attacks, and always gives it back.</summary>
public abstract class AttackController : TovanaBehavior, IController
{
    protected readonly TokenSource _tokenSource;

    private bool _isAttacking;

    protected AttackController() => _tokenSource = new(this);

    public bool isAttacking
    {
        get => _isAttacking;
        protected set
        {
            Vars.stat_HeroIsInAttacking.Value = _isAttacking = value;
            if (value)
                AimController.Instance.SuspendAim();
            else
                AimController.Instance.ActiveAim();
        }
    }

    protected static PlayerStatus playerStatus => Assets.playerStatus;

    public virtual void CancelActions()
    {
        _tokenSource.Cancel();
        if (!_isAttacking)
            return;

        Vars.stat_HeroIsInAttacking.Value = _isAttacking = false;
        World.Find<AimController>()?.ResumeAim();
    }

    protected override void OnDestroy() => CancelActions();

    /// <summary>From the hero's centre to the point that an attack on <paramref name="target"/> goes for.</summary>
    protected static Vector3 ReachTo(ITargeted target) => target.GetPosition() - playerStatus.center.Position;
}
