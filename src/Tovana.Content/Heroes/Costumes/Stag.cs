/*
 * Builds the stag skin from the shared Skull and Leaf, with leaves serving as ears, breastplate,
 * shoulder plates and skirt. The antlers are a rigid part on the head bone, drawn through the
 * Decoration. The cape is cut as a mantle, while head type and hook tip stay at the base class's
 * defaults.
 */
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A warden of the woods: antlers of light, and plates like leaves over a long mantle.</summary>
internal sealed class Stag : Costume
{
    public override Decoration Decoration => new(DecorType.Orlane, "Head", Antlers);
    public override float[] CapeCut => HeroCape.Mantle;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Skull(mesh, colors);
        mesh.Rod(new(0.05f, 0.3f, 0), new(0.52f, 0.16f, 0), 0.22f, 0.08f);
        Leaf(mesh, 0.4f, 0.18f).Turned(y: 30, z: 175).At(-0.12f, 0.38f, 0.22f).Mirrored();
        mesh.Paint(colors.Glow, 1)
            .Ellipsoid(0.12f, 0.045f, 0.05f, 8)
            .Turned(z: -20)
            .At(0.16f, 0.37f, 0.19f)
            .Mirrored();
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        // A depth of 0.3 instead of the usual 0.06 makes the leaf a solid breastplate, pointing
        // down.
        Leaf(mesh.On("Chest").Paint(colors.Armor), 0.5f, 0.3f, 0.3f).Turned(z: -84).At(0.24f, 0.66f);
        mesh.Paint(colors.Glow, 1).Sphere(0.07f, 6).At(0.39f, 0.4f);
        Leaf(mesh.On("ArmL").Paint(colors.Trim), 0.5f, 0.28f)
            .Turned(z: -130)
            .At(0.1f, 0.14f, 0.18f)
            .Mirrored();
        // The first turn rolls the leaf about its length so that its flat side faces out; only
        // then is it dipped and repeated around the waist. The two turns are separate calls to fix
        // that order.
        Leaf(mesh.On("Hips").Paint(colors.Trim), 0.62f, 0.3f)
            .Turned(x: 90)
            .Turned(z: -70)
            .At(0.22f, 0.14f)
            .Around(Vector3.UnitY, 6);
    }

    private static void Antlers(MeshBuilder mesh, HeroPalette colors)
    {
        // One reaches forward and the other back, so that neither hides the other from the side.
        foreach (var turn in new[] { -28, -152 })
        {
            // The cosines of the two turns are 0.88 and -0.88, so the antlers reach equally far
            // forwards and back before the small shift.
            mesh.Paint(colors.Glow, 0.6f)
                .Tube(
                    [new(0.08f, 0.48f, 0), new(0.4f, 0.7f, 0), new(0.95f, 0.75f, 0), new(1, 1.3f, 0)],
                    0.075f,
                    0
                )
                .Turned(y: turn)
                .At(-0.06f, 0);
            // Each tine starts near the beam and hooks back: the first runs from (0.28, 0.6)
            // through (0.32, 0.81) to (0.16, 1.02). It must repeat the beam's turn and shift to
            // stay attached, and it keeps the beam's paint.
            foreach (
                var (x, y, rise) in new[] { (0.28f, 0.6f, 0.42f), (0.55f, 0.72f, 0.52f), (0.8f, 0.87f, 0.3f) }
            )
                mesh.Tube(
                        [new(x, y, 0), new(x + 0.04f, y + rise / 2, 0), new(x - 0.12f, y + rise, 0)],
                        0.06f,
                        0,
                        steps: 3
                    )
                    .Turned(y: turn)
                    .At(-0.06f, 0);
        }
    }
}
