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
    private (Sprite Sprite, Vector2 Size, Sketch Sketch) _drawn;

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

    public Tween FillTo(float fill, float duration) =>
        Tween.To(this, () => Fill, value => Fill = value, fill, duration, float.Lerp);

    internal Sketch SketchOf(VectorSprite sprite)
    {
        if (_drawn.Sprite != sprite || _drawn.Size != Size)
            _drawn = (sprite, Size, sprite.Draw(Size));
        return _drawn.Sketch;
    }
}
