/*
 * Builds the clockwork skin out of boxes, cylinders and rings. Head and Plates draw straight into
 * the builder they are given, while Key is only handed on inside the Decoration and draws when
 * that delegate is called. In Plates a bone chosen with On holds until the next On, so a piece
 * moved past one ends up on another limb.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A tin toy: a boxy head, a barrel of a chest, cogs for shoulders and a great key in his back.</summary>
internal sealed class Clockwork : Costume
{
    public override Decoration Decoration => new(DecorType.T6Q4, "Chest", Key);
    public override Mesh HookTip => HookTips.Ring;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor).Box(0.68f, 0.56f, 0.62f, 0.08f).At(0.04f, 0.32f);
        mesh.Paint(colors.Suit).Box(0.06f, 0.36f, 0.5f, 0.02f).At(0.37f, 0.33f);
        mesh.Paint(colors.Glow, 1)
            .Cylinder(0.085f, 0.06f, sides: 8)
            .AlongX()
            .At(0.4f, 0.36f, 0.13f)
            .Mirrored();
        mesh.Paint(colors.Trim).Cylinder(0.14f, 0.76f, sides: 8).AlongZ().At(0, 0.32f);
        // Takes the trim left by the cylinder before it.
        mesh.Rod(new(0, 0.58f, 0), new(0.08f, 0.95f, 0), 0.035f, 0.025f);
        mesh.Paint(colors.Glow, 1).Sphere(0.09f, 8).At(0.09f, 0.99f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest").Paint(colors.Armor).Cylinder(0.37f, 0.54f, sides: 12).At(0, 0.3f);
        // The hoops come at y 0.05 and 0.55, just inside the ends of the barrel, which runs from
        // 0.03 to 0.57.
        mesh.Paint(colors.Trim).Torus(0.37f, 0.04f, 12).At(0, 0.05f).Repeated(2, new(0, 0.5f, 0));
        mesh.Paint(colors.Glow, 1).Cylinder(0.14f, 0.08f).AlongX().At(0.36f, 0.3f);
        mesh.Paint(colors.Suit).Box(0.03f, 0.13f, 0.03f).At(0.41f, 0.34f);
        // Turning comes before placing, so the three bars cross at their middles and their ends
        // make six teeth.
        mesh.On("ArmL")
            .Paint(colors.Trim)
            .Box(0.12f, 0.56f, 0.1f)
            .Around(Vector3.UnitZ, 3)
            .At(0, 0, 0.14f)
            .Mirrored();
        mesh.Paint(colors.Armor).Cylinder(0.2f, 0.14f).AlongZ().At(0, 0, 0.15f).Mirrored();
        mesh.On("FootL").Paint(colors.Trim).Box(0.54f, 0.24f, 0.28f, 0.05f).At(0.12f, -0.02f).Mirrored();
    }

    private static void Key(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Trim).Rod(new(-0.3f, 0.32f, 0), new(-1, 0.32f, 0), 0.08f, 0.08f);
        // Rings at y 0.03 and 0.61 lie evenly about the shaft, whose height is 0.32.
        mesh.Paint(colors.Glow, 0.6f)
            .Torus(0.25f, 0.085f, 12)
            .AlongZ()
            .At(-1.05f, 0.03f)
            .Repeated(2, new(0, 0.58f, 0));
    }
}
