using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Damage;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Bosses.Kinds;

/// <summary>A robot whose bullets the hero can send back into it.</summary>
public abstract class BossSentry() : BossGunner(BossShots.Deflectable), IDeflected
{
    public Timeline? playableDirector;

    public override Routine ShowIntro(Token cancellationToken) =>
        ShowTimeline(playableDirector, cancellationToken);

    public void OnDeflect(DamageableInfo info) => health.TakeDamage(info);
}

/// <summary>The sentry that teaches deflecting: it has nothing but its gun.</summary>
public sealed class BossMech_Q7_Tut : BossSentry
{
    public override bool CanAttackHero(int attackId) => CanFireOnlyGun(attackId);
}

/// <summary>The full sentry, with lasers that cannot be sent back.</summary>
public sealed class BossMech_Q7 : BossSentry, IBossLaser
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

/// <summary>Plays the sounds that a sentry's clips ask for.</summary>
public sealed class BossMech_Q7_Listener : TovanaBehavior
{
    public required AudioClip[] prepareAimSfx;
    public required AudioClip[] attackSfx;
    public required AudioController audioController;

    public void PlayPrepareAimSfx() => audioController.PlaySfx(prepareAimSfx);

    public void PlayAttackSfx() => audioController.PlaySfx(attackSfx);

    protected override void OnCreate() =>
        transform
            .Get<Animator>()
            .On(nameof(PlayPrepareAimSfx), PlayPrepareAimSfx)
            .On(nameof(PlayAttackSfx), PlayAttackSfx);
}
