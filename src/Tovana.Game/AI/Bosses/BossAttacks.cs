using Tovana.Engine.Behaviours;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Kinds.Orbitank;
using Tovana.Game.Bosses.Kinds.Siege;
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.AI.Bosses;

/// <summary>Runs one attack of the boss's profile. However it ends, its routine stops and the next attack is chosen.</summary>
public abstract class BossAttack<TProfile>(int attackId) : BossAction
    where TProfile : BossAttackProfile
{
    protected int attackId { get; } = attackId;

    protected abstract Routine Attack(TProfile profile);

    /// <summary>An attack lasts as long as its profile expects, and its cooldowns count from then.</summary>
    protected virtual void Schedule(TProfile profile)
    {
        StartTimer(profile.GetDuration());
        boss.bossAttackCooldown.SetCooldown(boss.profile, profile, profile.GetDuration());
    }

    protected override void OnStart()
    {
        var profile = boss.profile.GetAttackProfile<TProfile>(attackId)!;
        (bossStatus.isAttacking, bossStatus.currentAttackId) = (true, attackId);
        Schedule(profile);
        Attack(profile).Forget();
    }

    protected override Status OnTick()
    {
        boss.UpdateFlip();
        return RunTimer();
    }

    protected override void OnEnd() => bossStatus.isAttacking = false;
}

/// <summary>An attack with a weapon that shows its aim, while the boss's head follows the hero.</summary>
public abstract class BossAimedAttack<TProfile>(int attackId) : BossAttack<TProfile>(attackId)
    where TProfile : BossAimedProfile
{
    private const float LookTime = 0.5f;

    protected abstract BossWeaponController Weapon { get; }

    protected override void OnStart()
    {
        base.OnStart();
        boss.bossLookAt?.ChangeAimIkWeight(1, LookTime);
    }

    // After the animation pass, or the line would trail the muzzle by a frame.
    protected override void OnLateTick() => Weapon.DrawProjectileLine();

    protected override void OnEnd()
    {
        Weapon.FinishAim();
        base.OnEnd();
        boss.bossLookAt?.ChangeAimIkWeight(0, LookTime);
    }
}

/// <summary>Fires the boss's gun.</summary>
public sealed class BossRangerAttack(int attackId = 1) : BossAimedAttack<BossRangerProfile>(attackId)
{
    protected override BossRangerController Weapon => ((IBossRanger)boss).GetRangerController(attackId);

    protected override Routine Attack(BossRangerProfile profile) =>
        Weapon.AimAndAttack(profile, WhileRunning);
}

/// <summary>Fires the boss's laser.</summary>
public sealed class BossLaserAttack(int attackId = 1) : BossAimedAttack<BossLaserProfile>(attackId)
{
    protected override BossLaserController Weapon => ((IBossLaser)boss).GetLaserController(attackId);

    protected override Routine Attack(BossLaserProfile profile) => Weapon.AimAndAttack(profile, WhileRunning);
}

/// <summary>The rolling robot's shielded spin.</summary>
public sealed class BossMech_Orbitank_BuckShot(int attackId = 1)
    : BossAttack<BossRangerSpreadShotProfile>(attackId)
{
    protected override Routine Attack(BossRangerSpreadShotProfile profile) =>
        ((BossMech_Orbitank)boss).buckShotController.AimAndAttack(profile, WhileRunning);
}

/// <summary>The siege robot's summon. The first one takes longer, so its controller keeps the time and the cooldown.</summary>
public sealed class BossMech_Q9_Summon(int attackId = 2) : BossAttack<BossMech_Q9_SummonProfile>(attackId)
{
    private BossMech_Q9_SummonController Controller => ((BossMech_Q9)boss).summonController;

    protected override Routine Attack(BossMech_Q9_SummonProfile profile) =>
        Controller.SummonAndAttack(profile, WhileRunning);

    protected override void Schedule(BossMech_Q9_SummonProfile profile) { }

    protected override Status OnTick()
    {
        boss.UpdateFlip();
        return Controller.isRunning ? Status.Running : Status.Success;
    }
}
