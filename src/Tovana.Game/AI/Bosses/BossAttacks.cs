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

    /// <summary>Whether the attack's routine keeps its time and its cooldown, rather than its profile.</summary>
    protected virtual bool KeepsItsOwnTime => false;

    protected abstract Routine Attack(TProfile profile);

    /// <summary>Turns the boss's head after the hero, or back, if it has one free to turn.</summary>
    protected virtual void Look(float weight) { }

    // An attack lasts as long as its profile expects, and its cooldowns count from its start.
    protected override void OnStart()
    {
        var profile = boss.profile.GetAttackProfile<TProfile>(attackId)!;
        if (!KeepsItsOwnTime)
            StartTimer(profile.GetDuration());
        Attack(profile).Forget();
        if (!KeepsItsOwnTime)
            boss.bossAttackCooldown.SetCooldown(boss.profile, profile, profile.GetDuration());
        boss.UpdateFlip();
        Look(1);
        (bossStatus.isAttacking, bossStatus.currentAttackId) = (true, attackId);
    }

    protected override Status OnTick()
    {
        boss.UpdateFlip();
        return RunTimer();
    }

    protected override void OnEnd()
    {
        bossStatus.isAttacking = false;
        Look(0);
    }
}

/// <summary>An attack with a weapon that shows its aim, while the boss's head follows the hero.</summary>
public abstract class BossAimedAttack<TProfile>(int attackId) : BossAttack<TProfile>(attackId)
    where TProfile : BossAimedProfile
{
    private const float LookTime = 0.5f;

    protected abstract BossWeaponController Weapon { get; }

    protected override void Look(float weight) => boss.bossLookAt?.ChangeAimIkWeight(weight, LookTime);

    // After the animation pass, or the line would trail the muzzle by a frame.
    protected override void OnLateTick() => Weapon.DrawProjectileLine();

    protected override void OnEnd()
    {
        Weapon.FinishAim();
        base.OnEnd();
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

    protected override bool KeepsItsOwnTime => true;

    protected override Status OnTick()
    {
        boss.UpdateFlip();
        return Controller.isRunning ? Status.Running : Status.Success;
    }
}
