/*
 * Switches the looping effects of a roll and plays the one-shot effects of unfolding, while a
 * listener passes animation events on to the enemy's two guns.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Game.Enemies.Rollers;

/// <summary>The rumble and sparks of a roll, and the clatter of unfolding.</summary>
public sealed class RollingFxController : JetpackFxController
{
    public required AudioClip[] transformSfx;
    public required ParticleSystem transformFx;
    public required ParticleSystem rollingFx;
    public required AudioSource rollingAudioSource;

    public void SetRollingSfxActive(bool val)
    {
        // The sound setting is read only at this call, so a change made during a roll is heard
        // from the next switch on. The sparks ignore the setting.
        rollingAudioSource.Enabled = val && Vars.setting_SoundEnable.Value;
        rollingFx.Node.Active = val;
    }

    public void PlayTransformFx()
    {
        audioController.PlaySfx(transformSfx);
        transformFx.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetRollingSfxActive(false);
    }
}

/// <summary>Hears the shots of the two guns in the roller's clips.</summary>
public sealed class RollingEnemyListener : TovanaBehavior
{
    public required RollingEnemy enemy;

    public void Attack1() => enemy.Attack();

    public void Attack2() => enemy.Attack2();

    /// <summary>
    /// The method names double as event names, so renaming a method here also means renaming the
    /// event in the clips.
    /// </summary>
    protected override void OnCreate() =>
        transform.Get<Animator>().On(nameof(Attack1), Attack1).On(nameof(Attack2), Attack2);
}
