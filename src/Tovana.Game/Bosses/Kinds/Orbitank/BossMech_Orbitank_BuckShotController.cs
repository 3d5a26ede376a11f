/*
 * Runs the spin as one routine of prepare, aim, attack and end, each timed by a clip or by seconds
 * from the profile. The routine raises and breaks the shield and changes the sounds, but it does
 * not fire: Buckshot does, when an event in the animation calls it. The two share _profile, which
 * AimAndAttack stores before the first clip starts. Stop ends the sounds and aim effects and
 * leaves the routine itself to its token.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Bosses.Kinds.Orbitank;

/// <summary>The rolling robot's spin: up goes the shield, and fans of bolts fly out all round it.</summary>
public sealed class BossMech_Orbitank_BuckShotController : TovanaBehavior
{
    private const float BodyRadius = 3;
    private const float AimBlend = 0.05f;

    public Boss boss = null!;
    public required AudioController audioController;
    public required AudioClip[] prepareAimSfx;
    public required AudioClip[] aimSfx;
    public required ParticleSystem[] aimVfx;
    public required AudioClip[] attackSfx;
    public required ParticleSystem[] transformVfx;

    private BossRangerSpreadShotProfile _profile = null!;

    public async Routine AimAndAttack(BossRangerSpreadShotProfile profile, Token token)
    {
        var animations = boss.animationController;
        _profile = profile;
        boss.bossShield.SetActive();
        PlayPrepareAimFx();
        await animations.ChangeAndWaitAnimationState(profile.prepareClip, token, 0);

        PlayAimFx();
        animations.ChangeAnimationState(profile.aimClip, AimBlend);
        await Wait.Seconds(profile.aimDuration, token);

        // StopSfx must come first: it ends the looping aim sound, and after PlaySfx it would cut
        // the attack sound as well.
        audioController.StopSfx();
        audioController.PlaySfx(attackSfx);
        await animations.ChangeAndWaitAnimationState(profile.attackClip, token);

        // Breaking the shield before the end clip leaves the robot without it through that clip
        // and the endDelay that follows.
        boss.bossShield.Break();
        await animations.ChangeAndWaitAnimationState(profile.endClip, token);
        animations.ChangeAnimationState(BossStates.Idle);
        await Wait.Seconds(profile.endDelay, token);
    }

    /// <summary>
    /// Needs a profile stored by AimAndAttack. The number of fans in a spin is the number of events
    /// that the clip raises, not a count kept here.
    /// </summary>
    public void Buckshot() =>
        BossShots.Fan(boss, _profile, BossShots.Bolt, boss.center.Position.XY, Vector2.UnitY, BodyRadius);

    public void PlayPrepareAimFx()
    {
        audioController.StopSfx();
        audioController.PlaySfx(prepareAimSfx);
    }

    /// <summary>
    /// The sound loops, so it lasts until a StopSfx. The effects have their own end in StopAimFx,
    /// which a clip event or Stop calls.
    /// </summary>
    public void PlayAimFx()
    {
        audioController.StopSfx();
        audioController.PlaySfxLoop(aimSfx);
        Array.ForEach(aimVfx, effect => effect.Play());
    }

    public void StopAimFx() => Array.ForEach(aimVfx, effect => effect.Stop());

    public void PlayTransformFx() => Array.ForEach(transformVfx, effect => effect.Play());

    /// <summary>Silences a spin that is cut short.</summary>
    public void Stop()
    {
        audioController.StopSfx();
        StopAimFx();
    }
}
