/*
 * Uploads rows of T to the graphics card and draws ranges of them as triangles. The constructor
 * records the buffers and attribute offsets in a vertex array, so Draw binds only that. Update
 * overwrites rows of the same buffer in place.
 */
using Raylib_cs;

namespace Tovana.Desktop.Gpu;

/// <summary>Triangles on the graphics card, whose vertices are rows of floats.</summary>
public sealed unsafe class VertexArray<T> : IDisposable
    where T : unmanaged
{
    private const int FloatType = 0x1406;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;

    /// <param name="layout">The number of floats in each attribute, by location.</param>
    /// <param name="indices">Empty for vertices that are listed three by three.</param>
    public VertexArray(
        ReadOnlySpan<int> layout,
        ReadOnlySpan<T> vertices,
        ReadOnlySpan<ushort> indices,
        bool isDynamic = false
    )
    {
        Rlgl.EnableVertexArray(_array);
        fixed (T* first = vertices)
            _vertices = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), isDynamic);

        // The step adds the size of the attribute just set: a layout of [2, 4] puts location 0 at
        // byte 0 and location 1 at byte 8.
        var offset = 0;
        for (var location = 0; location < layout.Length; offset += layout[location++] * sizeof(float))
        {
            Rlgl.SetVertexAttribute((uint)location, layout[location], FloatType, false, sizeof(T), offset);
            Rlgl.EnableVertexAttribute((uint)location);
        }

        // The index buffer attaches to the bound vertex array, so it must load before the
        // unbinding below. Without indices _indices stays 0, which Draw and Dispose test.
        if (!indices.IsEmpty)
            fixed (ushort* first = indices)
                _indices = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Start counts rows, not bytes. The buffer never grows, so start plus the new rows must fit
    /// the length first uploaded.
    /// </summary>
    public void Update(ReadOnlySpan<T> vertices, int start)
    {
        fixed (T* first = vertices)
            Rlgl.UpdateVertexBuffer(_vertices, first, vertices.Length * sizeof(T), start * sizeof(T));
    }

    public void Draw(int start, int corners)
    {
        Rlgl.EnableVertexArray(_array);
        if (_indices == 0)
            Rlgl.DrawVertexArray(start, corners);
        else
            Rlgl.DrawVertexArrayElements(start, corners, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        if (_indices != 0)
            Rlgl.UnloadVertexBuffer(_indices);
    }
}
