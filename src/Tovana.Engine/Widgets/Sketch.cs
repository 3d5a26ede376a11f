namespace Tovana.Engine.Widgets;

/// <summary>A corner of a sketch's triangle.</summary>
/// <param name="Fringe">A further offset in pixels, whatever the scale: it gives every edge one soft pixel.</param>
internal readonly record struct SketchVertex(Vector2 Position, Vector2 Fringe, Color Color);

/// <summary>Words within a sketch. They are drawn over its shapes.</summary>
internal sealed record Caption(string Text, TextStyle Style, Color Color, Box Box);

/// <summary>Turns filled and stroked <see cref="Contour"/>s into triangles, later ones over earlier ones. Y runs up.</summary>
public sealed class Sketch
{
    internal List<SketchVertex> Vertices { get; } = [];
    internal List<Caption> Captions { get; } = [];

    /// <summary>Holds all the shapes.</summary>
    internal Box Extent { get; private set; }

    /// <summary>The first shape, if that is a rectangle through which nothing shows.</summary>
    internal Box? Ground { get; private set; }

    /// <summary>Fills a contour that does not cross itself.</summary>
    /// <param name="crisp">Leaves out the soft edge, which would show as a seam between shapes that abut.</param>
    public Sketch Fill(Vector2[] contour, Paint paint, bool crisp = false)
    {
        var edge = new Edge(contour, closed: true, paint);
        if (Vertices.Count == 0 && paint is { From.A: >= 1, To.A: >= 1 } && edge.IsRectangle)
            Ground = edge.Box;

        var inner = edge.Offset(0, crisp ? 0 : -0.5f, 1);
        foreach (var index in Triangulation.Of(edge.Points))
            Vertices.Add(inner[index]);
        return crisp ? this : Band(inner, edge.Offset(0, 0.5f, 0), closed: true);
    }

    /// <summary>Draws a line along a contour and back to its start.</summary>
    public Sketch Stroke(Vector2[] contour, float width, Paint paint) => Trace(contour, width, paint, true);

    /// <summary>Draws a line from the first point to the last.</summary>
    public Sketch Line(Vector2[] points, float width, Paint paint) => Trace(points, width, paint, false);

    /// <summary>Light or shadow that fades away from a contour: outwards, or inwards for a negative reach.</summary>
    public Sketch Glow(Vector2[] contour, float reach, Paint paint)
    {
        var edge = new Edge(contour, closed: true, paint);
        var knee = edge.Offset(reach * 0.4f, 0, 0.3f);
        return Band(edge.Offset(0, 0, 1), knee, true).Band(knee, edge.Offset(reach, 0, 0), true);
    }

    /// <summary>Light that leaves the origin and has faded away by the time it reaches the points.</summary>
    public Sketch Ray(Vector2[] points, Color color)
    {
        for (var i = 1; i < points.Length; i++)
            Vertices.AddRange([new(default, default, color), Faded(points[i - 1]), Faded(points[i])]);
        return this;

        SketchVertex Faded(Vector2 point) => new(point, default, color.WithAlpha(0));
    }

    public Sketch Text(string text, TextStyle style, Color color, Box box)
    {
        Captions.Add(new Caption(text, style, color, box));
        return this;
    }

    internal static Sketch Of(Action<Sketch> draw)
    {
        var sketch = new Sketch();
        draw(sketch);
        foreach (var (position, _, _) in sketch.Vertices)
            sketch.Extent = new Box(
                Vector2.Min(sketch.Extent.Min, position),
                Vector2.Max(sketch.Extent.Max, position)
            );
        return sketch;
    }

    private Sketch Trace(Vector2[] points, float width, Paint paint, bool closed)
    {
        var edge = new Edge(points, closed, paint);
        var (left, right) = (edge.Offset(-width / 2, 0.5f, 1), edge.Offset(width / 2, -0.5f, 1));
        return Band(edge.Offset(-width / 2, -0.5f, 0), left, closed)
            .Band(left, right, closed)
            .Band(right, edge.Offset(width / 2, 0.5f, 0), closed);
    }

    private Sketch Band(SketchVertex[] a, SketchVertex[] b, bool closed)
    {
        for (var i = 0; i < a.Length - (closed ? 0 : 1); i++)
        {
            var next = (i + 1) % a.Length;
            Vertices.AddRange(a[i], b[i], b[next], a[i], b[next], a[next]);
        }
        return this;
    }

    /// <summary>A contour, anticlockwise if closed, with the outward mitre at each of its points.</summary>
    private sealed class Edge
    {
        private const float LongestMitre = 2.5f;

        private readonly Vector2[] _mitres;
        private readonly Color[] _colors;

        public Edge(Vector2[] contour, bool closed, Paint paint)
        {
            Points =
            [
                .. contour.Where(
                    (point, i) => Vector2.Distance(point, contour[(i + 1) % contour.Length]) > 1e-3f
                ),
            ];
            if (closed && Triangulation.Area(Points) < 0)
                Array.Reverse(Points);

            Box = new Box(contour.Aggregate(Vector2.Min), contour.Aggregate(Vector2.Max));
            _colors = Array.ConvertAll(Points, point => paint.At(point, Box));
            _mitres = [.. Points.Select((_, i) => Mitre(i, closed))];
        }

        public Vector2[] Points { get; }
        public Box Box { get; }

        public bool IsRectangle =>
            Points.Length == 4
            && Array.TrueForAll(Points, point => Vector2.Abs(point - Box.Center) == Box.Size / 2);

        public SketchVertex[] Offset(float units, float pixels, float opacity) =>
            [
                .. Points.Select(
                    (point, i) =>
                        new SketchVertex(
                            point + _mitres[i] * units,
                            _mitres[i] * pixels,
                            _colors[i].WithAlpha(_colors[i].A * opacity)
                        )
                ),
            ];

        private Vector2 Mitre(int i, bool closed)
        {
            var last = Points.Length - 1;
            var before = Normal(i > 0 ? i - 1 : (closed ? last : 0));
            var after = Normal(i < last || closed ? i : last - 1);
            var middle = (before + after).Normalized();
            return middle / Math.Max(Vector2.Dot(middle, after), 1 / LongestMitre);
        }

        private Vector2 Normal(int side)
        {
            var along = (Points[(side + 1) % Points.Length] - Points[side]).Normalized();
            return new Vector2(along.Y, -along.X);
        }
    }
}
