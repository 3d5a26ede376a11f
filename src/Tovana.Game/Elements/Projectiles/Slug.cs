/*
 * Adds a muzzle effect, an impact effect, a sound and a camera shake to a straight shot, all
 * chosen by the subclass through the constructor. SetProperties must come before Shoot, since the
 * flight takes its speed from there.
 */
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A shot that no blade can turn. It bursts on the first body in its way.</summary>
public abstract class Slug(VfxType muzzleFx, float muzzleDepth, VfxType impactFx, Sfx impactSfx, float shake)
    : StraightShot
{
    private const float ShakeTime = 0.1f;

    public void SetProperties(IDamageDealer damageDealer, int dmg, float speed) =>
        Load(damageDealer, null, dmg, speed);

    public void SetProperties(IDamageDealer damageDealer, DamageableContext? context, int dmg, float speed) =>
        Load(damageDealer, context, dmg, speed);

    public override void Shoot(Vector2 start, Vector2 direction)
    {
        base.Shoot(start, direction);
        VfxManager.Instance.Play(muzzleFx, start.AtDepth(muzzleDepth));
    }

    protected override void ShowExplosion(Vector3 position)
    {
        VfxManager.Instance.Play(impactFx, position);
        // The impact effect has played by now; sound and shake are kept for bursts that the camera
        // can see.
        if (!IsInView)
            return;

        SoundManager.Instance.PlaySfx(impactSfx);
        CameraManager.Instance.Shake(shake, ShakeTime);
    }
}
