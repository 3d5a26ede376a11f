namespace Tovana.Engine.Widgets;

public enum FillStyle
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, tinted by its colour; without one, a plain rectangle.</summary>
public sealed class Image : Widget
{
    public Sprite? Sprite { get; set; }

    /// <summary>The share of the image that shows, 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillStyle FillStyle { get; set; }

    /// <summary>0 for full colour, 1 for grey.</summary>
    public float Grayscale { get; set; }

    /// <summary>The sprite's triangles for the size at which it was last drawn.</summary>
    internal (Sprite? Sprite, Vector2 Size, Sketch? Sketch) Drawn { get; set; }

    public Tween FillTo(float fill, float duration) =>
        Tween.To(this, () => Fill, value => Fill = value, fill, duration, float.Lerp);
}
