/*
 * Models the hero's plain figure as one skinned mesh, with the costume's plates built into it.
 * Body runs Torso, Arms and Legs on one builder and then lets the costume add its own shapes,
 * binding them to the bones of the standard skeleton. The builder remembers the last bone and
 * paint set, so the order of statements decides where a shape goes and what colour it has.
 * FaceGuard is a separate mesh, built once, which HeroModel puts under the helmet.
 */
using Tovana.Content.Heroes.Costumes;
using Tovana.Content.Models;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Heroes;

/// <summary>The hero's figure: a runner's build in plain light plate, for a costume to dress.</summary>
internal static class HeroBody
{
    /// <summary>
    /// Must stay above FaceGuard, whose initializer reads it while building the mesh.
    /// </summary>
    private static readonly Color Shadow = Color.Hex(0x141C3C);

    /// <summary>The dark mask under the helmet, the same for every skin.</summary>
    public static Mesh FaceGuard { get; } =
        MeshBuilder.Make(mesh =>
        {
            mesh.Paint(Shadow).Ellipsoid(0.27f, 0.25f, 0.24f).At(0.05f, 0.22f);
            mesh.Cylinder(0.11f, 0.2f, sides: 8).At(0, 0.02f);
        });

    public static Mesh Body(Costume costume, HeroPalette colors) =>
        MeshBuilder.Make(
            mesh =>
            {
                Torso(mesh, colors);
                Arms(mesh, colors);
                Legs(mesh, colors);
                // Comes last, so the plates lie over a finished figure; a costume names its own
                // bone first, or its shapes would land on the foot.
                costume.Plates(mesh, colors);
            },
            Humanoid.Standard.Skeleton
        );

    private static void Torso(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Hips").Paint(colors.Suit).Ellipsoid(0.21f, 0.2f, 0.27f).At(0, 0.02f);
        mesh.Capsule(new(0, 0.1f, 0), new(0, 0.36f, 0), 0.17f, 0.18f);
        mesh.Paint(colors.Trim).Cylinder(0.23f, 0.09f).Scaled(1, 1, 1.15f).At(0, 0.15f);
        mesh.Paint(colors.Glow, 1).Box(0.08f, 0.12f, 0.12f).At(0.22f, 0.15f);

        // Sets bone and paint for the lathe below, and the bone for the collar after it.
        mesh.On("Chest").Paint(colors.Armor);
        mesh.Lathe([(0.15f, 0.04f), (0.25f, 0.22f), (0.31f, 0.42f), (0.27f, 0.56f), (0.12f, 0.64f)])
            .Scaled(0.95f, 1, 1.15f)
            .At(0.02f, 0);
        // Painted as the cape, which hangs from a point just behind this ring at nearly the same
        // height.
        mesh.Paint(colors.Cape).Torus(0.17f, 0.085f, 10).Turned(z: -14).At(0, 0.63f);
    }

    /// <summary>
    /// Only left bones are named here and in Legs; Mirrored supplies the right side.
    /// </summary>
    private static void Arms(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("ArmL").Paint(colors.Suit).Limb(0.5f, 0.115f, 0.09f).Mirrored();
        mesh.Paint(colors.Armor).Ellipsoid(0.18f, 0.18f, 0.15f, 8).At(0, -0.02f, 0.04f).Mirrored();

        mesh.On("ForearmL")
            .Paint(colors.Armor)
            .Capsule(new(0, -0.13f, 0), new(0, -0.38f, 0), 0.13f, 0.095f)
            .Mirrored();
        // Still on the forearm. At this height the arm's radius is about 0.1, so a band of 0.115
        // stands clear of it.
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
        // Reaches y 0.2, above the shin's own origin, so that it covers the knee while moving with
        // the shin.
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
    }
}
