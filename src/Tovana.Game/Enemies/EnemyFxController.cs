/*
 * Plays the sounds and particles of an enemy's attack, first when it starts and again when it
 * lands. OnCreate takes the Enemy and the AudioController from the same object, and the rest
 * relies on both. A landed attack runs from OnAttackImpact through MeleeAttackImpact to
 * ShowImpact, and a subclass can replace either of the first two to change the effect or its
 * direction.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Enemies;

/// <summary>The sounds and effects of an enemy's attacks.</summary>
public class EnemyFxController : TovanaBehavior
{
    public AudioClip[] attackSfx = [];
    public ParticleSystem[] attackVfx = [];
    public AudioClip[] impactSfx = [];
    public ParticleSystem[] impactVfx = [];

    public AudioController audioController { get; private set; } = null!;

    protected Enemy enemy { get; private set; } = null!;

    public void StopSfx() => audioController.StopSfx();

    public void PlaySfx(Sfx sfx, float volume = 1) => audioController.PlaySfx(sfx, volume);

    public async Routine PlaySfxDelay(Sfx sfx, float delay, float volume = 1)
    {
        await Wait.Seconds(delay, Lifetime);
        PlaySfx(sfx, volume);
    }

    public virtual void OnStartAttack()
    {
        audioController.PlaySfx(attackSfx);
        Play(attackVfx);
    }

    public virtual void OnAttackImpact(Vector3 impactPos)
    {
        // A ranged profile gets the impact sound without the sparks.
        if (enemy.profile.attackType == EnemyAttackType.Melee)
            MeleeAttackImpact(impactPos);
        audioController.PlaySfx(impactSfx);
    }

    protected static void Switch(ParticleSystem[] effects, bool on)
    {
        foreach (var effect in effects)
            effect.Node.Active = on;
    }

    protected override void OnCreate() =>
        (enemy, audioController) = (transform.Get<Enemy>(), transform.Get<AudioController>());

    protected virtual void MeleeAttackImpact(Vector3 impactPos) =>
        ShowImpact(VfxType.MeleeAttackImpact, impactPos, -enemy.Facing);

    /// <summary>Sparks just in front of the fighters, spraying along <paramref name="spray"/> if there is one.</summary>
    protected void ShowImpact(VfxType type, Vector3 impactPos, Vector3? spray)
    {
        var effect = VfxManager.Instance.Play(type, impactPos with { Z = -1 });
        // Without a direction the effect from VfxManager still plays, unturned, and impactVfx stay
        // silent.
        if (spray is not { } direction)
            return;

        // If Play returned null, only the turn is skipped and impactVfx still play.
        effect?.transform.Right = direction;
        Play(impactVfx);
    }

    private static void Play(ParticleSystem[] effects)
    {
        foreach (var effect in effects)
            effect.Play();
    }
}
