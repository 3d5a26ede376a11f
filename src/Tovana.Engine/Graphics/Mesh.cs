namespace Tovana.Engine.Graphics;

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
