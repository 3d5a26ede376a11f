using Tovana.Engine.Graphics;

namespace Tovana.Game.Player.Gear;

/// <summary>The blade slots on the hero's hands.</summary>
[Flags]
public enum PlasmirPosition
{
    LeftNormal = 1,
    LeftReverse = 2,
    RightNormal = 4,
    RightReverse = 8,
}

/// <summary>One blade along +x: the grip, the white heart, and the edge that takes the weapon's colour.</summary>
public sealed record BladeMeshes(Mesh Hilt, Mesh Core, Mesh Edge);

/// <summary>An energy weapon.</summary>
public abstract class HeroWeapon : Equipment
{
    public required Color color;

    /// <summary>Its own shape; without one, a blade keeps the shape that it has.</summary>
    public Lazy<BladeMeshes>? meshes;

    public override ShopType shopType => ShopType.HeroWeapons;
}

/// <summary>A single blade in each of some slots.</summary>
public sealed class Plasmir : HeroWeapon
{
    public required PlasmirPosition positions;
}

/// <summary>Three blades on one hilt.</summary>
public sealed class PlasmirTriple : HeroWeapon
{
    /// <summary>How the preview holds it, in degrees.</summary>
    public Vector3 weaponsRotate;
}
