namespace Tovana.Engine.Modeling;

/// <summary>A watertight skin of triangles that share their corners, before it is placed and painted.</summary>
internal sealed class Surface
{
    public List<Vector3> Points { get; } = [];
    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>Joins rings of equal length and closes both ends. A ring of one point is a tip.</summary>
    public static Surface Loft(IReadOnlyList<Vector3[]> rings)
    {
        var surface = new Surface();
        var loops = rings.Select(surface.AddRing).ToList();
        for (var i = 1; i < loops.Count; i++)
            surface.Join(loops[i - 1], loops[i]);
        surface.Cap([.. Enumerable.Reverse(loops[0])]);
        surface.Cap([.. loops[^1]]);
        return surface;
    }

    /// <summary>Joins rings of equal length, and the last to the first.</summary>
    public static Surface Loop(IReadOnlyList<Vector3[]> rings)
    {
        var surface = new Surface();
        var loops = rings.Select(surface.AddRing).ToList();
        for (var i = 0; i < loops.Count; i++)
            surface.Join(loops[i], loops[(i + 1) % loops.Count]);
        return surface;
    }

    /// <summary>Whether the triangles wind inwards, which shows as a negative volume.</summary>
    public bool IsInsideOut() =>
        Triangles.Sum(each => Vector3.Dot(Points[each.A], Vector3.Cross(Points[each.B], Points[each.C]))) < 0;

    private int[] AddRing(Vector3[] ring)
    {
        Points.AddRange(ring);
        return [.. Enumerable.Range(Points.Count - ring.Length, ring.Length)];
    }

    private void Join(int[] from, int[] to)
    {
        for (var i = 0; i < Math.Max(from.Length, to.Length); i++)
        {
            var (a, b) = (from[i % from.Length], from[(i + 1) % from.Length]);
            var (c, d) = (to[(i + 1) % to.Length], to[i % to.Length]);
            if (a != b)
                Triangles.Add((a, b, c));
            if (c != d)
                Triangles.Add((a, c, d));
        }
    }

    // Ear clipping, so an outline may be concave.
    private void Cap(List<int> loop)
    {
        var normal = Vector3.Zero;
        for (var i = 0; i < loop.Count; i++)
            normal += Vector3.Cross(Points[loop[i]], Points[loop[(i + 1) % loop.Count]]);

        while (loop.Count >= 3)
        {
            var ear = Enumerable.Range(0, loop.Count).FirstOrDefault(IsEar);
            Triangles.Add(Corner(ear));
            loop.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) =>
            (loop[(i + loop.Count - 1) % loop.Count], loop[i], loop[(i + 1) % loop.Count]);

        float Side(int from, int to, int point) =>
            Vector3.Dot(normal, Vector3.Cross(Points[to] - Points[from], Points[point] - Points[from]));

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            return Side(a, b, c) > 0
                && loop.TrueForAll(p =>
                    p == a || p == b || p == c || Side(a, b, p) < 0 || Side(b, c, p) < 0 || Side(c, a, p) < 0
                );
        }
    }
}
