/*
 * Plays the effects of a hit at the given point, then ends in Jolt, which wounds and kills share
 * with only the shake strength differing, 15 against 25.
 */
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Player.Slashes;

/// <summary>What is seen, heard and felt when the blade connects.</summary>
internal static class SlashImpactFx
{
    private const float KillShake = 25;
    private const float WoundShake = 15;
    private const float ShakeTime = 0.125f;

    public static void PlayWound(Vector3 point)
    {
        VfxManager.Instance.Play(VfxType.SlashImpactSmall, point);
        Jolt(WoundShake);
    }

    public static void PlayKill(Vector3 point, Vector3 slashDirection, Vector3 attackDirection)
    {
        var effects = VfxManager.Instance;
        effects.PlayFacing(VfxType.SlashFlash, point, -slashDirection);
        effects.Play(VfxType.SlashImpact, point);
        // The direction is set only if Play returned an effect; on null the assignment is skipped.
        effects.Play(VfxType.SlashImpactDirection, point)?.Node.Forward = slashDirection;
        // Shifted by the whole attackDirection vector, so that vector's length sets how far the
        // crack lies from the point.
        effects.PlayFacing(VfxType.SlashCrack, point + attackDirection, slashDirection);
        Jolt(KillShake);
    }

    private static void Jolt(float shake)
    {
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);
        CameraManager.Instance.Shake(shake, ShakeTime);
        SoundManager.Instance.PlaySfx(Sfx.PlasmirHit);
    }
}
