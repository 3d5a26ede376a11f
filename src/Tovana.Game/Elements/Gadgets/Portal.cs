using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Elements.Gadgets;

/// <summary>What all teleports share: how the hero vanishes into one, and how it comes out of one.</summary>
public abstract class Portal : TovanaBehavior
{
    private const float ScaleTime = 0.2f;

    // Not nothing: a collider must keep some size.
    private const float Vanished = 0.01f;

    protected static Hero? CurrentHero => StageManager.Instance.currentHero;

    /// <summary>The hero, if this is it and it is neither attacking nor still coming out of a portal.</summary>
    protected static Hero? Traveller(Collider other) =>
        other.Tag == Tags.Player
        && CurrentHero is { } hero
        && hero.IsAvailableToTeleport()
        && hero.transform.LocalScale == hero.GetInitScale()
            ? hero
            : null;

    /// <summary>Stops the hero in the air, out of reach of all harm.</summary>
    protected static void Seize(Hero hero)
    {
        hero.CancelActions();
        hero.rigid.IsKinematic = true;
        Assets.playerStatus.collider.Enabled = false;
        Assets.playerStatus.currentPlaceType = PlaceType.Air;
    }

    /// <summary>Draws the hero in, and leaves it switched off.</summary>
    protected async Routine Swallow(Hero hero, Token token)
    {
        AimController.Instance.DisableAim();
        TimeManager.Instance.DisableSlowMotion(strict: false);
        Assets.playerStatus.isTeleporting = true;
        Flare(Sfx.TeleportIn);
        Seize(hero);
        hero.transform.MoveTo(transform.Position, ScaleTime);
        await hero.transform.ScaleTo(hero.GetInitScale() * Vanished, ScaleTime).Ended(token);
        hero.transform.Active = false;
    }

    /// <summary>Throws the hero out towards a point, and gives the aim back once it has grown to its size.</summary>
    protected async Routine Eject(Hero hero, Vector3 towards, Sfx sound, float growDelay, Token token)
    {
        Flare(sound);

        // The flight is planned for the whole hero, who only then is made small.
        hero.transform.LocalScale = hero.GetInitScale();
        hero.rigid.Teleport(transform.Position - hero.center.LocalPosition);
        hero.transform.Active = Assets.playerStatus.collider.Enabled = true;
        hero.MoveAfterTeleport((towards - transform.Position).Normalized());
        hero.transform.LocalScale *= Vanished;

        await hero.transform.ScaleTo(hero.GetInitScale(), ScaleTime).After(growDelay).Ended(token);
        hero.transform.LocalScale = hero.GetInitScale();
        Assets.playerStatus.isTeleporting = false;
        AimController.Instance.ActiveAim();
    }

    private void Flare(Sfx sound)
    {
        SoundManager.Instance.PlaySfx(sound);
        CameraManager.Instance.Shake(5, 0.125f);
        VibrateManager.Instance.Vibrate(PresetType.LightImpact);
        VfxManager.Instance.Play(VfxType.ShockWave, transform.Position);
    }
}
