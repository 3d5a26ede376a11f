/*
 * Dresses the hero in a crown, a long coat and a wheel of rays, and picks the wide cape cut and a
 * star hook tip. Head and Plates add shapes to a builder they are given, and Wheel is handed on
 * through Decoration to become a separate part on the chest bone. The builder keeps the last bone
 * and paint, so shapes that set neither follow the one before.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>The last champion: crowned and masked before a wheel of rays, in a long coat and a mantle.</summary>
internal sealed class Zenith : Costume
{
    public override Decoration Decoration => new(DecorType.Emperor, "Chest", Wheel);
    public override float[] CapeCut => HeroCape.Mantle;
    public override Mesh HookTip => HookTips.Star;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor)
            .Lathe([(0.1f, -0.02f), (0.26f, 0.14f), (0.3f, 0.34f), (0.29f, 0.52f)], 12)
            .At(0.05f, 0);
        mesh.Paint(colors.Suit).Ellipsoid(0.25f, 0.1f, 0.29f, 12).At(0.14f, 0.3f);
        mesh.Paint(colors.Glow, 1).Ellipsoid(0.25f, 0.04f, 0.28f, 12).At(0.16f, 0.3f);
        mesh.Torus(0.3f, 0.045f, 12).At(0.05f, 0.5f);
        // The first At sets the crown's radius of 0.27 before Around makes six spikes, 60 degrees
        // apart; the last At moves the whole ring onto the helmet's axis.
        mesh.Cone(0.09f, 0.3f, 4).Turned(z: -18).At(0.27f, 0.5f).Around(Vector3.UnitY, 6).At(0.05f, 0);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest").Paint(colors.Glow, 1).Cone(0.05f, 0.2f, 4).Around(Vector3.UnitX, 4).At(0.31f, 0.36f);
        mesh.On("ArmL")
            .Paint(colors.Armor)
            .Tube([new(0, -0.05f, 0), new(-0.05f, -0.02f, 0.4f), new(-0.12f, 0.32f, 0.46f)], 0.22f, 0)
            .Mirrored();
        mesh.Paint(colors.Glow, 1).Torus(0.2f, 0.03f, 10).AlongZ().At(0, -0.04f, 0.14f).Mirrored();
        mesh.On("ThighL")
            .Paint(colors.Trim)
            .Extrude([(0.2f, 0.1f), (0.24f, -0.4f), (-0.3f, -0.95f), (-0.24f, 0.1f)], 0.06f, 0.02f)
            .Turned(x: -9)
            .At(0, 0, 0.17f)
            .Mirrored();
        // Traces the coat's slanted hem between the same two outline points. The panel's tilt of
        // -9 degrees carries them outwards: 0.17 + 0.4 * sin 9 is about 0.23, and 0.17 + 0.95 *
        // sin 9 about 0.32.
        mesh.Paint(colors.Glow, 1)
            .Rod(new(0.24f, -0.4f, 0.24f), new(-0.3f, -0.95f, 0.32f), 0.035f, 0.035f)
            .Mirrored();
    }

    private static void Wheel(MeshBuilder mesh, HeroPalette colors)
    {
        // Set askew behind him, so that it is a full circle from where the player looks.
        var (askew, hub) = (Turn.AboutY(-40), new Vector3(-0.32f, 0.92f, 0.3f));
        mesh.Paint(colors.Glow, 1).Torus(0.66f, 0.05f, 24).AlongZ().Turned(askew).At(hub);
        // Eight copies stand 45 degrees apart, so the turn of 22.5 puts these halfway between the
        // long rays below.
        mesh.Cone(0.07f, 0.26f, 4)
            .At(0, 0.68f)
            .Turned(z: 22.5f)
            .Around(Vector3.UnitZ, 8)
            .Turned(askew)
            .At(hub);
        mesh.Paint(colors.Armor, 0.4f)
            .Lathe([(0, 0.56f), (0.1f, 0.72f), (0, 1.18f)], 4)
            .Around(Vector3.UnitZ, 8)
            .Turned(askew)
            .At(hub);
    }
}
