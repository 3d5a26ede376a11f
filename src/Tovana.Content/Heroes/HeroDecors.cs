using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>What gives each skin its silhouette. A decoration is one row for each bone that carries a part of it.</summary>
internal static class HeroDecors
{
    public static IReadOnlyList<(DecorType Type, string Bone, Mesh Mesh)> All { get; } =
    [(DecorType.Lord, "Head", MeshBuilder.Make(SwiftCrest))];

    private static void SwiftCrest(MeshBuilder mesh)
    {
        mesh.Paint(Color.Hex(0xF4FAFF))
            .Extrude(
                [
                    (0.1f, 0.02f),
                    (-0.12f, 0.2f),
                    (-0.72f, 0.4f),
                    (-0.3f, 0.06f),
                    (-0.46f, 0.02f),
                    (-0.06f, -0.08f),
                ],
                0.05f
            )
            .Turned(y: 8)
            .At(-0.06f, 0.28f, 0.29f)
            .Mirrored();
        mesh.Paint(Color.Hex(0x3CE8FF), 0.9f)
            .Extrude([(0.22f, 0.46f), (-0.02f, 0.66f), (-0.62f, 0.84f), (-0.28f, 0.46f)], 0.07f, 0.02f);
    }
}
