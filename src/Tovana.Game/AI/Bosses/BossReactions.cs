/*
 * Three tasks that make a boss raise its shield, reel from a hit or lie stunned. Each starts an
 * animation and a timer in OnStart, and its ticks count that timer down to success. The hit
 * reaction hands the boss back to its common tree from the tick that succeeds, the stun from
 * OnEnd.
 */
using Tovana.Engine.Behaviours;

namespace Tovana.Game.AI.Bosses;

/// <summary>Raises the shield, with a flourish.</summary>
public sealed class BossActiveShield : BossAction
{
    protected override void OnStart()
    {
        animationController.ChangeAnimationState(BossStates.Shield, 0);
        StartTimer(LengthOf(BossStates.Shield));
        boss.bossShield.SetActive();
    }

    protected override Status OnTick() => RunTimer();
}

/// <summary>Reels from the last hit, and goes back to the fight.</summary>
public sealed class BossHitReact : BossAction
{
    protected override void OnStart()
    {
        var clip = boss.GetHitReactClip();
        animationController.ChangeAnimationStateAcceptDuplicate(clip, 0);
        // Without a clip the timer starts at 0, so the first tick already succeeds and the boss
        // returns to its common tree.
        StartTimer(clip?.Length ?? 0);
    }

    protected override Status OnTick()
    {
        var status = RunTimer();
        if (status == Status.Success)
            boss.ChangeToCommonBehavior();
        return status;
    }
}

/// <summary>Collapses, lies open to every blow, and gets up in the last moments of the countdown.</summary>
public sealed class BossStun : BossAction
{
    protected override void OnStart()
    {
        var (collapse, stun) = (
            LengthOf(BossStates.PrepareStun),
            boss.profile.bossPostureProfile.stunDuration
        );
        StartTimer(collapse + stun);
        Suffer(stun).Forget();
        boss.bossPosture.StartCountdown(collapse);
        boss.Flip(false);
    }

    protected override Status OnTick() => RunTimer();

    protected override void OnEnd()
    {
        bossStatus.isPostureBreak = false;
        boss.bossShield.ClearCooldown();
        boss.ChangeToCommonBehavior();
    }

    private async Routine Suffer(float stun)
    {
        await animationController.ChangeAndWaitAnimationState(BossStates.PrepareStun, WhileRunning, 0);
        boss.bossPosture.PlayStunSfx();
        animationController.ChangeAnimationState(BossStates.Stun);
        // The stun time includes getting up, so both end with the timer. With a collapse of 1 s, a
        // stun of 5 s and a recovery of 1.5 s, the boss lies for 3.5 s and the whole task takes 6
        // s.
        await Wait.Seconds(stun - LengthOf(BossStates.Recover), WhileRunning);
        boss.bossPosture.PlayRecoverFx();
        animationController.ChangeAnimationState(BossStates.Recover);
    }
}
