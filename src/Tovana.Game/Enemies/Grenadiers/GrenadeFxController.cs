/*
 * Adds loading, footstep and melee sounds to those of a ranged enemy, and gives its impacts a
 * harder spray. Footsteps are driven by animation: GrenadeEnemyListener subscribes to the Animator
 * and passes the event on to the controller.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Effects;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Game.Enemies.Grenadiers;

/// <summary>The grenadier's loading, its heavy tread and its heavier fist.</summary>
public sealed class GrenadeFxController : RangerFxController
{
    public required AudioClip[] loadSfx;
    public required AudioClip[] meleeAttackSfx;
    public required AudioClip[] footStepSfx;

    public void PlayLoadSfx() => audioController.PlaySfx(loadSfx);

    public void PlayMeleeAttackSfx() => audioController.PlaySfx(meleeAttackSfx);

    public void PlayFootStepSfx() => audioController.PlaySfx(footStepSfx);

    public override void OnAttackImpact(Vector3 impactPos)
    {
        // Leaves out the base's test of attackType, so the sparks also show when the profile is
        // set to Range.
        MeleeAttackImpact(impactPos);
        audioController.PlaySfx(impactSfx);
    }

    protected override void MeleeAttackImpact(Vector3 impactPos) =>
        ShowImpact(VfxType.MeleeAttackHardImpact, impactPos, -enemy.Facing);
}

/// <summary>Hears the footfalls in the grenadier's clips.</summary>
public sealed class GrenadeEnemyListener : TovanaBehavior
{
    public required GrenadeFxController fxController;

    public void PlayFootStepFx() => fxController.PlayFootStepSfx();

    /// <summary>
    /// The method's name doubles as the event's name, so renaming the method means renaming the
    /// event in the clips.
    /// </summary>
    protected override void OnCreate() =>
        transform.Get<Animator>().On(nameof(PlayFootStepFx), PlayFootStepFx);
}
