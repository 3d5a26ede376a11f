using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A boss's heavy bolt.</summary>
public sealed class BlasterBullet()
    : Slug(
        VfxType.BlasterBulletMuzzle,
        muzzleDepth: 0,
        VfxType.BlasterBulletExplosion,
        Sfx.BlasterBulletImpact,
        shake: 5
    );
