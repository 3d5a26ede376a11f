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

/// <summary>The hero's body, head and cape in the colours of one skin.</summary>
public sealed record SkinMeshes(Mesh Body, Mesh Head, Mesh Cape);

/// <summary>A look for the hero: materials, a head, decorations and perhaps a cape.</summary>
public sealed class HeroSkin : Equipment
{
    public required Material bodyMat;
    public Material? headMat;
    public HeadType headType;
    public bool hasCape = true;
    public Material? capeMat;
    public DecorType decorType;

    /// <summary>The colour of the suit's lights, which the grappling rope shares.</summary>
    public Color glow = Color.White;
    public bool previewShowWeapon = true;

    /// <summary>Models are painted by the vertex, so a skin with colours of its own brings its own meshes.</summary>
    public Lazy<SkinMeshes>? meshes;

    /// <summary>How the preview holds the blades, in degrees.</summary>
    public Vector3 leftWeaponsRotate;

    /// <inheritdoc cref="leftWeaponsRotate"/>
    public Vector3 rightWeaponsRotate;

    public override ShopType shopType => ShopType.HeroSkins;
}
