/*
 * Builds the diver skin from a helmet in layers and gear on the chest, arms and feet. It overrides
 * only the hook tip, so head type, cape and the absent Decoration come from the base class; the
 * tanks are therefore ordinary plates on the chest bone. Paired pieces are modelled on one side,
 * and Mirrored supplies the other.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A bubble of a helmet with two eyes in its porthole, twin tanks and flippers.</summary>
internal sealed class Diver : Costume
{
    public override Mesh HookTip => HookTips.Anchor;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor).Sphere(0.45f, 14).At(0, 0.38f);
        // The helmet's front is at x 0.45, the pane's at 0.49 and the eyes' at 0.51, so each layer
        // shows through the one behind it.
        mesh.Paint(colors.Suit).Ellipsoid(0.14f, 0.27f, 0.27f, 12).At(0.35f, 0.38f);
        mesh.Paint(colors.Glow, 1).Ellipsoid(0.04f, 0.08f, 0.05f, 6).At(0.47f, 0.39f, 0.1f).Mirrored();
        mesh.Paint(colors.Trim).Torus(0.28f, 0.055f, 14).AlongX().At(0.36f, 0.38f);
        mesh.Torus(0.27f, 0.08f, 12).At(0, 0.04f);
        mesh.Tube([new(-0.2f, 0.6f, 0), new(-0.5f, 0.7f, 0), new(-0.42f, 1.1f, 0)], 0.06f, 0.06f);
        mesh.Paint(colors.Glow, 1).Sphere(0.1f, 8).At(-0.42f, 1.12f);
        mesh.Paint(colors.Suit).Cylinder(0.12f, 0.92f, sides: 8).AlongZ().At(-0.06f, 0.36f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest")
            .Paint(colors.Trim)
            .Capsule(new(-0.54f, -0.1f, 0.19f), new(-0.48f, 0.46f, 0.19f), 0.2f, 0.2f)
            .Mirrored();
        // A radius of 0.215 clears the tank's 0.2, and the small step in x follows the tank's
        // forward lean.
        mesh.Paint(colors.Glow, 1)
            .Cylinder(0.215f, 0.08f, sides: 8)
            .At(-0.52f, 0.05f, 0.19f)
            .Repeated(2, new(0.02f, 0.24f, 0))
            .Mirrored();
        mesh.Cylinder(0.1f, 0.08f, sides: 8).AlongX().At(0.3f, 0.36f);
        mesh.On("ArmL")
            .Paint(colors.Trim)
            .Torus(0.12f, 0.045f, 8)
            .At(0, -0.24f)
            .Repeated(2, new(0, -0.13f, 0))
            .Mirrored();
        // From heel to toe the flipper thins from 0.18 to 0.06 and widens from 0.2 to 0.44. Both
        // sections list their corners in the same order, so that like joins to like.
        mesh.On("FootL")
            .Paint(colors.Trim)
            .Loft(
                [
                    new(0.05f, 0.04f, 0.1f),
                    new(0.05f, -0.14f, 0.1f),
                    new(0.05f, -0.14f, -0.1f),
                    new(0.05f, 0.04f, -0.1f),
                ],
                [
                    new(0.72f, -0.08f, 0.22f),
                    new(0.72f, -0.14f, 0.22f),
                    new(0.72f, -0.14f, -0.22f),
                    new(0.72f, -0.08f, -0.22f),
                ]
            )
            .Faceted()
            .Mirrored();
    }
}
