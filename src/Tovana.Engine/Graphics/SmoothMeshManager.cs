using System.Runtime.CompilerServices;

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
        using var weld = new Weld(mesh.Vertices);
        var normals = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < normals.Length; i++)
            normals[weld[i]] += mesh.Vertices[i].Normal;
        for (var i = 0; i < normals.Length; i++)
            normals[i] = weld[i] == i ? normals[i].Normalized() : normals[weld[i]];
        return normals;
    }
}
