using System.Buffers;

namespace Tovana.Engine.Graphics;

/// <summary>
/// For each vertex of a mesh, the first one in the same place on the same bone. It works in borrowed memory,
/// because every cut in a fight brings new meshes.
/// </summary>
public readonly ref struct Weld : IDisposable
{
    private const int Free = -1;

    // The answers, and after them a hash table that is never more than half full.
    private readonly int[] _memory;

    public Weld(ReadOnlySpan<Vertex> vertices)
    {
        _memory = ArrayPool<int>.Shared.Rent(3 * vertices.Length);
        var table = _memory.AsSpan(vertices.Length);
        table.Fill(Free);
        for (var i = 0; i < vertices.Length; i++)
        {
            var slot = (vertices[i].Position.GetHashCode() & int.MaxValue) % table.Length;
            while (table[slot] != Free && !Coincide(vertices[table[slot]], vertices[i]))
                slot = (slot + 1) % table.Length;
            if (table[slot] == Free)
                table[slot] = i;
            _memory[i] = table[slot];
        }
    }

    public int this[int vertex] => _memory[vertex];

    public void Dispose() => ArrayPool<int>.Shared.Return(_memory);

    private static bool Coincide(in Vertex a, in Vertex b) => a.Position == b.Position && a.Bone == b.Bone;
}
