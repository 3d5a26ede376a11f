using Tovana.Engine.Graphics;

namespace Tovana.Game.Player.Gear;

public enum HeadType
{
    IronLord,
    Human,
}

public enum DecorType
{
    None,
    Lord,
    Morvane,
    Emperor,
    Brannok,
    Keldor,
    Orlane,
    Assasin,
    Tessika,
    Commander,
    T6Q4,
}

/// <summary>A look for the hero: materials, a head, decorations and perhaps a cape.</summary>
public sealed class HeroSkin : Equipment
{
    public required Material bodyMat;
    public Material? headMat;
    public HeadType headType;
    public bool hasCape = true;
    public Material? capeMat;
    public DecorType decorType;
    public bool previewShowWeapon = true;

    /// <summary>How the preview holds the blades, in degrees.</summary>
    public Vector3 leftWeaponsRotate;

    /// <inheritdoc cref="leftWeaponsRotate"/>
    public Vector3 rightWeaponsRotate;

    public override ShopType shopType => ShopType.HeroSkins;
}
