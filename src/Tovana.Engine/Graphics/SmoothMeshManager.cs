using System.Runtime.CompilerServices;

namespace Tovana.Engine.Graphics;

/// <summary>Averages the normals at each corner of a mesh, so that its outline does not crack at hard edges.</summary>
public static class SmoothMeshManager
{
    // Weak, so that a stage's meshes are forgotten with it.
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Pool = [];

    /// <summary>One normal for each vertex, worked out once for each mesh.</summary>
    public static IReadOnlyList<Vector3> CreateOrGet(Mesh sourceMesh) =>
        Pool.GetValue(sourceMesh, static mesh => Smooth(mesh, new Vector3[mesh.Vertices.Length]));

    /// <summary>The same, but written into the start of <paramref name="normals"/> and not kept.</summary>
    public static Vector3[] Smooth(Mesh mesh, Vector3[] normals)
    {
        var count = mesh.Vertices.Length;
        using var weld = new Weld(mesh.Vertices);
        Array.Clear(normals, 0, count);
        for (var i = 0; i < count; i++)
            normals[weld[i]] += mesh.Vertices[i].Normal;
        for (var i = 0; i < count; i++)
            normals[i] = weld[i] == i ? normals[i].Normalized() : normals[weld[i]];
        return normals;
    }
}
