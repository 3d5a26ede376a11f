using System.Runtime.InteropServices;
using Tovana.Engine.Graphics;

namespace Tovana.Engine.Slicing;

/// <summary>Names a point of a cut mesh: one of its corners, or where an edge crosses a level.</summary>
internal readonly record struct Spot(int Corner, int Towards = -1, float Level = 0);

/// <summary>Gathers the triangles on one side of a cut. Those that meet at a spot share its vertex.</summary>
internal sealed class MeshHalf
{
    private readonly List<Vertex> _vertices = new(MeshSlicer.Room);
    private readonly List<int> _indices = new(3 * MeshSlicer.Room);
    private readonly Dictionary<Spot, int> _known = new(MeshSlicer.Room);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _known.Clear();
    }

    public int Add(in Vertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public int Share(Spot spot, in Vertex vertex)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(_known, spot, out var isKnown);
        return isKnown ? index : index = Add(vertex);
    }

    public void Triangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    public Mesh Build() => new([.. _vertices], [.. _indices]);
}
