using Tovana.Engine.Animation;

namespace Tovana.Game.Bosses.Attacks;

/// <summary>Passes the events of the gun clips on to the gun and its boss. It shares the animator's object.</summary>
public sealed class BossRangerListener : TovanaBehavior
{
    public required IBossRanger bossRanger;
    public required BossRangerController controller;

    public void BossRanger_OnAttack()
    {
        controller.rangerTarget.SetActive(false);
        bossRanger.OnRangerAttack();
    }

    protected override void OnCreate() =>
        transform
            .Get<Animator>()
            .On("BossRanger_OnPrepareAim", controller.PrepareAim)
            .On("BossRanger_OnAim", controller.StartAim)
            .On(nameof(BossRanger_OnAttack), BossRanger_OnAttack)
            .On("BossRanger_OnEnd", bossRanger.OnRangerEnd);
}

/// <summary>Passes the events of the laser clips on to the laser and its boss. It shares the animator's object.</summary>
public sealed class BossLaserListener : TovanaBehavior
{
    public required IBossLaser bossLaser;
    public required BossLaserController controller;

    protected override void OnCreate() =>
        transform
            .Get<Animator>()
            .On("BossLaser_OnPrepareAim", controller.PrepareAim)
            .On("BossLaser_OnAim", controller.StartAim)
            .On("BossLaser_OnEnd", bossLaser.OnLaserEnd);
}
