/*
 * Collects solids, then turns them into one vertex list and one index list. Adding a shape stamps
 * it with the paint and bone of that moment and hands back the Solid, which the caller goes on
 * placing. Build reads those placements only when it runs, so later changes to a Solid miss the
 * mesh. Emit runs for each copy, and again for its twin, sharing vertices within that one run.
 */
using Tovana.Engine.Graphics;

namespace Tovana.Engine.Modeling;

/// <summary>
/// Makes a mesh out of closed <see cref="Shapes"/>, so that any model can be sliced. The paint and the bone
/// hold for the shapes that follow: <c>mesh.On("Head").Paint(steel).Sphere(0.3f).At(0, 0.2f)</c>.
/// </summary>
public sealed class MeshBuilder(Skeleton? skeleton = null)
{
    private static readonly Matrix4x4 AcrossZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly List<Solid> _solids = [];
    private Color _color = Color.White;
    private float _glow;
    private string? _bone;

    /// <summary>A mesh in one expression.</summary>
    public static Mesh Make(Action<MeshBuilder> model, Skeleton? skeleton = null)
    {
        var builder = new MeshBuilder(skeleton);
        model(builder);
        return builder.Build();
    }

    public MeshBuilder Paint(Color color, float glow = 0)
    {
        (_color, _glow) = (color, glow);
        return this;
    }

    /// <summary>The shapes that follow move with this bone, and are placed from its joint.</summary>
    public MeshBuilder On(string bone)
    {
        _bone = bone;
        return this;
    }

    public Mesh Build()
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var solid in _solids)
        foreach (var placement in solid.Copies)
        {
            Emit(solid, placement, solid.Bone, vertices, indices);
            // The mirror follows the placement but precedes the joint offset, so a shape 0.2 in z
            // from the joint of ArmL gets a twin at -0.2 from that of ArmR.
            if (solid.HasTwin)
                Emit(
                    solid,
                    placement * AcrossZ,
                    solid.Bone is { } bone ? Skeleton.TwinOf(bone) : null,
                    vertices,
                    indices
                );
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    internal Solid Add(Surface surface)
    {
        _solids.Add(new Solid(surface, _color, _glow, _bone));
        return _solids[^1];
    }

    private void Emit(
        Solid solid,
        Matrix4x4 placement,
        string? boneName,
        List<Vertex> vertices,
        List<int> indices
    )
    {
        // A shape with no bone is placed from the model's origin, yet bound to bone 0. A named
        // bone needs a skeleton, and fails here rather than in On.
        var bone = boneName is null ? 0 : skeleton!.IndexOf(boneName);
        var joint = boneName is null ? Vector3.Zero : skeleton!.Bones[bone].Joint;
        var points = solid.Surface.Points.ConvertAll(point => Vector3.Transform(point, placement) + joint);
        // An inside-out surface or a mirroring placement each calls for swapping B and C; both
        // together cancel out.
        var isReversed = solid.Surface.IsInsideOut() != placement.GetDeterminant() < 0;
        var faces = solid.Surface.Triangles.ConvertAll(each =>
            isReversed ? new[] { each.A, each.C, each.B } : [each.A, each.B, each.C]
        );

        // For each point, the faces around it, each counting as much as its corner is wide.
        var fans = points.ConvertAll(_ => new List<(Vector3 Normal, float Weight)>(6));
        foreach (var face in faces)
            for (var i = 0; i < 3; i++)
            {
                var (at, next, last) = (
                    points[face[i]],
                    points[face[(i + 1) % 3]],
                    points[face[(i + 2) % 3]]
                );
                fans[face[i]].Add((NormalOf(face), (next - at).AngleTo(last - at)));
            }

        // At the default 50 degrees this is about 0.64: normals 40 degrees apart (0.77) blend, 60
        // apart (0.5) do not.
        var smoothFrom = MathF.Cos(float.DegreesToRadians(solid.CreaseAngle));
        Dictionary<(int, Vector3), int> shared = [];
        foreach (var face in faces)
        {
            var facing = NormalOf(face);
            foreach (var point in face)
            {
                var normal = Vector3.Zero;
                foreach (var other in fans[point])
                    if (Vector3.Dot(other.Normal, facing) >= smoothFrom)
                        normal += other.Normal * other.Weight;

                // Exact equality suffices, as faces that blend the same neighbours add them in the
                // same order. A plain box corner has three normals, so it becomes three vertices.
                if (shared.TryAdd((point, normal), vertices.Count))
                    vertices.Add(
                        new Vertex(points[point], normal.Normalized(), solid.Color, solid.Glow, bone)
                    );
                indices.Add(shared[(point, normal)]);
            }
        }

        // Edges are brought to length 1 first: two of 0.001 would cross to at most 0.000001, which
        // counts as having no direction.
        Vector3 NormalOf(int[] face) =>
            Vector3
                .Cross(
                    (points[face[1]] - points[face[0]]).Normalized(),
                    (points[face[2]] - points[face[0]]).Normalized()
                )
                .Normalized();
    }
}
