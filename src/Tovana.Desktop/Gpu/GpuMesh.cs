using Tovana.Engine.Graphics;

namespace Tovana.Desktop.Gpu;

/// <summary>The graphics card's copy of a mesh.</summary>
public sealed class GpuMesh : IDisposable
{
    private readonly VertexArray<Row> _array;
    private readonly int _corners;

    public GpuMesh(Mesh mesh)
    {
        var smooth = SmoothMeshManager.CreateOrGet(mesh);
        var rows = mesh
            .Vertices.Select(
                (each, i) => new Row(each.Position, each.Normal, smooth[i], each.Color, each.Glow, each.Bone)
            )
            .ToArray();

        // Indices have 16 bits; a larger mesh is spelt out corner by corner.
        var isSmall = rows.Length <= ushort.MaxValue;
        _corners = mesh.Indices.Length;
        _array = new VertexArray<Row>(
            [3, 3, 3, 4, 2],
            isSmall ? rows : Array.ConvertAll(mesh.Indices, index => rows[index]),
            isSmall ? Array.ConvertAll(mesh.Indices, index => (ushort)index) : []
        );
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

    public void Dispose() => _array.Dispose();
}
