namespace Tovana.Engine.Graphics;

public enum Shading
{
    /// <summary>Banded light and a rim.</summary>
    Toon,

    /// <summary>The vertex colours as they are.</summary>
    Unlit,

    /// <summary>Unlit, and blended by alpha.</summary>
    Translucent,

    /// <summary>Light that is added to what lies behind it.</summary>
    Additive,
}

/// <summary>How a mesh is painted. Each renderer has its own, so changing one changes nothing else.</summary>
public sealed record Material
{
    public Shading Shading { get; set; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>0 for the plain look, 1 for solid white.</summary>
    public float FlashAmount { get; set; }

    /// <summary>0 for full colour, 1 for grey.</summary>
    public float Grayscale { get; set; }

    /// <summary>It is covered as if it stood this much further back, and drawn where it is.</summary>
    public float Setback { get; set; }
}
