/*
 * Plays the particles and sounds of the hero's moves, by two routes. OnCreate registers the blade
 * methods with the Animator on the same node, which then calls them by name, while RaiseDust is
 * called from code with the kind of dust wanted. One-shot effects go through VfxManager and
 * SoundManager; the wall slide is a lasting effect, held between a Start and a Stop call by this
 * object's own particle systems and audio source.
 */
using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Effects;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player;

/// <summary>The sparks, dust and blade sounds that the hero's clips and moves set off.</summary>
public sealed class FxController : TovanaBehavior
{
    /// <summary>From the blade's tail to its tip.</summary>
    public required Direction plasmirDirection;
    public required SceneObject plasmirTailPoint;

    /// <summary>The sparks of a blade dragged down a wall.</summary>
    public required ParticleSystem[] plasmirWallInVfx;
    public required AudioSource wallSliceAudioSource;

    public void PlayPlasmirWallInFx()
    {
        SoundManager.Instance.PlaySfx(Sfx.PlasmirWallIn);
        // Play may return null, and then nothing is turned; otherwise the effect's up axis points
        // back along the blade, from tip to tail.
        VfxManager
            .Instance.Play(VfxType.PlasmirWallIn, plasmirTailPoint.Position)
            ?.transform.Up = -plasmirDirection.GetValue();
    }

    public void StartPlasmirWallSliceDownFx()
    {
        ShowWallSparks(true);
        // This source is played directly rather than through SoundManager, so the sound setting is
        // checked here. The sparks show whatever the setting says.
        if (Vars.setting_SoundEnable.Value)
            wallSliceAudioSource.Play();
    }

    public void StopPlasmirWallSliceDownFx()
    {
        ShowWallSparks(false);
        // Stops without looking at the setting, which may have changed since the slide began.
        wallSliceAudioSource.Stop();
    }

    public void PlayPlasmirSwipeSfx() => SoundManager.Instance.PlaySfx(Sfx.PlasmirSwipe);

    public void PlayGroundJumpFx(Vector3 pos) => VfxManager.Instance.Play(VfxType.DustGroundJump, pos);

    /// <summary>
    /// A flip of true turns the dust half a circle about the vertical axis, so that it sprays the
    /// other way.
    /// </summary>
    public void PlayGroundJumpFxFlip(Vector3 pos, bool flip) =>
        VfxManager.Instance.Play(VfxType.DustGroundJumpFlip, pos, new Vector3(0, flip ? 180 : 0, 0));

    /// <summary>The dust of a take-off, at the hero's feet.</summary>
    public void RaiseDust(Dust dust)
    {
        var status = Assets.playerStatus;
        // Only Spray depends on the hero's facing. None raises nothing, and any other value gets
        // the plain dust.
        if (dust == Dust.Spray)
            PlayGroundJumpFxFlip(status.transform.Position, status.isFlip);
        else if (dust != Dust.None)
            PlayGroundJumpFx(status.transform.Position);
    }

    protected override void OnCreate()
    {
        var animator = Node.Get<Animator>();
        // The method names serve as event names, so renaming one of these methods also changes the
        // name that the animator listens for.
        animator.On(nameof(PlayPlasmirWallInFx), PlayPlasmirWallInFx);
        animator.On(nameof(StartPlasmirWallSliceDownFx), StartPlasmirWallSliceDownFx);
        animator.On(nameof(StopPlasmirWallSliceDownFx), StopPlasmirWallSliceDownFx);
        animator.On(nameof(PlayPlasmirSwipeSfx), PlayPlasmirSwipeSfx);
    }

    private void ShowWallSparks(bool shown)
    {
        foreach (var sparks in plasmirWallInVfx)
            sparks.Node.Active = shown;
    }
}
