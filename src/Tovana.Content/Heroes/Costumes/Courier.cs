/*
 * Dresses the courier: Head starts from the shared Face and adds hair and a cap, and Plates hangs
 * gear on the chest, hips, shins and feet. There is no Decoration, so the base class's null
 * stands, and the cape is cut as a scarf instead of the default fork. Unpainted shapes depend on
 * the paint left by the line before them.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A rooftop messenger: a peaked cap, a high ponytail, a long scarf and a dispatch tube.</summary>
internal sealed class Courier : Costume
{
    public override HeadType HeadType => HeadType.Human;
    public override float[] CapeCut => HeroCape.Scarf;
    public override Mesh HookTip => HookTips.Ring;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Face(mesh, colors.Armor);
        // Face paints the hair last, so the ponytail matches it; drawn after the cap, it would
        // come out in trim.
        mesh.Tube(
            [new(-0.2f, 0.5f, 0), new(-0.6f, 1, 0), new(-0.75f, 0.35f, 0), new(-1.05f, 0.4f, 0)],
            0.16f,
            0
        );
        mesh.Paint(colors.Trim).Dome(0.31f, 0.24f, 0.29f).Turned(z: 10).At(0, 0.42f);
        mesh.Ellipsoid(0.32f, 0.04f, 0.22f).Turned(z: 8).At(0.34f, 0.48f);
        mesh.Paint(colors.Glow, 1).Cylinder(0.1f, 0.58f, sides: 8).AlongZ().At(-0.05f, 0.26f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest")
            .Paint(colors.Suit)
            .Torus(0.34f, 0.045f)
            .Scaled(0.95f, 1, 1.25f)
            .Turned(x: 38)
            .At(0.02f, 0.36f);
        mesh.Paint(colors.Glow, 1).Sphere(0.08f, 6).At(0.34f, 0.36f);
        mesh.On("Hips")
            .Paint(colors.Armor)
            .Cylinder(0.15f, 1.15f, sides: 8)
            .Turned(z: 68)
            .At(-0.3f, 0.06f, 0.3f);
        // Slid 0.45 along the axis before the tube's own turn and placement are repeated, so the
        // band stays on the tube, near its end at 1.15 / 2 = 0.575. Change both pieces together.
        mesh.Paint(colors.Glow, 1)
            .Cylinder(0.18f, 0.1f, sides: 8)
            .At(0, 0.45f)
            .Turned(z: 68)
            .At(-0.3f, 0.06f, 0.3f);
        mesh.Paint(colors.Trim).Box(0.34f, 0.3f, 0.14f, 0.04f).At(0, -0.08f, -0.34f);
        mesh.On("ShinL").Paint(colors.Trim).Sphere(0.15f, 8).At(0.08f, 0).Mirrored();
        mesh.On("FootL")
            .Paint(colors.Glow, 1)
            .Cylinder(0.14f, 0.24f, sides: 8)
            .AlongZ()
            .At(-0.15f, 0)
            .Mirrored();
    }
}
