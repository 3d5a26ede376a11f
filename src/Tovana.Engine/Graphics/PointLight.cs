namespace Tovana.Engine.Graphics;

/// <summary>Tints the lit meshes around it and shows as a soft halo.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The distance at which the light has died away.</summary>
    public float Range { get; set; } = 4;

    public float Intensity { get; set; } = 1;

    /// <summary>How much of the light shows in the air: 0 for none, 1 for a blaze.</summary>
    public float Halo { get; set; } = 0.25f;
}
