/*
 * Binds named events of the hero's Animator to methods on the grappling and attack controllers.
 * OnCreate does all the binding; after that each event calls its handler directly and this class
 * takes no further part. The controller fields must be set before OnCreate runs.
 */
using Tovana.Engine.Animation;
using Tovana.Game.Player.Attacks;
using Tovana.Game.Player.Grappling;

namespace Tovana.Game.Player;

/// <summary>Passes the events of the hero's clips on to its controllers.</summary>
public sealed class PlayerAnimationListener : TovanaBehavior
{
    public required GrapplingHookController grapplingHookController;
    public required AttackLastHitController attackLastHitController;
    public required AttackNearController attackNearController;
    public required AttackFarController attackFarController;

    protected override void OnCreate()
    {
        // Each method group below captures the controller its field holds at this moment, so
        // assigning another controller later leaves the event bound to the first one.
        var animator = Node.Get<Animator>();
        animator.On("ShootGrapplingHook_LeftHand", grapplingHookController.Shoot_LeftHand);
        animator.On("OnLastHitSlashStart", attackLastHitController.OnSlashStart);
        animator.On("OnLastHitSlashImpact", attackLastHitController.OnSlashImpact);
        animator.On("OnLastHitSlashEnd", attackLastHitController.OnSlashEnd);
        animator.On("D_Attack_LiftEnemy", attackLastHitController.D_Attack_LiftEnemy);
        animator.On("B_Attack_ShootGrapplingHook", attackLastHitController.B_Attack_ShootGrapplingHook);
        animator.On("B_Attack_PullGrapplingHook", attackLastHitController.B_Attack_PullGrapplingHook);
        animator.On("OnNearSlashImpact", attackNearController.OnSlashImpact);
        animator.On("OnFarSlashImpact", attackFarController.OnSlashImpact);
        animator.On("OnFarSlashEnd", attackFarController.OnSlashEnd);
    }
}
