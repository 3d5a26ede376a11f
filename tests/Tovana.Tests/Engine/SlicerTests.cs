/*
 * Checks the mesh slicer by geometry alone, with no stored results to compare. Models taken from a
 * running arena are cut by many planes, and each pair of halves must be closed, lie on its own
 * side and add up to the volume of the whole. A plain box covers the planes that must cut nothing,
 * for which Slice returns null.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Slicing;
using Tovana.Playtest;

namespace Tovana.Tests.Engine;

public class SlicerTests
{
    [Fact]
    public void RandomPlanesThroughTheShippedModelsGiveClosedHalvesThatAddUp()
    {
        using var game = Driver.InArena(
            """
            width: 60
            height: 30
            hero: [-28, 0]
            elements:
              - walker: [0, 0]
              - flyer: [0, 9]
              - lancer: [4, 0]
              - shield: [8, 0]
              - gunner: [12, 0]
              - jetpack: [12, 9]
              - grenadier: [16, 0]
              - roller: [22, 0]
            """
        );
        game.Run(0.5f);
        var meshes = game
            .Stage.Node.FindAllInChildren<MeshTarget>()
            .ConvertAll(target => target.Renderer!.Bake());
        Assert.True(meshes.Count >= 8);

        var (dice, slicer) = (new Dice(1), new MeshSlicer(Color.Red));
        foreach (var mesh in meshes)
        {
            var cuts = 0;
            for (var i = 0; i < 25; i++)
            {
                // Every other plane runs exactly through a corner, and some of those along an axis.
                var point =
                    i % 2 == 0
                        ? dice.Pick(mesh.Vertices).Position
                        : mesh.Bounds.Center + dice.InsideSphere() * mesh.Bounds.Size / 4;
                // Of the 25 planes, the 13 with an even i pass through a vertex, and 7 of those
                // (0, 4, up to 24) are also horizontal. The 12 odd ones cross near the middle at a
                // random tilt.
                var normal = i % 4 == 0 ? Vector3.UnitY : dice.InsideSphere().Normalized();
                if (slicer.Slice(mesh.Vertices, mesh.Indices, point, normal) is not var (above, below))
                    continue;

                cuts++;
                AssertClosedOnItsSide(above, point, normal);
                AssertClosedOnItsSide(below, point, -normal);
                // The volumes are compared as a ratio, so the tolerance is a thousandth of the
                // model whatever its size.
                Assert.Equal(
                    1,
                    (MeshSlicer.VolumeOf(above) + MeshSlicer.VolumeOf(below)) / MeshSlicer.VolumeOf(mesh),
                    0.001
                );
            }
            // Planes that miss are skipped above, so this keeps the test from passing without
            // enough real cuts.
            Assert.True(cuts > 8);
        }
    }

    /// <summary>
    /// The height 0.999 lies a thousandth inside the top face at 1 and still counts as grazing. The
    /// last case has a normal of zero length, which describes no plane.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(0.999f, 1)]
    [InlineData(0, 0)]
    public void APlaneThatMissesOrGrazesCutsNothing(float height, float normalY)
    {
        var box = MeshBuilder.Make(mesh => mesh.Box(2, 2, 2));
        Assert.Null(
            new MeshSlicer(Color.Red).Slice(box.Vertices, box.Indices, new(0, height, 0), new(0, normalY, 0))
        );
    }

    // Closed: each edge is walked as often one way as the other.
    private static void AssertClosedOnItsSide(Mesh half, Vector3 point, Vector3 side)
    {
        // Edges are keyed by position and not by index, so corners stored twice at a seam still
        // match. An edge shared by two triangles is walked a to b and b to a, which brings both
        // entries to 0; an open edge leaves 1 and -1.
        Dictionary<(Vector3, Vector3), int> balance = [];
        foreach (var triangle in half.Indices.Chunk(3))
            for (var i = 0; i < 3; i++)
            {
                var (a, b) = (
                    half.Vertices[triangle[i]].Position,
                    half.Vertices[triangle[(i + 1) % 3]].Position
                );
                balance[(a, b)] = balance.GetValueOrDefault((a, b)) + 1;
                balance[(b, a)] = balance.GetValueOrDefault((b, a)) - 1;
            }
        Assert.DoesNotContain(balance.Values, count => count != 0);
        // The caller passes the normal turned towards this half, so a vertex on the wrong side
        // gives a negative distance. The small allowance is for rounding on the cut itself.
        Assert.True(half.Vertices.Min(vertex => Vector3.Dot(vertex.Position - point, side)) > -0.001f);
    }
}
