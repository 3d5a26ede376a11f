namespace Tovana.Engine.Widgets;

/// <summary>A flat rectangle along the axes.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box WholeScreen = new(Vector2.Zero, Screen.Size);

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => !IsEmpty && Vector2.Clamp(point, Min, Max) == point;

    public Box Intersection(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest box around this one once it is moved, scaled and turned.</summary>
    public Box Transformed(Matrix3x2 matrix) =>
        Around(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y)
        );
}
