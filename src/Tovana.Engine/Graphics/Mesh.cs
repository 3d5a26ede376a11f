namespace Tovana.Engine.Graphics;

/// <summary>One corner of a triangle. Models have no textures: they are painted by the vertex.</summary>
/// <param name="Glow">0 for a lit surface, 1 for one that shines by itself and blooms.</param>
/// <param name="Bone">The one bone that carries the vertex in a skinned mesh.</param>
public readonly record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Color Color,
    float Glow = 0,
    int Bone = 0
);

/// <summary>
/// Triangles that never change, so worlds may share them. For a triangle a, b, c the cross product of
/// b - a and c - a points out of the solid.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;

    /// <summary>Made for one object, as a cut half is: what is worked out from it is not worth keeping.</summary>
    public bool IsOneOff { get; init; }

    public Bounds Bounds { get; } =
        vertices.Length == 0
            ? default
            : vertices.Aggregate(
                new Bounds(vertices[0].Position, vertices[0].Position),
                (bounds, vertex) => bounds.Including(vertex.Position)
            );
}
