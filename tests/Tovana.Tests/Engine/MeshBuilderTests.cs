/*
 * Builds meshes from a table of shapes with known volumes and checks that their surfaces are
 * closed and face outwards.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Tests.Engine;

public class MeshBuilderTests
{
    private static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> Models = new()
    {
        ["box"] = (mesh => mesh.Box(1, 2, 3, bevel: 0.05f), 6),
        ["pyramid stump"] = (mesh => mesh.Box(2, 3, 2, taper: 0.5f), 7),
        ["ellipsoid"] = (mesh => mesh.Ellipsoid(1, 2, 1, 32), 8.38f),
        ["dome"] = (mesh => mesh.Dome(1, 1, 1, 32), 2.09f),
        ["cone"] = (mesh => mesh.Cone(1, 3, 32), 3.14f),
        ["limb"] = (mesh => mesh.Limb(10, 1, 1, 32), 35.6f),
        ["ring"] = (mesh => mesh.Torus(2, 0.5f, 32, 24), 9.87f),
        ["arc"] = (mesh => mesh.Torus(2, 0.5f, 32, 24, degrees: 180), 4.93f),
        ["concave, clockwise"] = (
            mesh => mesh.Extrude([(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 1, 0.05f),
            3
        ),
        ["mirrored twice"] = (mesh => mesh.On("ArmL").Box(1, 1, 1).At(2, 0, 2).MirroredX().Mirrored(), 4),
    };

    public static TheoryData<string> Names => [.. Models.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ShapeIsClosedAndFacesOutwards(string name)
    {
        var (model, expected) = Models[name];
        var mesh = MeshBuilder.Make(model, Humanoid.Standard.Skeleton);
        var triangles = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3).ToList();

        var edges = triangles
            .SelectMany(each => new[] { (each[0], each[1]), (each[1], each[2]), (each[2], each[0]) })
            .ToHashSet();
        // A triangle has three indices and three directed edges, so equal counts mean no directed
        // edge occurs twice. Finding its reverse as well means two triangles meet there in
        // opposite directions.
        Assert.Equal(mesh.Indices.Length, edges.Count);
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));

        // Sums signed tetrahedra from the origin; an inside-out mesh would come out negative.
        var volume = triangles.Sum(each => Vector3.Dot(each[0], Vector3.Cross(each[1], each[2]))) / 6;
        Assert.Equal(expected, volume, 0.04f * expected);
    }
}
