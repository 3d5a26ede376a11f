namespace Tovana.Engine.Widgets;

/// <summary>Cuts a flat shape into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    /// <summary>Positive for an anticlockwise contour.</summary>
    public static float Area(Vector2[] contour) =>
        contour.Select((point, i) => Vector2.Cross(point, contour[(i + 1) % contour.Length])).Sum() / 2;

    /// <summary>Three indices for each triangle of an anticlockwise contour.</summary>
    public static List<int> Of(Vector2[] contour)
    {
        List<int> triangles = [];
        List<int> left = [.. Enumerable.Range(0, contour.Length)];
        for (int i = 0, misses = 0; left.Count >= 3; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

            // A contour that crosses itself may have no ear left; any corner will do then.
            if (!IsEar(contour, left, a, b, c) && ++misses <= left.Count)
                continue;

            triangles.AddRange([a, b, c]);
            left.RemoveAt(i);
            misses = 0;
        }
        return triangles;
    }

    private static bool IsEar(Vector2[] points, List<int> left, int a, int b, int c)
    {
        return Side(a, b, c) >= 0
            && !left.Exists(p =>
                p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0
            );

        float Side(int from, int to, int point) =>
            Vector2.Cross(points[to] - points[from], points[point] - points[from]);
    }
}
