using System.Runtime.InteropServices;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;

namespace Tovana.Engine.Slicing;

/// <summary>Replaces a mesh, posed as it is, by two halves that tumble.</summary>
public class MeshCutter : Component
{
    // Towards the faces, edges and corners of a cube: the furthest points that way make a good enough hull.
    private static readonly Vector3[] HullDirections =
    [
        .. Enumerable
            .Range(0, 27)
            .Select(i => new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1))
            .Where(direction => !direction.IsTiny),
    ];

    private readonly MeshSlicer _slicer = new(heat: Color.Hex(0xFFB347));
    private readonly List<Vertex> _posed = new(MeshSlicer.Room);

    /// <summary>The gap that opens between the halves at once.</summary>
    public float Separation { get; init; } = 0.7f;

    /// <summary>The upward speed that the halves start with.</summary>
    public float Hop { get; init; } = 4.5f;

    /// <summary>In radians per second.</summary>
    public float Spin { get; init; } = 5;

    /// <summary>
    /// The pieces, not yet in the scene, the one that the normal points into first. There are none when the
    /// plane misses or grazes, and the target then stays whole.
    /// </summary>
    public SceneObject[] Cut(MeshTarget target, Vector3 point, Vector3 normal)
    {
        if (target.Renderer is not { IsActive: true } renderer)
            return [];

        CollectionsMarshal.SetCount(_posed, renderer.Mesh.Vertices.Length);
        var posed = CollectionsMarshal.AsSpan(_posed);
        renderer.Bake(posed);
        if (_slicer.Slice(posed, renderer.Mesh.Indices, point, normal) is not var (above, below))
            return [];

        renderer.Enabled = target.Enabled = false;

        // There is nothing left for a ragdoll to move.
        foreach (var bone in (renderer as SkinnedMeshRenderer)?.Bones ?? [])
            bone.Find<LooseBody>()?.Enabled = false;

        normal = normal.Normalized();
        return [Piece(renderer, above, normal), Piece(renderer, below, -normal)];
    }

    private static Vector3 Furthest(Vertex[] vertices, Vector3 direction)
    {
        var (furthest, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var vertex in vertices)
            if (Vector3.Dot(vertex.Position, direction) is var along && along > reach)
                (furthest, reach) = (vertex.Position, along);
        return furthest;
    }

    private SceneObject Piece(MeshRenderer whole, Mesh half, Vector3 away)
    {
        // Nothing else has seen the half yet, so it can be centred where it lies.
        var (center, vertices) = (half.Bounds.Center, half.Vertices);
        foreach (ref var vertex in vertices.AsSpan())
            vertex = vertex with { Position = vertex.Position - center };

        var piece = new SceneObject($"{whole.Node.Name} piece")
        {
            LocalPosition = center + away * (Separation / 2),
        };
        piece.Add(
            new MeshRenderer
            {
                Mesh = new Mesh(vertices, half.Indices) { IsOneOff = true },
                Material = whole.Material with { FlashAmount = 0, Grayscale = 0 },
            }
        );
        piece.Add(
            new HullCollider([
                .. HullDirections.Select(direction => Furthest(vertices, direction)).Distinct(),
            ])
        );

        // Each half turns its cut face to the viewer and keels over to its own side. The lower one hops the
        // higher, or a pair of legs pushed into the floor would just stand there.
        var side = MathF.Sign(MathF.Abs(away.X) > 0.01f ? away.X : away.Y) * World.Random.Range(0.8f, 1.3f);
        piece.Add(
            new LooseBody
            {
                Velocity = new Vector3(side / 2, 1 + 3 * MathF.Max(0, -away.Y), 0) * Hop,
                AngularVelocity = (Vector3.Cross(away, Vector3.UnitZ) - Vector3.UnitZ * side) * Spin,
            }
        );
        return piece;
    }
}
