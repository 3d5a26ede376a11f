using Tovana.Engine.Animation;
using Tovana.Game.Bosses.Attacks;

namespace Tovana.Game.Bosses.Kinds;

/// <summary>An armoured soldier with a blaster.</summary>
public abstract class BossTrooper() : BossGunner(BossShots.Bolt)
{
    public override Routine ShowIntro(Token cancellationToken)
    {
        PlayIntroSfx();
        return base.ShowIntro(cancellationToken);
    }

    public override Vector3 GetHitReactCheckDir() => -base.GetHitReactCheckDir();
}

/// <summary>The first boss: one gun, and time to see it coming.</summary>
public sealed class BossTrooper_Tut : BossTrooper
{
    private const float LowerTime = 0.1f;

    public override bool CanAttackHero(int attackId) => CanFireOnlyGun(attackId);

    public override void OnRangerEnd() => rangerController.Lower(LowerTime);

    protected override bool AttacksFlipped() => center.Position.X < rangerController.GetTargetPosition().X;
}

/// <summary>Hears the first boss's attack clip, whose one shot also ends the aim.</summary>
public sealed class BossTrooper_Tut_Listener : TovanaBehavior
{
    public required BossTrooper_Tut boss;

    public void OnPrepareShoot() => boss.rangerController.rangerTarget.SetActive(false);

    public void OnShoot()
    {
        boss.OnRangerAttack();
        boss.OnRangerEnd();
    }

    protected override void OnCreate() =>
        transform.Get<Animator>().On(nameof(OnPrepareShoot), OnPrepareShoot).On(nameof(OnShoot), OnShoot);
}

/// <summary>The troopers' commander, who adds a bouncing laser to the blaster.</summary>
public sealed class BossTrooper_Varok : BossTrooper, IBossLaser
{
    public required BossLaserController laserController;

    public BossLaserController GetLaserController(int attackId) => laserController;

    public void OnLaserEnd() => laserController.Lower();

    protected override void StopAttacks()
    {
        base.StopAttacks();
        laserController.Stop();
    }
}
