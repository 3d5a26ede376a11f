using Tovana.Engine.Audio;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Lasers;

namespace Tovana.Game.Bosses.Attacks;

/// <summary>A boss with a laser.</summary>
public interface IBossLaser
{
    BossLaserController GetLaserController(int attackId);

    void OnLaserEnd();
}

/// <summary>Runs a laser attack: aim, hold still behind a warning line, then burn along it.</summary>
public class BossLaserController() : BossWeaponController(sightLength: 100)
{
    public required AudioSource attackLoopAudioSource;

    private readonly List<Loan<BounceLaser>> _bounceLasers = [];

    public async Routine AimAndAttack(BossLaserProfile profile, Token token)
    {
        await Aim(profile, token);
        if (GetFan(profile) is var (amount, angle))
        {
            await EnableLaserWarn(profile, amount, angle, token);
            await LaserAttack(profile, angle, token);
        }
        await Rest(profile, token);
    }

    public void ClearBounceLaser()
    {
        foreach (var laser in _bounceLasers)
            laser.Return();
        _bounceLasers.Clear();
        attackLoopAudioSource.Stop();
    }

    public override void PlayAttackFx()
    {
        base.PlayAttackFx();
        ShowAimVfx(false);
        if (Vars.setting_SoundEnable.Value)
            attackLoopAudioSource.Play();
        CameraManager.Instance.Shake(5, 0.1f);
    }

    /// <summary>How many beams an attack has and how far they open; none if this laser cannot fire it.</summary>
    protected virtual (int Amount, float Angle)? GetFan(BossLaserProfile profile) => (1, 0);

    protected override void ClearAttack()
    {
        base.ClearAttack();
        ClearBounceLaser();
    }

    private async Routine EnableLaserWarn(BossLaserProfile profile, int amount, float angle, Token token)
    {
        ClearProjectileLine();
        rangerTarget.SetActive(false);
        var context = new BossDamageableContext(profile);

        // The lines are laid once, along the gun as it points now; the beams go along it as it points then.
        for (var i = 0; i < amount; i++)
        {
            var laser = LazyPooling.Instance.Get<BounceLaser>();
            laser?.SetProperties(boss, context, profile.damage, profile.bounceCount);
            laser?.ShowWarnLine(gunDirection.tip, BeamDirection(i, amount, angle));
            _bounceLasers.Add(new(laser));
        }
        await Wait.Seconds(profile.warnDuration, token);
    }

    private async Routine LaserAttack(BossLaserProfile profile, float angle, Token token)
    {
        PlayAttackFx();
        animationController.ChangeAnimationState(profile.attackClip);
        var amount = _bounceLasers.Count;
        for (var i = 0; i < amount; i++)
            _bounceLasers[i]
                .Item?.Shoot(gunDirection.tip, BeamDirection(i, amount, angle), drawMuzzleFx: i == 0);
        await Wait.Seconds(profile.shootDuration, token);
        ClearBounceLaser();
    }

    private Vector3 BeamDirection(int index, int amount, float angle) =>
        Util.GetSpreadShotDirection(Heading, index, amount, angle).AtDepth(0);
}

/// <summary>A laser that fires a fan of beams.</summary>
public sealed class BossLaserSpreadController : BossLaserController
{
    protected override (int Amount, float Angle)? GetFan(BossLaserProfile profile)
    {
        if (profile is BossLaserSpreadShotProfile fan)
            return (fan.amount, fan.angle);

        Log.Error("BossLaserSpreadShotProfile is null");
        return null;
    }
}
