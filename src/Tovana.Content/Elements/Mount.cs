using Tovana.Content.Stages;
using Tovana.Game.Core.Places;

namespace Tovana.Content.Elements;

/// <summary>The surface that a fixture is bolted to. Its model stands on its origin, with y pointing out of that surface.</summary>
internal sealed record Mount(PlaceType Place, float Outward)
{
    private static readonly Dictionary<string, Mount> Surfaces = new()
    {
        ["floor"] = new(PlaceType.Ground, 90),
        ["ceiling"] = new(PlaceType.Ceil, -90),
        ["left-wall"] = new(PlaceType.Wall, 0),
        ["right-wall"] = new(PlaceType.Wall, 180),
    };

    public static Mount Of(StageElement element) =>
        element.Optional("on")?.OneOf(Surfaces) ?? Surfaces["floor"];

    /// <summary>The fixture's own object, placed and turned.</summary>
    public SceneObject Fixture(StageElement element) =>
        new(element.Kind) { LocalPosition = element.Position, LocalRotation = Turn.AboutZ(Outward - 90) };

    /// <summary>A child of the fixture whose x points along the element's <c>angle</c>; straight out by default.</summary>
    public SceneObject Swivel(SceneObject fixture, StageElement element, float height)
    {
        var angle = element.Optional("angle")?.Float ?? Outward;
        if (MathF.Cos(float.DegreesToRadians(angle - Outward)) < -Vectors.Epsilon)
            throw element["angle"].Error("this angle points into the surface");

        var swivel = fixture.AddChild("Swivel", Vector3.UnitY * height);
        swivel.LocalRotation = Turn.AboutZ(angle - Outward + 90);
        return swivel;
    }
}
