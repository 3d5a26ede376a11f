/*
 * Joins the rolling robot's spin and laser controllers to the boss and to its animation clips. The
 * boss class hands out the laser controller, lowers it when a laser ends and stops both
 * controllers together. The listener subscribes to named clip events in OnCreate, so the clips
 * decide when a fan is fired and when the aim effect stops.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Bosses.Kinds.Orbitank;

/// <summary>The rolling robot: it hides behind its shield to fill the room with bolts, and opens up to fire lasers.</summary>
public sealed class BossMech_Orbitank : Boss, IBossLaser
{
    public required BossMech_Orbitank_BuckShotController buckShotController;
    public required BossLaserController laserController;
    public required AudioClip[] laughSfx;
    public Timeline? playableDirector;

    public override Routine ShowIntro(Token cancellationToken) =>
        ShowTimeline(playableDirector, cancellationToken);

    public BossLaserController GetLaserController(int attackId) => laserController;

    public void OnLaserEnd() => laserController.Lower();

    /// <summary>
    /// A dead boss does not laugh, even if its last shot still lands, and neither does one that is
    /// not the dealer named in the hit.
    /// </summary>
    public void OnDealDamageToHero(DamageableInfo hitHeroInfo)
    {
        if (hitHeroInfo.damageDealer == this && IsAlive())
            audioController.PlaySfx(laughSfx);
    }

    protected override bool AttacksFlipped() => false;

    protected override void StopAttacks()
    {
        buckShotController.Stop();
        laserController.Stop();
    }
}

/// <summary>Passes the events of the rolling robot's own clips on.</summary>
public sealed class BossMech_Orbitank_Listener : TovanaBehavior
{
    public required BossMech_Orbitank_BuckShotController buckShotController;
    public required AudioClip[] laserPrepareAimSfx;

    /// <summary>
    /// The method groups bind buckShotController as it is now, so changing that field later would
    /// not redirect the clips, whereas laserPrepareAimSfx is read when its event fires.
    /// </summary>
    protected override void OnCreate() =>
        transform
            .Get<Animator>()
            .On("BuckshotAttack", buckShotController.Buckshot)
            .On("StopAimFx", buckShotController.StopAimFx)
            .On("PlayTransformFx", buckShotController.PlayTransformFx)
            .On("PlayLaserPrepareAimFx", () => SoundManager.Instance.PlaySfx(laserPrepareAimSfx));
}
