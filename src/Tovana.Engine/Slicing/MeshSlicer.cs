using Tovana.Engine.Graphics;

namespace Tovana.Engine.Slicing;

/// <summary>
/// Splits a mesh of closed solids by a plane into two closed halves. The cut faces glow, and so does a band of
/// the surface beside them, which is all that shows of a cut seen edge-on. It keeps its workings from
/// one cut to the next, so that a cut allocates little but the halves.
/// </summary>
public sealed class MeshSlicer(Color heat)
{
    /// <summary>The vertices that are made room for ahead, so that the workings do not grow in a fight.</summary>
    internal const int Room = 4096;

    private const float Band = 0.16f;
    private const float Clearance = 2e-5f;

    /// <summary>A cut that takes off less than this share of the whole is a graze.</summary>
    private const float SmallestShare = 0.005f;

    private static readonly float[] Levels = [-Band, 0, Band];

    private readonly MeshHalf _above = new();
    private readonly MeshHalf _below = new();
    private readonly List<float> _heights = new(Room);
    private readonly List<(Spot Spot, Vertex Vertex, float Height)> _outline = [];
    private readonly List<Vector3> _loop = [];

    // The edges of the cut that no cap has taken yet.
    private readonly List<(Vector3 From, Vector3 To)> _rim = [];

    /// <summary>The half that the normal points into and the other; null when the plane misses or only grazes.</summary>
    public (Mesh Above, Mesh Below)? Slice(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Vector3 point,
        Vector3 normal
    )
    {
        normal = normal.Normalized();
        _above.Clear();
        _below.Clear();
        _heights.Clear();
        foreach (var vertex in vertices)
            _heights.Add(OffTheLevels(Vector3.Dot(vertex.Position - point, normal)));

        for (var i = 0; i < indices.Length; i += 3)
            Split(vertices, indices.Slice(i, 3));
        CapRim(normal);

        var (above, below) = (_above.Build(), _below.Build());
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

    private void Split(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> corners)
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        var whole =
            _heights[a] > Band && _heights[b] > Band && _heights[c] > Band ? _above
            : _heights[a] < -Band && _heights[b] < -Band && _heights[c] < -Band ? _below
            : null;
        if (whole is not null)
        {
            whole.Triangle(
                whole.Share(new Spot(a), vertices[a]),
                whole.Share(new Spot(b), vertices[b]),
                whole.Share(new Spot(c), vertices[c])
            );
            return;
        }

        TraceOutline(vertices, corners);
        AddStrip(_above, Band, float.PositiveInfinity);
        AddStrip(_above, 0, Band);
        AddStrip(_below, -Band, 0);
        AddStrip(_below, float.NegativeInfinity, -Band);
    }

    /// <summary>Walks round a triangle, noting its corners and where its edges cross a level.</summary>
    private void TraceOutline(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> corners)
    {
        _outline.Clear();
        (Vector3? goesDown, Vector3 comesUp) = (null, default);
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            var rises = _heights[to] > _heights[from];
            var (low, high) = rises ? (from, to) : (to, from);
            _outline.Add((new Spot(from), Heated(vertices[from], _heights[from]), _heights[from]));
            for (var step = 0; step < Levels.Length; step++)
            {
                var level = Levels[rises ? step : Levels.Length - 1 - step];
                if (level < _heights[low] || level > _heights[high])
                    continue;

                // Always from the lower end, so that both triangles on an edge find the very same point.
                var share = (level - _heights[low]) / (_heights[high] - _heights[low]);
                var crossing = Heated(Between(vertices[low], vertices[high], share), level);
                _outline.Add((new Spot(low, high, level), crossing, level));
                if (level == 0 && rises)
                    comesUp = crossing.Position;
                else if (level == 0)
                    goesDown = crossing.Position;
            }
        }

        if (goesDown is { } start)
            _rim.Add((start, comesUp));
    }

    private static Vertex Between(in Vertex start, in Vertex end, float share) =>
        start with
        {
            Position = start.Position + (end.Position - start.Position) * share,
            Normal = Vector3.Lerp(start.Normal, end.Normal, share).Normalized(),
        };

    private Vertex Heated(in Vertex vertex, float height)
    {
        var share = MathF.Max(0, 1 - MathF.Abs(height) / Band);
        return vertex with
        {
            Color = Color.Lerp(vertex.Color, heat, share),
            Glow = MathF.Max(vertex.Glow, share),
        };
    }

    private void AddStrip(MeshHalf half, float lowest, float highest)
    {
        var (count, first, previous) = (0, 0, 0);
        foreach (var (spot, vertex, height) in _outline)
        {
            if (height < lowest || height > highest)
                continue;

            var index = half.Share(spot, vertex);
            if (++count == 1)
                first = index;
            else if (count > 2)
                half.Triangle(first, previous, index);
            previous = index;
        }
    }

    private void CapRim(Vector3 normal)
    {
        while (_rim is [.., var (start, _)])
        {
            _loop.Clear();
            var point = start;
            while (TakeEdgeFrom(point) is { } next)
            {
                _loop.Add(point = next);
                if (point == start)
                    break;
            }
            Cap(_below, normal);
            _loop.Reverse();
            Cap(_above, -normal);
        }
    }

    // The edges of one solid lie together, so the search from the end is short.
    private Vector3? TakeEdgeFrom(Vector3 point)
    {
        for (var i = _rim.Count - 1; i >= 0; i--)
        {
            var (from, to) = _rim[i];
            if (!from.Equals(point))
                continue;
            _rim.RemoveAt(i);
            return to;
        }
        return null;
    }

    private void Cap(MeshHalf half, Vector3 facing)
    {
        // It cools to an ember towards the hub, or a broad cut would be one flat blot.
        var middle = _loop.Aggregate(Vector3.Add) / _loop.Count;
        var hub = half.Add(new Vertex(middle, facing, heat * new Color(0.55f, 0.14f, 0.1f), glow: 0.6f));
        for (var i = 0; i < _loop.Count; i++)
            half.Triangle(
                hub,
                half.Add(new Vertex(_loop[i], facing, heat, glow: 1)),
                hub + 1 + (i + 1) % _loop.Count
            );
    }
}
