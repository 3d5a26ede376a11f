namespace Tovana.Engine.Widgets;

/// <summary>The stock shapes for a <see cref="Sketch"/>, each around the origin. Angles are in degrees, anticlockwise from the right.</summary>
public static class Contour
{
    /// <summary>From x, y pairs.</summary>
    public static Vector2[] Through(params float[] coordinates) =>
        [.. coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    /// <summary>From the x, y pairs of its right half, in order.</summary>
    public static Vector2[] Symmetric(params float[] coordinates)
    {
        var right = Through(coordinates);
        return [.. right, .. right.Reverse().Select(point => point with { X = -point.X })];
    }

    public static Vector2[] Rectangle(Vector2 size) => Chamfered(size, 0, 0);

    /// <summary>A rectangle with its top left and bottom right corners cut by one length, and the others by another.</summary>
    public static Vector2[] Chamfered(Vector2 size, float cut, float otherCut)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        (cut, otherCut) = (Math.Min(cut, Math.Min(x, y)), Math.Min(otherCut, Math.Min(x, y)));
        Vector2[] half = [new(x - cut, -y), new(x, cut - y), new(x, y - otherCut), new(x - otherCut, y)];
        return [.. half, .. half.Select(point => -point)];
    }

    /// <summary>A rectangle whose top is pushed to the right by <paramref name="lean"/>, within the same size.</summary>
    public static Vector2[] Slanted(Vector2 size, float lean)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        lean = Math.Min(lean, x);
        return Through(-x, -y, x - lean, -y, x, y, lean - x, y);
    }

    public static Vector2[] Rounded(Vector2 size, float radius)
    {
        radius = Math.Min(radius, Math.Min(size.X, size.Y) / 2);
        var (x, y) = (size.X / 2 - radius, size.Y / 2 - radius);
        return
        [
            .. Arc(radius, 0, 90).Moved(x, y),
            .. Arc(radius, 90, 180).Moved(-x, y),
            .. Arc(radius, 180, 270).Moved(-x, -y),
            .. Arc(radius, 270, 360).Moved(x, -y),
        ];
    }

    public static Vector2[] Circle(float radius) => Arc(radius, 0, 360)[..^1];

    public static Vector2[] Arc(float radius, float from, float to)
    {
        var stepsPerTurn = Math.Clamp(5 * MathF.Sqrt(radius), 12, 72);
        var steps = (int)MathF.Ceiling(Math.Abs(to - from) / 360 * stepsPerTurn);
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => Polar(radius, float.Lerp(from, to, (float)i / steps))),
        ];
    }

    /// <summary>Goes round once from the top, taking the radii in turn: one gives a polygon, two a star.</summary>
    public static Vector2[] Spokes(int repeats, params float[] radii)
    {
        var count = repeats * radii.Length;
        return
        [
            .. Enumerable.Range(0, count).Select(i => Polar(radii[i % radii.Length], 90 + 360f * i / count)),
        ];
    }

    public static Vector2[] Moved(this Vector2[] contour, float x, float y) =>
        contour.Transformed(Matrix3x2.CreateTranslation(x, y));

    public static Vector2[] Scaled(this Vector2[] contour, float scale) =>
        contour.Transformed(Matrix3x2.CreateScale(scale));

    public static Vector2[] Turned(this Vector2[] contour, float degrees) =>
        contour.Transformed(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static Vector2[] Transformed(this Vector2[] contour, Matrix3x2 matrix) =>
        Array.ConvertAll(contour, point => Vector2.Transform(point, matrix));

    private static Vector2 Polar(float radius, float degrees) => (Vector3.UnitX * radius).Rotated(degrees).XY;
}
