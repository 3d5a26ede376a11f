namespace Tovana.Engine.Widgets;

/// <summary>A rectangle on a <see cref="Canvas"/>. By itself it draws nothing: it groups, clips or catches the pointer.</summary>
public class Widget : Component
{
    public Vector2 Size { get; set; }

    /// <summary>Where the object stands within the rectangle: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The widgets below this one fade with it.</summary>
    public bool IsGroup { get; set; }

    /// <summary>The widgets below this one show, and can be pressed, only inside its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>The pointer stops here, seen or not, and does not reach what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The middle of the rectangle, in the object's own space.</summary>
    public Vector2 Center => (new Vector2(0.5f) - Pivot) * Size;

    /// <summary>The middle of the rectangle, in <see cref="Screen"/> units.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Center, ToScreen);

    public Box ScreenBox => Box.Around(Center, Size).Transformed(ToScreen);

    // A button's answer to the pointer. It is only drawn, so it never fights a tween over scale or colour.
    internal float Swell { get; set; } = 1;
    internal float Brightness { get; set; } = 1;

    private Matrix3x2 ToScreen => Node.FindInParents<Canvas>()!.ToScreen(Node);

    public Tween FadeTo(float alpha, float duration) =>
        Tween.To(this, () => Alpha, value => Alpha = value, alpha, duration, float.Lerp);

    public Tween ColorTo(Color color, float duration) =>
        Tween.To(this, () => Color, value => Color = value, color, duration, Color.Lerp);

    public Tween ResizeTo(Vector2 size, float duration) =>
        Tween.To(this, () => Size, value => Size = value, size, duration, Vector2.Lerp);
}
