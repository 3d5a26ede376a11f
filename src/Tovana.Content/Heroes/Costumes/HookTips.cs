/*
 * Makes the hook tips once, as static meshes that the costumes share. Each property gives Tip a
 * delegate for its own barbs, and Tip adds the shaft and glowing point they have in common.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>What flies at the end of the grappling rope: pale, to take a skin's colour, and pointing along +y.</summary>
internal static class HookTips
{
    /// <summary>
    /// Keep this above the properties: static initialisers run in textual order, and each tip is
    /// painted with it while being built.
    /// </summary>
    private static readonly Color Steel = Color.Hex(0xD8E4F4);

    public static Mesh Claw { get; } =
        Tip(mesh => mesh.Rod(new(0, -0.15f, 0), new(0.42f, -0.65f, 0), 0.1f, 0).Around(Vector3.UnitY, 3));

    public static Mesh Anchor { get; } =
        Tip(mesh =>
            mesh.Tube([new(0, -0.1f, 0), new(0.6f, -0.1f, 0), new(0.55f, -0.7f, 0)], 0.13f, 0).MirroredX()
        );

    public static Mesh Harpoon { get; } =
        Tip(mesh =>
            mesh.Rod(new(0, -0.1f, 0), new(0.3f, -0.45f, 0), 0.1f, 0)
                .MirroredX()
                .Repeated(3, new(0, -0.26f, 0))
        );

    public static Mesh Star { get; } =
        Tip(mesh => mesh.Cone(0.16f, 0.55f, sides: 4).Around(Vector3.UnitZ, 6).At(0, -0.25f));

    public static Mesh Ring { get; } = Tip(mesh => mesh.Torus(0.36f, 0.08f, 12).AlongZ().At(0, -0.3f));

    private static Mesh Tip(Action<MeshBuilder> flukes) =>
        MeshBuilder.Make(mesh =>
        {
            mesh.Paint(Steel).Cylinder(0.1f, 0.6f, sides: 6).At(0, -0.45f);
            // Runs while steel is still the paint, so the barbs match the shaft and not the white
            // point.
            flukes(mesh);
            mesh.Paint(Color.White, glow: 1).Cone(0.2f, 0.45f, sides: 6).At(0, -0.25f);
        });
}
