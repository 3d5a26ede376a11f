using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovana.Engine.Graphics;

/// <summary>Averages the normals at each corner of a mesh, so that its outline does not crack at hard edges.</summary>
public static class SmoothMeshManager
{
    // Weak, so that the pieces of a sliced body are forgotten with their meshes.
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Pool = [];

    /// <summary>One normal for each vertex, worked out once for each mesh.</summary>
    public static IReadOnlyList<Vector3> CreateOrGet(Mesh sourceMesh) => Pool.GetValue(sourceMesh, Smooth);

    private static Vector3[] Smooth(Mesh mesh)
    {
        Dictionary<Vector3, Vector3> sums = new(mesh.Vertices.Length);
        foreach (var vertex in mesh.Vertices)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, vertex.Position, out _) += vertex.Normal;
        return Array.ConvertAll(mesh.Vertices, vertex => sums[vertex.Position].Normalized());
    }
}
