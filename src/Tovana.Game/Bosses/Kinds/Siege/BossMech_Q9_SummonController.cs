/*
 * Plays the siege robot's part in the mortar attack and keeps the attack's cooldown in step with
 * the turrets. SummonAndAttack disables the attack, waits for the turrets' entrance if it is still
 * due, then starts their volley without awaiting it. The cooldown is set by the callback at the
 * end of the volley, which may come after the robot's own clips are over.
 */
using Tovana.Engine.Audio;
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.Bosses.Kinds.Siege;

/// <summary>The siege robot's call to its turrets. Once they have begun to fire, they go on without it.</summary>
public sealed class BossMech_Q9_SummonController : TovanaBehavior
{
    private const float PrepareBlend = 0.05f;

    public Boss boss = null!;
    public required BossMech_Q9_Turret_Handler handler;
    public required AudioClip[] summonSfx;

    private int _attackId;
    private bool _startAttack;

    public bool isRunning { get; private set; }

    public async Routine SummonAndAttack(BossMech_Q9_SummonProfile profile, Token token)
    {
        var (animations, cooldowns) = (boss.animationController, boss.bossAttackCooldown);
        (isRunning, _startAttack, _attackId) = (true, false, profile.id);
        cooldowns.Disable(profile.id);
        boss.audioController.PlaySfx(summonSfx);
        await animations.ChangeAndWaitAnimationState(profile.prepareClip, token, PrepareBlend);

        animations.ChangeAnimationState(profile.summonClip);
        if (!handler.isSummon)
            await handler.Summon(token);

        // From here the volley's callback settles the cooldown, so Cancel must no longer make the
        // attack available itself.
        _startAttack = true;
        // The volley runs on the handler's token and not on this one, so cutting the robot's
        // attack short does not stop it.
        handler.WarnAndShoot(() => cooldowns.SetCooldown(boss.profile, profile, 0)).Forget();
        await Wait.Seconds(profile.summonDuration, token);
        await animations.ChangeAndWaitAnimationState(profile.endClip, token);
        isRunning = false;
    }

    /// <summary>A summon that never came to fire may be chosen again at once.</summary>
    public void Cancel()
    {
        handler.Cancel();
        if (isRunning && !_startAttack)
            boss.bossAttackCooldown.Active(_attackId);
        isRunning = false;
    }
}
