/*
 * Builds the angler skin: the head, the pieces worn on chest, hips and forearms, and a lamp passed
 * on as a delegate for a rigid part on the head bone. Bone and paint are state kept by the
 * builder, so a shape that sets neither takes the last ones set, and reordering statements can
 * move or recolour pieces. Profiles lie in the x-y plane, with +x to the front, where the side
 * view shows them.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A fish of the deep: a lamp dangled before an underslung jaw, a spiny fin and a tail.</summary>
internal sealed class Angler : Costume
{
    public override Decoration Decoration => new(DecorType.Keldor, "Head", Lure);
    public override Mesh HookTip => HookTips.Harpoon;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor).Ellipsoid(0.37f, 0.3f, 0.29f, 12).At(0, 0.33f);
        // The negative y scale turns the dome over into a bowl, and the turn then lifts its front
        // edge.
        mesh.Paint(colors.Suit).Dome(0.4f, 0.24f, 0.3f).Scaled(1, -1, 1).Turned(z: 14).At(0.13f, 0.2f);
        // Each step goes back and outwards, to z 0.08, 0.165 and 0.25, so mirroring gives six
        // teeth.
        mesh.Paint(colors.Trim)
            .Cone(0.045f, 0.17f, 4)
            .At(0.46f, 0.27f, 0.08f)
            .Repeated(3, new(-0.12f, -0.03f, 0.085f))
            .Mirrored();
        Leaf(mesh, 0.45f, 0.26f).Turned(y: 25, z: 170).At(-0.12f, 0.3f, 0.25f).Mirrored();
        mesh.Paint(colors.Glow, 1).Sphere(0.085f, 8).At(0.18f, 0.46f, 0.18f).Mirrored();
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest")
            .Paint(colors.Glow, 0.6f)
            .Extrude(
                [
                    (-0.2f, 0.66f),
                    (-0.72f, 0.92f),
                    (-0.56f, 0.56f),
                    (-0.95f, 0.52f),
                    (-0.58f, 0.3f),
                    (-0.82f, 0.08f),
                    (-0.15f, 0.04f),
                ],
                0.06f
            );
        mesh.Paint(colors.Trim).Box(0.05f, 0.05f, 0.34f).At(0.25f, 0.2f).Repeated(3, new(0.025f, 0.11f, 0));
        mesh.On("Hips")
            .Paint(colors.Armor)
            .Tube([new(-0.1f, 0.05f, 0), new(-0.55f, -0.45f, 0), new(-1.05f, -0.3f, 0)], 0.18f, 0.06f);
        // Starts at x -0.95, short of the tail's end at -1.05, so that the two overlap.
        mesh.Paint(colors.Glow, 0.6f)
            .Extrude([(-0.95f, -0.32f), (-1.4f, 0.12f), (-1.24f, -0.28f), (-1.42f, -0.64f)], 0.06f);
        mesh.On("ForearmL")
            .Paint(colors.Glow, 0.6f)
            .Extrude([(-0.06f, -0.4f), (-0.06f, -0.08f), (-0.36f, 0.02f), (-0.24f, -0.2f)], 0.05f)
            .Mirrored();
    }

    private static void Lure(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Trim)
            .Tube(
                [new(0, 0.55f, 0), new(-0.05f, 1.3f, 0), new(0.8f, 1.3f, 0), new(0.82f, 0.8f, 0)],
                0.06f,
                0.03f
            );
        // The lamp's top is at 0.7 + 0.16 = 0.86, so the stalk's end at 0.8 is buried in it.
        mesh.Paint(colors.Glow, 1).Sphere(0.16f).At(0.82f, 0.7f);
    }
}
