using System.Buffers;
using Tovana.Engine.Graphics;

namespace Tovana.Desktop.Gpu;

/// <summary>
/// The graphics card's copy of a mesh. Its triangles are listed a second time with their corners welded,
/// which leaves an outline a third of the vertices to work out.
/// </summary>
public sealed class GpuMesh : IDisposable
{
    private static readonly int[] Layout = [3, 3, 3, 4, 2];

    private readonly VertexArray<Row> _array;
    private readonly int _corners;
    private readonly int _weldedStart;

    public GpuMesh(Mesh mesh)
    {
        var scratch = ArrayPool<Vector3>.Shared.Rent(mesh.Vertices.Length);
        var smooth = mesh.IsOneOff
            ? SmoothMeshManager.Smooth(mesh, scratch)
            : SmoothMeshManager.CreateOrGet(mesh);
        var rows = ArrayPool<Row>.Shared.Rent(mesh.Vertices.Length);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            rows[i] = new Row(
                vertex.Position,
                vertex.Normal,
                smooth[i],
                vertex.Color,
                vertex.Glow,
                vertex.Bone
            );
        }

        // Indices have 16 bits; a larger mesh is spelt out corner by corner.
        _corners = mesh.Indices.Length;
        (_array, _weldedStart) =
            mesh.Vertices.Length <= ushort.MaxValue
                ? (Indexed(mesh, rows.AsSpan(0, mesh.Vertices.Length)), _corners)
                : (new VertexArray<Row>(Layout, Array.ConvertAll(mesh.Indices, index => rows[index]), []), 0);
        ArrayPool<Row>.Shared.Return(rows);
        ArrayPool<Vector3>.Shared.Return(scratch);
    }

    private readonly record struct Row(
        Vector3 Position,
        Vector3 Normal,
        Vector3 SmoothNormal,
        Color Color,
        float Glow,
        float Bone
    );

    public void Draw() => _array.Draw(0, _corners);

    /// <summary>For a shader that reads only what the vertices in one place have in common.</summary>
    public void DrawWelded() => _array.Draw(_weldedStart, _corners);

    public void Dispose() => _array.Dispose();

    private static VertexArray<Row> Indexed(Mesh mesh, ReadOnlySpan<Row> rows)
    {
        var corners = mesh.Indices.Length;
        var indices = ArrayPool<ushort>.Shared.Rent(2 * corners);
        using var weld = new Weld(mesh.Vertices);
        for (var i = 0; i < corners; i++)
            (indices[i], indices[corners + i]) = ((ushort)mesh.Indices[i], (ushort)weld[mesh.Indices[i]]);

        var array = new VertexArray<Row>(Layout, rows, indices.AsSpan(0, 2 * corners));
        ArrayPool<ushort>.Shared.Return(indices);
        return array;
    }
}
