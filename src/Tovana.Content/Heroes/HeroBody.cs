using Tovana.Content.Models;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The hero's figure: a runner's build in light plate, all its edges swept back like a swift's wings.</summary>
internal static class HeroBody
{
    private static readonly Color Shadow = Color.Hex(0x141C3C);
    private static readonly Color Face = Color.Hex(0xE8B896);

    /// <summary>The dark mask under the helmet, the same for every skin.</summary>
    public static Mesh FaceGuard { get; } =
        MeshBuilder.Make(mesh =>
        {
            mesh.Paint(Shadow).Ellipsoid(0.27f, 0.25f, 0.24f).At(0.05f, 0.22f);
            mesh.Cylinder(0.11f, 0.2f, sides: 8).At(0, 0.02f);
        });

    public static Mesh Body(HeroPalette colors) =>
        MeshBuilder.Make(
            mesh =>
            {
                Torso(mesh, colors);
                Arms(mesh, colors);
                Legs(mesh, colors);
            },
            Humanoid.Standard.Skeleton
        );

    /// <summary>Placed from the neck.</summary>
    public static Mesh Head(HeadType type, HeroPalette colors) =>
        MeshBuilder.Make(mesh =>
        {
            if (type == HeadType.IronLord)
                Helmet(mesh, colors);
            else
                BareHead(mesh, colors);
        });

    private static void Torso(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Hips").Paint(colors.Suit).Ellipsoid(0.21f, 0.2f, 0.27f).At(0, 0.02f);
        mesh.Capsule(new(0, 0.1f, 0), new(0, 0.36f, 0), 0.17f, 0.18f);
        mesh.Paint(colors.Trim).Cylinder(0.23f, 0.09f).Scaled(1, 1, 1.15f).At(0, 0.15f);
        mesh.Paint(colors.Glow, 1).Box(0.08f, 0.12f, 0.12f).At(0.22f, 0.15f);
        mesh.Paint(colors.Armor)
            .Extrude([(0.14f, 0.12f), (0.12f, -0.12f), (-0.26f, -0.36f), (-0.17f, 0.12f)], 0.07f, 0.02f)
            .Turned(x: -14)
            .At(0, 0, 0.335f)
            .Mirrored();

        mesh.On("Chest").Paint(colors.Armor);
        mesh.Lathe([(0.15f, 0.04f), (0.25f, 0.22f), (0.31f, 0.42f), (0.27f, 0.56f), (0.12f, 0.64f)])
            .Scaled(0.95f, 1, 1.15f)
            .At(0.02f, 0);
        mesh.Paint(colors.Glow, 1).Box(0.09f, 0.06f, 0.3f).Turned(x: -38).At(0.27f, 0.37f, 0.11f).Mirrored();
        mesh.Paint(colors.Cape).Torus(0.17f, 0.085f, 10).Turned(z: -14).At(0, 0.63f);
    }

    private static void Arms(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("ArmL").Paint(colors.Suit).Limb(0.5f, 0.115f, 0.09f).Mirrored();
        mesh.Paint(colors.Armor).Ellipsoid(0.18f, 0.18f, 0.15f, 8).At(0, -0.02f, 0.04f).Mirrored();
        mesh.Paint(colors.Trim).Rod(new(0, 0.02f, 0.08f), new(-0.34f, 0.2f, 0.16f), 0.11f, 0).Mirrored();

        mesh.On("ForearmL")
            .Paint(colors.Armor)
            .Capsule(new(0, -0.13f, 0), new(0, -0.38f, 0), 0.13f, 0.095f)
            .Mirrored();
        mesh.Extrude([(-0.06f, -0.38f), (-0.06f, -0.08f), (-0.24f, 0.14f)], 0.06f).Mirrored();
        mesh.Paint(colors.Glow, 1).Cylinder(0.115f, 0.045f, sides: 8).At(0, -0.36f).Mirrored();

        mesh.On("HandL").Paint(colors.Trim).Ellipsoid(0.12f, 0.125f, 0.1f, 8).At(0, -0.03f).Mirrored();
    }

    private static void Legs(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("ThighL").Paint(colors.Suit).Limb(0.7f, 0.175f, 0.115f).Mirrored();

        mesh.On("ShinL")
            .Paint(colors.Armor)
            .Capsule(new(0, -0.18f, 0), new(0, -0.64f, 0), 0.15f, 0.085f)
            .Mirrored();
        mesh.Extrude([(0.04f, -0.3f), (0.19f, -0.08f), (0.15f, 0.2f), (0.02f, -0.02f)], 0.17f, 0.03f)
            .Mirrored();
        mesh.Paint(colors.Glow, 1).Cylinder(0.118f, 0.05f, sides: 8).At(0, -0.52f).Mirrored();

        mesh.On("FootL").Paint(colors.Armor);
        mesh.Extrude(
                [(-0.13f, -0.14f), (0.38f, -0.14f), (0.3f, -0.05f), (0.07f, 0.07f), (-0.1f, 0.07f)],
                0.2f,
                0.03f
            )
            .Mirrored();
        mesh.Paint(colors.Trim).Extrude([(-0.06f, -0.06f), (-0.04f, 0.08f), (-0.3f, 0.2f)], 0.06f).Mirrored();
    }

    private static void Helmet(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor).Ellipsoid(0.3f, 0.28f, 0.27f, 12).At(-0.04f, 0.3f);
        mesh.Loft(
                [new(0.52f, 0.33f, 0)],
                [new(0.12f, 0.36f, -0.25f), new(0.06f, 0.56f, 0), new(0.12f, 0.36f, 0.25f)],
                [new(-0.1f, 0.4f, 0)]
            )
            .Faceted();
        mesh.Paint(colors.Glow, 1).Ellipsoid(0.27f, 0.075f, 0.262f).Turned(z: -8).At(0.09f, 0.28f);
        mesh.Paint(colors.Trim).Cylinder(0.1f, 0.58f, sides: 8).AlongZ().At(-0.08f, 0.26f);
    }

    private static void BareHead(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(Face).Ellipsoid(0.25f, 0.27f, 0.23f, 12).At(0.03f, 0.27f);

        // Cropped hair leaves the silhouette to the skin's decoration.
        mesh.Paint(colors.Suit).Ellipsoid(0.27f, 0.25f, 0.255f, 12).Turned(z: 20).At(-0.04f, 0.35f);
        mesh.Paint(colors.Glow, 1).Ellipsoid(0.22f, 0.055f, 0.235f, 12).Turned(z: -6).At(0.1f, 0.32f);
        mesh.Paint(colors.Armor)
            .Extrude([(-0.04f, 0.22f), (0.33f, 0.2f), (0.25f, -0.01f), (0.02f, 0.03f)], 0.4f, 0.06f);
        mesh.Paint(colors.Trim).Cylinder(0.09f, 0.54f, sides: 8).AlongZ().At(-0.03f, 0.26f);
    }
}
