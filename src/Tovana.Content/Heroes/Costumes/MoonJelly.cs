/*
 * Builds the jelly skin: the shared Face under a bell, with a skirt, chest light and cuffs on the
 * body. The bell is a rigid part on the head bone, drawn through the Decoration, and its dome,
 * beads and spots share one tilt and one centre. Rings are made by moving a single shape outwards
 * and repeating it about the y axis.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A drifter under a broad, glowing bell of a hat that trails its tendrils, in a skirt to match.</summary>
internal sealed class MoonJelly : Costume
{
    public override HeadType HeadType => HeadType.Human;
    public override Decoration Decoration => new(DecorType.Morvane, "Head", Bell);
    public override float[] CapeCut => HeroCape.Scarf;
    public override Mesh HookTip => HookTips.Ring;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Face(mesh, colors.Trim);
        mesh.Paint(colors.Armor).Cylinder(0.26f, 0.18f, taper: 1.12f).At(0.02f, 0.08f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Hips")
            .Paint(colors.Armor)
            .Lathe([(0.54f, -0.42f), (0.48f, -0.15f), (0.36f, 0.05f), (0.22f, 0.16f)], 12);
        // Set at radius 0.53 and the hem's own height, so the ten beads sit on its edge of 0.54.
        mesh.Paint(colors.Glow, 1).Sphere(0.075f, 6).At(0.53f, -0.42f).Around(Vector3.UnitY, 10);
        mesh.On("Chest").Paint(colors.Glow, 1).Sphere(0.08f, 6).At(0.3f, 0.4f);
        mesh.On("ForearmL")
            .Paint(colors.Trim)
            .Cylinder(0.23f, 0.3f, taper: 0.5f, sides: 8)
            .At(0, -0.25f)
            .Mirrored();
    }

    private static void Bell(MeshBuilder mesh, HeroPalette colors)
    {
        var (tilt, crown) = (Turn.AboutZ(14), new Vector3(-0.06f, 0.5f, 0));
        mesh.Paint(colors.Armor, 0.25f).Dome(0.78f, 0.46f, 0.7f, 16).Turned(tilt).At(crown);
        // The bell is 0.78 long but 0.7 deep, a ratio of about 0.9, so the round ring is squeezed
        // by as much in z to follow the rim. This must come before the tilt, while the ring is
        // still level.
        mesh.Paint(colors.Glow, 1)
            .Ellipsoid(0.14f, 0.07f, 0.14f, 6)
            .At(0.72f, 0)
            .Around(Vector3.UnitY, 14)
            .Scaled(1, 1, 0.9f)
            .Turned(tilt)
            .At(crown);
        // The first turn lays the spot along the dome's slope, before it is moved there and
        // repeated.
        mesh.Paint(colors.Trim)
            .Ellipsoid(0.1f, 0.05f, 0.1f, 6)
            .Turned(z: -32)
            .At(0.5f, 0.33f)
            .Around(Vector3.UnitY, 7)
            .Scaled(1, 1, 0.9f)
            .Turned(tilt)
            .At(crown);
        // Placed straight from the head joint, without the bell's tilt; two strands, mirrored,
        // make four.
        mesh.Paint(colors.Glow, 0.6f)
            .Tube(
                [
                    new(-0.72f, 0.34f, 0.1f),
                    new(-1, -0.1f, 0.1f),
                    new(-0.6f, -0.4f, 0.1f),
                    new(-1, -0.85f, 0.1f),
                ],
                0.055f,
                0
            )
            .Repeated(2, new(0.22f, 0.06f, 0.32f))
            .Mirrored();
    }
}
