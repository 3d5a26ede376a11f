namespace Tovana.Engine.Graphics;

/// <summary>Draws a mesh where its object stands.</summary>
public class MeshRenderer : Component
{
    public required Mesh Mesh { get; set; }
    public Material Material { get; set; } = new();

    /// <summary>The active outline around this mesh, if it has one.</summary>
    public Outline? Outline { get; internal set; }

    /// <summary>The mesh as it stands now, in world space.</summary>
    public Mesh Bake()
    {
        var vertices = new Vertex[Mesh.Vertices.Length];
        Bake(vertices);
        return new Mesh(vertices, Mesh.Indices);
    }

    /// <summary>Writes the mesh's vertices as they stand now, in world space.</summary>
    public void Bake(Span<Vertex> vertices)
    {
        var (bone, toWorld) = (-1, Matrix4x4.Identity);
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = Mesh.Vertices[i];
            if (vertex.Bone != bone)
                (bone, toWorld) = (vertex.Bone, MatrixOf(vertex.Bone));
            vertices[i] = vertex with
            {
                Position = Vector3.Transform(vertex.Position, toWorld),
                Normal = Vector3.TransformNormal(vertex.Normal, toWorld).Normalized(),
                Bone = 0,
            };
        }
    }

    /// <summary>From the mesh's space to the world's, for the vertices of one bone.</summary>
    public virtual Matrix4x4 MatrixOf(int bone) => Node.Matrix;
}

/// <summary>Draws a mesh whose vertices follow bones. A bone is a scene object like any other.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 48;

    public required IReadOnlyList<SceneObject> Bones { get; init; }

    /// <summary>For each bone, from the mesh's space to the bone's own in the rest pose.</summary>
    public required IReadOnlyList<Matrix4x4> BindPoses { get; init; }

    public override Matrix4x4 MatrixOf(int bone) => BindPoses[bone] * Bones[bone].Matrix;
}
