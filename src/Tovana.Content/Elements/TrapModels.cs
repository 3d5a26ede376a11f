/*
 * Models turrets, emitters, hubs, signs and danger zones. The fixed parts are static meshes made
 * once, while Zone makes a new mesh for the size it is given. A Paint holds for the shapes that
 * follow until the next Paint, and many details are slightly deeper than the part they sit on, so
 * that they show on both faces. The muzzle and radius constants describe where the models end, so
 * they have to change together with the shapes.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Elements;

/// <summary>The look of what is deadly: dark iron, orange warning stripes and a red glow.</summary>
internal static class TrapModels
{
    public const float PivotHeight = 1.25f;
    public const float TurretMuzzle = 1.9f;
    public const float EmitterMuzzle = 1.15f;
    public const float HubRadius = 1.35f;

    public static readonly Color Danger = Color.Hex(0xFF2E3E);

    private const float StripeSpacing = 1.4f;

    private static readonly Color Iron = Color.Hex(0x3A3550);
    private static readonly Color Steel = Color.Hex(0xA59DB8);
    private static readonly Color Stripe = Color.Hex(0xFF8A24);
    private static readonly Color Armor = Color.Hex(0xD8343C);
    private static readonly Color Heat = Color.Hex(0xFFE0C8);

    /// <summary>The striped foot of a turret or an emitter.</summary>
    public static readonly Mesh Foot = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Iron).Box(2.5f, 0.5f, 1.5f, bevel: 0.07f).At(0, 0.25f);
        mesh.Paint(Steel).Box(1.5f, 0.7f, 0.9f, bevel: 0.06f, taper: 0.5f).At(0, 0.8f);
        // Five stripes start at -0.92 and step by 0.46, which centres the row on the foot.
        mesh.Paint(Stripe, glow: 0.5f)
            .Extrude([(-0.22f, 0.07f), (0, 0.07f), (0.22f, 0.43f), (0, 0.43f)], 1.56f)
            .At(-0.92f, 0)
            .Repeated(5, Vector3.UnitX * 0.46f);
    });

    public static readonly Mesh TurretHead = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Armor)
            .Extrude(
                [
                    (-0.9f, -0.35f),
                    (-0.55f, -0.7f),
                    (0.45f, -0.7f),
                    (0.9f, -0.35f),
                    (0.9f, 0.35f),
                    (0.45f, 0.7f),
                    (-0.55f, 0.7f),
                    (-0.9f, 0.35f),
                ],
                1.2f,
                bevel: 0.14f
            );
        mesh.Paint(Iron).Box(0.4f, 0.8f, 0.8f, bevel: 0.08f).At(-0.98f, 0);
        // Still iron. This cylinder and the next two get narrower and longer in turn, so from the
        // front they show as nested rings.
        mesh.Cylinder(0.44f, 1.3f, sides: 12).AlongZ();
        mesh.Paint(Stripe, glow: 1).Cylinder(0.28f, 1.36f, sides: 12).AlongZ();
        mesh.Paint(Heat, glow: 1).Cylinder(0.12f, 1.42f).AlongZ();
    });

    public static readonly Mesh TurretBarrel = MeshBuilder.Make(mesh =>
    {
        // The rails run from x 0.65 to 1.85, just short of TurretMuzzle at 1.9.
        mesh.Paint(Steel)
            .Box(1.2f, 0.2f, 0.36f, bevel: 0.04f)
            .At(1.25f, -0.2f)
            .Repeated(2, Vector3.UnitY * 0.4f);
        mesh.Paint(Danger, glow: 1).Box(1.1f, 0.2f, 0.2f).At(1.25f, 0);
        mesh.Paint(Iron).Box(0.28f, 0.74f, 0.52f, bevel: 0.06f).At(1.6f, 0);
    });

    public static readonly Mesh Emitter = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Iron).Sphere(0.66f, 12);
        mesh.Paint(Steel)
            .Extrude(
                [(0.22f, -0.2f), (0.8f, 0.1f), (0.85f, 0.7f), (0.42f, 1.3f), (0.5f, 0.6f)],
                0.5f,
                bevel: 0.05f
            )
            .MirroredX()
            .AlongX();
        mesh.Paint(Danger, glow: 1).Cylinder(0.26f, 1.36f).AlongZ();
    });

    /// <summary>
    /// The tip reaches 0.05 past EmitterMuzzle.
    /// </summary>
    public static readonly Mesh EmitterCrystal = MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xFF2E9A), glow: 1)
            .Lathe([(0, 0.3f), (0.34f, 0.7f), (0, EmitterMuzzle + 0.05f)], 4)
            .AlongX()
            .Faceted()
    );

    public static readonly Mesh Hub = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Iron).Cylinder(0.95f, 0.9f, sides: 12).AlongZ().Faceted();
        mesh.Paint(Stripe, glow: 0.5f)
            .Extrude([(0.56f, -0.2f), (0.88f, -0.08f), (0.86f, 0.16f), (0.58f, 0.02f)], 0.96f)
            .Around(Vector3.UnitZ, 8);
        mesh.Paint(Danger, glow: 1).Ellipsoid(0.42f, 0.42f, 0.7f, 12);
        mesh.Paint(Heat, glow: 1).Cylinder(0.15f, 1.45f).AlongZ();
    });

    /// <summary>
    /// The box spans 0.75 to 1.35 from the centre: its inner end is sunk in the hub, whose radius
    /// is 0.95, and its outer end lies on HubRadius.
    /// </summary>
    public static readonly Mesh HubNozzle = MeshBuilder.Make(mesh =>
        mesh.Paint(Steel).Box(0.8f, 0.6f, 0.6f, bevel: 0.06f, taper: 0.6f).At(0, HubRadius - 0.3f).AlongX()
    );

    /// <summary>A warning sign.</summary>
    public static readonly Mesh Sign = MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Stripe, glow: 0.4f).Extrude([(-0.8f, -0.6f), (0.8f, -0.6f), (0, 0.8f)], 0.05f);
        mesh.Paint(Outline.InkColor)
            .Extrude([(-0.06f, -0.2f), (0.06f, -0.2f), (0.11f, 0.35f), (-0.11f, 0.35f)], 0.12f);
        mesh.Box(0.16f, 0.16f, 0.12f).At(0, -0.39f);
    });

    /// <summary>A red pane with slanting stripes, about the origin.</summary>
    public static Mesh Zone(Vector2 size) =>
        MeshBuilder.Make(mesh =>
        {
            var half = size / 2;
            mesh.Paint(Danger.WithAlpha(0.16f)).Box(size.X, size.Y, 0.01f).At(0, 0, 0.05f);
            mesh.Paint(Danger.WithAlpha(0.42f));

            // Each stripe is the band between two diagonals x - y = c, cut to the pane.
            var last = half.X + half.Y;
            // With size (4, 2) last is 3, and the first band runs from c = -2.8 to -2.1. A pane
            // whose width and height add up to 0.4 or less gets no stripes.
            for (var c = 0.2f - last; c < last - 0.2f; c += StripeSpacing)
            {
                // The last band stops 0.1 before the far corner. As c is below last - 0.2, next
                // still lies above c, which Math.Clamp needs: it throws when its lower bound
                // exceeds the upper.
                var next = MathF.Min(c + StripeSpacing / 2, last - 0.1f);
                (float X, float Y)[] corners =
                [
                    Low(c),
                    Low(Math.Clamp(half.Y - half.X, c, next)),
                    Low(next),
                    High(next),
                    High(Math.Clamp(half.X - half.Y, c, next)),
                    High(c),
                ];
                // Low and High give the two ends of a diagonal on the pane's edge. The clamped
                // middle calls add the lower left or upper right corner when the band covers it:
                // with size (4, 2) the band from -1.4 to -0.7 holds -1, the diagonal through (-2,
                // -1). Otherwise they repeat a neighbour exactly, and Distinct removes it.
                mesh.Extrude([.. corners.Distinct()], 0.01f);
            }

            (float, float) Low(float c) => (MathF.Max(-half.X, c - half.Y), MathF.Max(-half.Y, -half.X - c));
            (float, float) High(float c) => (MathF.Min(half.X, c + half.Y), MathF.Min(half.Y, half.X - c));
        });
}
