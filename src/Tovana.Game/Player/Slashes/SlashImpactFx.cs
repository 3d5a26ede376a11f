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

    /// <summary>
    /// A wound rings 3 dB under a kill, as it shakes less. A boss takes cut after cut, each landing with the swipe
    /// still sounding and the boss's own cries close behind; at full strength they crowd the mix to its ceiling.
    /// </summary>
    private const float WoundVolume = 0.7f;

    public static void PlayWound(Vector3 point)
    {
        VfxManager.Instance.Play(VfxType.SlashImpactSmall, point);
        Jolt(WoundShake, WoundVolume);
    }

    public static void PlayKill(Vector3 point, Vector3 slashDirection, Vector3 attackDirection)
    {
        var effects = VfxManager.Instance;
        effects.PlayFacing(VfxType.SlashFlash, point, -slashDirection);
        effects.Play(VfxType.SlashImpact, point);
        effects.Play(VfxType.SlashImpactDirection, point)?.Node.Forward = slashDirection;
        effects.PlayFacing(VfxType.SlashCrack, point + attackDirection, slashDirection);
        Jolt(KillShake, 1);
    }

    private static void Jolt(float shake, float volume)
    {
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);
        CameraManager.Instance.Shake(shake, ShakeTime);
        SoundManager.Instance.PlaySfx(Sfx.PlasmirHit, volume);
    }
}
