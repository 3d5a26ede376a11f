/*
 * Models the jump pad, portal, teleport spark and health box as static meshes, made once and
 * shared by the objects that show them. Parts that are to take a colour later are left white,
 * since the tint is set on the material of each object. The public sizes also serve for triggers
 * and placement, so changing one affects both the look and the play.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Elements;

/// <summary>The look of what helps: white shells with a cool glow, mint for pads and health and violet for portals.</summary>
internal static class GadgetModels
{
    public const float PadWidth = 3;
    public const float PadHeight = 0.55f;
    public const float PortalRadius = 1.8f;

    public static readonly Color Mint = Color.Hex(0x55FFA8);
    public static readonly Color Violet = Color.Hex(0x7050FF);

    /// <summary>
    /// Static initialisers run from top to bottom, so keep the colours above the meshes; a mesh
    /// made during them would otherwise read an unset colour.
    /// </summary>
    private static readonly Color Shell = Color.Hex(0xC4D2E6);
    private static readonly Color Slate = Color.Hex(0x2C3C5C);

    public static readonly Mesh Pad = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Slate).Box(PadWidth - 0.5f, 0.3f, 1.4f).At(0, 0.15f);
        mesh.Paint(Shell)
            .Extrude(
                [(0.95f, 0), (1.65f, 0), (1.5f, 0.45f), (1.25f, 0.72f), (1.1f, 0.72f)],
                1.7f,
                bevel: 0.06f
            )
            .MirroredX();
        // The glowing plate is 0.22 high and centred at 0.44, so its top lies at PadHeight, where
        // the pad's trigger ends too.
        mesh.Paint(Mint, glow: 1).Box(2.2f, 0.22f, 1.5f, bevel: 0.05f).At(0, PadHeight - 0.11f);
    });

    /// <summary>Points along x.</summary>
    public static readonly Mesh Arrow = MeshBuilder.Make(mesh =>
        mesh.Paint(Color.White, glow: 0.8f)
            .Extrude(
                [(0.45f, 0), (-0.05f, 0.55f), (-0.4f, 0.55f), (0.1f, 0), (-0.4f, -0.55f), (-0.05f, -0.55f)],
                0.05f
            )
    );

    public static readonly Mesh PortalFrame = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Shell)
            .Torus(PortalRadius, 0.2f, sides: 8, tubeSides: 4, degrees: 84)
            .AlongZ()
            .Around(Vector3.UnitZ, 3);
        mesh.Paint(Slate).Box(0.6f, 0.42f, 0.5f, bevel: 0.08f).At(PortalRadius, 0).Around(Vector3.UnitZ, 3);
    });

    /// <summary>White where it glows, to be tinted.</summary>
    public static readonly Mesh PortalEye = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Color.Hex(0x101018)).Cylinder(PortalRadius - 0.3f, 0.05f, sides: 28).AlongZ();
        mesh.Paint(Color.White, glow: 1).Torus(PortalRadius - 0.3f, 0.09f, sides: 28, tubeSides: 4).AlongZ();
        // The blade's far corner (1, 1.1) is 1.49 from the centre, just inside the ring of radius
        // 1.5.
        mesh.Paint(Color.White, glow: 0.15f)
            .Extrude(
                [(0.1f, 0), (0.55f, 0.1f), (0.95f, 0.5f), (1, 1.1f), (0.78f, 0.6f), (0.48f, 0.24f)],
                0.12f
            )
            .Around(Vector3.UnitZ, 5);
    });

    public static readonly Mesh Spark = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Color.White, glow: 1).Sphere(0.45f);
        mesh.Paint(Violet, glow: 1).Cone(0.2f, 0.95f, 4).Around(Vector3.UnitZ, 7);
    });

    public static readonly Mesh HealthBox = MeshBuilder.Make(mesh =>
    {
        // Shell, panel and cross are 0.6, 0.66 and 0.72 deep, so each stands out by 0.03 on both
        // faces instead of sharing a plane with the one below.
        mesh.Paint(Shell).Box(1.9f, 1.65f, 0.6f, bevel: 0.16f);
        mesh.Paint(Color.Hex(0x08281E)).Box(1.45f, 1.3f, 0.66f);
        mesh.Paint(Shell).Torus(0.36f, 0.08f, sides: 6, degrees: 180).Turned(x: 90).At(0, 0.78f);
        mesh.Paint(Color.Hex(0x22F080), glow: 0.5f).Box(1.04f, 0.34f, 0.72f).Around(Vector3.UnitZ, 4);
    });
}
