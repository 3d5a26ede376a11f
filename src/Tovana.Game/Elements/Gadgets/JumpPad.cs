using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Places;
using Tovana.Game.Player;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Elements.Gadgets;

/// <summary>Throws the hero along its arrow, always from the same spot.</summary>
public sealed class JumpPad : TovanaBehavior, ITriggerListener
{
    public required ParticleSystem jumpFx;
    public required Direction direction;

    /// <summary>Where the hero's feet are put.</summary>
    public required SceneObject jumpPoint;

    /// <summary>The kind of surface that the pad lies on.</summary>
    public required PlaceType placeType;

    public required AudioClip[] jumpSfx;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Player || other.GetCachedComponent<Hero>() is not { } hero)
            return;

        // The jump is planned from the pad's surface, not from the one where the hero last landed.
        hero.rigid.Teleport(jumpPoint.Position);
        Assets.playerStatus.ghostLandingCollider = SurfaceProbes
            .Cast(hero.center.Position, -transform.Up)
            ?.Collider;
        Jump(hero);
    }

    public void Jump(Hero hero)
    {
        jumpFx.Play();
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);
        SoundManager.Instance.PlaySfx(jumpSfx);
        hero.MoveByJumpPad(direction.GetValue(), placeType);
    }
}
