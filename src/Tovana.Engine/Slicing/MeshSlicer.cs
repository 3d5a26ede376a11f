using Tovana.Engine.Graphics;

namespace Tovana.Engine.Slicing;

/// <summary>
/// Splits a mesh of closed solids by a plane into two closed halves. The cut faces glow, and so does a band of
/// the surface beside them, which is all that shows of a cut seen edge-on.
/// </summary>
public sealed class MeshSlicer
{
    private const float Band = 0.16f;
    private const float Clearance = 2e-5f;

    /// <summary>A cut that takes off less than this share of the whole is a graze.</summary>
    private const float SmallestShare = 0.005f;

    private static readonly float[] Levels = [-Band, 0, Band];

    private readonly Mesh _mesh;
    private readonly Vector3 _normal;
    private readonly Color _heat;
    private readonly float[] _heights;
    private readonly Half _above;
    private readonly Half _below;
    private readonly List<(Vertex Vertex, float Height)> _outline = [];

    // The edges of the cut, from each start to its ends: solids that touch may share a point.
    private readonly Dictionary<Vector3, Stack<Vector3>> _rim = [];

    private MeshSlicer(Mesh mesh, Vector3 point, Vector3 normal, Color heat)
    {
        (_mesh, _normal, _heat) = (mesh, normal, heat);
        (_above, _below) = (new Half(mesh), new Half(mesh));
        _heights = Array.ConvertAll(
            mesh.Vertices,
            vertex => OffTheLevels(Vector3.Dot(vertex.Position - point, normal))
        );
    }

    /// <summary>The half that the normal points into and the other; null when the plane misses or only grazes.</summary>
    public static (Mesh Above, Mesh Below)? Slice(Mesh mesh, Vector3 point, Vector3 normal, Color heat)
    {
        var slicer = new MeshSlicer(mesh, point, normal.Normalized(), heat);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            slicer.Split(mesh.Indices.AsSpan(i, 3));
        slicer.CapRim();

        var (above, below) = (slicer._above.Build(), slicer._below.Build());
        var (upper, lower) = (VolumeOf(above), VolumeOf(below));
        return MathF.Min(upper, lower) > SmallestShare * (upper + lower) ? (above, below) : null;
    }

    /// <summary>The sum over its solids, so what overlaps counts twice.</summary>
    public static float VolumeOf(Mesh mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            volume += Vector3.Dot(Corner(i), Vector3.Cross(Corner(i + 1), Corner(i + 2)));
        return volume / 6;

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position - mesh.Bounds.Center;
    }

    // With no corner exactly on a level, every triangle either crosses it or does not.
    private static float OffTheLevels(float height)
    {
        foreach (var level in Levels)
            if (MathF.Abs(height - level) < Clearance)
                return level + Clearance;
        return height;
    }

    private void Split(ReadOnlySpan<int> corners)
    {
        var (a, b, c) = (_heights[corners[0]], _heights[corners[1]], _heights[corners[2]]);
        var whole =
            MathF.Min(a, MathF.Min(b, c)) > Band ? _above
            : MathF.Max(a, MathF.Max(b, c)) < -Band ? _below
            : null;
        if (whole is not null)
        {
            whole.Keep(corners);
            return;
        }

        TraceOutline(corners);
        AddStrip(_above, Band, float.PositiveInfinity);
        AddStrip(_above, 0, Band);
        AddStrip(_below, -Band, 0);
        AddStrip(_below, float.NegativeInfinity, -Band);
    }

    /// <summary>Walks round a triangle, noting its corners and where its edges cross a level.</summary>
    private void TraceOutline(ReadOnlySpan<int> corners)
    {
        _outline.Clear();
        (Vector3? goesDown, Vector3 comesUp) = (null, default);
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            var rises = _heights[to] > _heights[from];
            var (low, high) = rises ? (from, to) : (to, from);
            _outline.Add((Heated(_mesh.Vertices[from], _heights[from]), _heights[from]));
            for (var step = 0; step < Levels.Length; step++)
            {
                var level = Levels[rises ? step : Levels.Length - 1 - step];
                if (level < _heights[low] || level > _heights[high])
                    continue;

                var crossing = Crossing(low, high, level);
                _outline.Add((crossing, level));
                if (level == 0 && rises)
                    comesUp = crossing.Position;
                else if (level == 0)
                    goesDown = crossing.Position;
            }
        }

        if (goesDown is { } start && !_rim.TryAdd(start, new Stack<Vector3>([comesUp])))
            _rim[start].Push(comesUp);
    }

    // Always from the lower end, so that both triangles on an edge find the very same point.
    private Vertex Crossing(int low, int high, float level)
    {
        var (start, end) = (_mesh.Vertices[low], _mesh.Vertices[high]);
        var share = (level - _heights[low]) / (_heights[high] - _heights[low]);
        var position = start.Position + (end.Position - start.Position) * share;
        return Heated(
            start with
            {
                Position = position,
                Normal = Vector3.Lerp(start.Normal, end.Normal, share).Normalized(),
            },
            level
        );
    }

    private Vertex Heated(Vertex vertex, float height)
    {
        var heat = MathF.Max(0, 1 - MathF.Abs(height) / Band);
        return vertex with
        {
            Color = Color.Lerp(vertex.Color, _heat, heat),
            Glow = MathF.Max(vertex.Glow, heat),
        };
    }

    private void AddStrip(Half half, float lowest, float highest)
    {
        var first = half.Vertices.Count;
        foreach (var (vertex, height) in _outline)
            if (height >= lowest && height <= highest)
                half.Vertices.Add(vertex);
        for (var i = first + 2; i < half.Vertices.Count; i++)
            half.Indices.AddRange(first, i - 1, i);
    }

    private void CapRim()
    {
        List<Vector3> loop = [];
        foreach (var (start, ends) in _rim)
            while (ends.Count > 0)
            {
                loop.Clear();
                var point = start;
                while (_rim.TryGetValue(point, out var onward) && onward.TryPop(out point))
                {
                    loop.Add(point);
                    if (point == start)
                        break;
                }
                Cap(_below, loop, _normal);
                loop.Reverse();
                Cap(_above, loop, -_normal);
            }
    }

    private void Cap(Half half, List<Vector3> loop, Vector3 facing)
    {
        var hub = half.Vertices.Count;
        var middle = loop.Aggregate(Vector3.Add) / loop.Count;
        half.Vertices.Add(new Vertex(middle, facing, _heat, Glow: 1));
        for (var i = 0; i < loop.Count; i++)
        {
            half.Vertices.Add(new Vertex(loop[i], facing, _heat, Glow: 1));
            half.Indices.AddRange(hub, hub + 1 + i, hub + 1 + (i + 1) % loop.Count);
        }
    }

    private sealed class Half(Mesh source)
    {
        // For each vertex of the source, one more than its index here; 0 while it is not used.
        private readonly int[] _kept = new int[source.Vertices.Length];

        public List<Vertex> Vertices { get; } = new(source.Vertices.Length);
        public List<int> Indices { get; } = new(source.Indices.Length);

        public void Keep(ReadOnlySpan<int> corners)
        {
            foreach (var corner in corners)
            {
                if (_kept[corner] == 0)
                {
                    Vertices.Add(source.Vertices[corner]);
                    _kept[corner] = Vertices.Count;
                }
                Indices.Add(_kept[corner] - 1);
            }
        }

        public Mesh Build() => new([.. Vertices], [.. Indices]);
    }
}
