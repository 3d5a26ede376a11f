using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;

namespace Tovana.Engine.Modeling;

/// <summary>
/// Makes a flat mesh the way one paints: each shape lies over those before it, in the paint last chosen.
/// Shapes appear exactly where they are put, whatever the slant of the view.
/// </summary>
public sealed class Mural
{
    private const float CoatThickness = 0.0002f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<(int A, int B, int C)> _triangles = [];
    private Func<Vector2, Color> _paint = _ => Color.White;
    private float _glow;

    /// <summary>The z of the next shape; each shape brings it a hair nearer.</summary>
    public float Depth { get; set; }

    /// <summary>Scales the brightness of whatever is painted at a point.</summary>
    public Func<Vector2, float> Lighting { get; set; } = _ => 1;

    public Mural Paint(Color color, float glow = 0) => Paint(_ => color, glow);

    /// <summary>The colour is worked out at the corners of each shape.</summary>
    public Mural Paint(Func<Vector2, Color> paint, float glow = 0)
    {
        (_paint, _glow) = (paint, glow);
        return this;
    }

    /// <summary>Paint that changes with height.</summary>
    public Mural Fade(float fromY, Color from, float toY, Color to) =>
        Paint(point => Color.Lerp(from, to, Math.Clamp((point.Y - fromY) / (toY - fromY), 0, 1)));

    /// <summary>A shape whose first corner sees all the others, as in any convex one.</summary>
    public Mural Polygon(params ReadOnlySpan<(float X, float Y)> corners)
    {
        var first = _vertices.Count;
        foreach (var (x, y) in corners)
            AddVertex(new Vector2(x, y));
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return NextCoat();
    }

    public Mural Rect(float left, float bottom, float right, float top) =>
        Polygon((left, bottom), (right, bottom), (right, top), (left, top));

    /// <summary>A rectangle with its corners cut off.</summary>
    public Mural Plate(float left, float bottom, float right, float top, float cut) =>
        Polygon(
            (left + cut, bottom),
            (right - cut, bottom),
            (right, bottom + cut),
            (right, top - cut),
            (right - cut, top),
            (left + cut, top),
            (left, top - cut),
            (left, bottom + cut)
        );

    public Mural Diamond(float x, float y, float reachX, float reachY) =>
        Polygon((x - reachX, y), (x, y - reachY), (x + reachX, y), (x, y + reachY));

    public Mural Line(float fromX, float fromY, float toX, float toY, float width) =>
        Stroke(1, t => Vector2.Lerp(new(fromX, fromY), new(toX, toY), t), _ => width);

    public Mural Disc(float x, float y, float radius, int sides = 24) => Ellipse(x, y, radius, radius, sides);

    /// <summary>From one angle to another, in degrees, it is only that part.</summary>
    public Mural Ellipse(
        float x,
        float y,
        float reachX,
        float reachY,
        int sides = 24,
        float from = 0,
        float to = 360
    )
    {
        var middle = AddVertex(new Vector2(x, y));
        for (var i = 0; i <= sides; i++)
        {
            AddVertex(
                new Vector2(x, y)
                    + Heading(float.Lerp(from, to, (float)i / sides)) * new Vector2(reachX, reachY)
            );
            if (i > 0)
                AddTriangle(middle, middle + i, middle + i + 1);
        }
        return NextCoat();
    }

    public Mural Ring(
        float x,
        float y,
        float inner,
        float outer,
        int sides = 32,
        float from = 0,
        float to = 360
    ) =>
        Band(
            sides,
            t => new Vector2(x, y) + Heading(float.Lerp(from, to, t)) * inner,
            t => new Vector2(x, y) + Heading(float.Lerp(from, to, t)) * outer
        );

    /// <summary>A brush stroke along a path; both functions run from 0 to 1.</summary>
    public Mural Stroke(int steps, Func<float, Vector2> path, Func<float, float> width)
    {
        return Band(steps, t => path(t) - Side(t), t => path(t) + Side(t));

        Vector2 Side(float t)
        {
            var along = (path(Math.Min(1, t + 0.01f)) - path(Math.Max(0, t - 0.01f))).Normalized();
            return new Vector2(-along.Y, along.X) * width(t) / 2;
        }
    }

    /// <summary>What lies between two paths, each running from 0 to 1. The second may have a colour of its own.</summary>
    public Mural Band(
        int steps,
        Func<float, Vector2> edge,
        Func<float, Vector2> otherEdge,
        Color? otherColor = null
    )
    {
        for (var i = 0; i <= steps; i++)
        {
            var at = AddVertex(edge((float)i / steps));
            AddVertex(otherEdge((float)i / steps), otherColor);
            if (i == 0)
                continue;
            AddTriangle(at - 2, at - 1, at);
            AddTriangle(at - 1, at + 1, at);
        }
        return NextCoat();
    }

    /// <summary>A solid mural lists its nearest shapes first, so that what they cover costs nothing to draw.</summary>
    public Mesh Build(bool isSolid = true)
    {
        var order = isSolid ? Enumerable.Reverse(_triangles) : _triangles;
        return new Mesh([.. _vertices], [.. order.SelectMany(each => new[] { each.A, each.B, each.C })]);
    }

    /// <summary>The unit vector at an angle in degrees, anticlockwise from +x.</summary>
    public static Vector2 Heading(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    private int AddVertex(Vector2 point, Color? color = null)
    {
        var lift = Camera.Slanted(new Vector3(0, 0, Depth)).Y;
        var position = new Vector3(point.X, point.Y - lift, Depth);
        _vertices.Add(
            new Vertex(position, -Vector3.UnitZ, (color ?? _paint(point)) * Lighting(point), _glow)
        );
        return _vertices.Count - 1;
    }

    private void AddTriangle(int a, int b, int c)
    {
        var origin = _vertices[a].Position;
        var facesViewer = Vector3.Cross(_vertices[b].Position - origin, _vertices[c].Position - origin).Z < 0;
        _triangles.Add(facesViewer ? (a, b, c) : (a, c, b));
    }

    private Mural NextCoat()
    {
        Depth -= CoatThickness;
        return this;
    }
}
