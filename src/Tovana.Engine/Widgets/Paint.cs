namespace Tovana.Engine.Widgets;

/// <summary>A colour that changes evenly across a shape: from top to bottom, or from left to right.</summary>
public readonly record struct Paint(Color From, Color To, bool Sideways = false)
{
    public static implicit operator Paint(Color color) => new(color, color);

    internal Color At(Vector2 point, Box shape)
    {
        var share = (point - shape.Min) / Vector2.Max(shape.Size, new Vector2(Vectors.Epsilon));
        return Color.Lerp(From, To, Math.Clamp(Sideways ? share.X : 1 - share.Y, 0, 1));
    }
}
