/*
 * Builds the moth skin: the shared Face with locks of hair and feelers, a ruff and skirt on the
 * body, and wings drawn through the Decoration on the chest bone. One side's wing is gathered as a
 * list of parts in its own flat plane, then each part is swung, placed and mirrored alike. Paint
 * carries over between shapes, so their order decides their colours.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A night flier with four broad wings, a ruff of down and feathered feelers.</summary>
internal sealed class LunaMoth : Costume
{
    public override HeadType HeadType => HeadType.Human;
    public override Decoration Decoration => new(DecorType.Tessika, "Chest", Wings);
    public override Mesh HookTip => HookTips.Star;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Face(mesh, colors.Suit);
        // Face leaves the hair's paint set, and these locks use it.
        mesh.Tube([new(-0.1f, 0.4f, 0.2f), new(-0.15f, 0.1f, 0.3f), new(0.08f, -0.05f, 0.25f)], 0.14f, 0)
            .Mirrored();
        Leaf(mesh.Paint(colors.Glow, 1), 0.62f, 0.15f, 0.04f).Turned(z: 52).At(0.14f, 0.52f, 0.1f);
        Leaf(mesh, 0.62f, 0.15f, 0.04f).Turned(z: 88).At(0.1f, 0.54f, -0.1f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        // Moving out before Around makes a ring, which is then tilted whole. Neighbours are about
        // 0.18 apart and 0.26 across, so the down has no gaps.
        mesh.On("Chest")
            .Paint(colors.Armor)
            .Sphere(0.13f, 6)
            .At(0.24f, 0)
            .Around(Vector3.UnitY, 8)
            .Turned(z: -16)
            .At(0, 0.6f);
        mesh.Paint(colors.Glow, 1).Ellipsoid(0.05f, 0.1f, 0.07f, 6).At(0.31f, 0.32f);
        // The first turn hangs the leaf down, and the second then splays it away from the leg.
        Leaf(mesh.On("Hips").Paint(colors.Trim), 0.55f, 0.34f)
            .Turned(z: -105)
            .Turned(x: -16)
            .At(0, 0.16f, 0.27f)
            .Mirrored();
    }

    private static void Wings(MeshBuilder mesh, HeroPalette colors)
    {
        // Parts are made in list order, so the hind wing takes the fore wing's paint and each
        // small spot that of the large one. Thickness grows from 0.04 to 0.06 to 0.08, so that the
        // spots stand out from the wing.
        List<Solid> wing =
        [
            mesh.Paint(colors.Trim, 0.3f)
                .Extrude(
                    [
                        (0, 0.08f),
                        (-0.3f, 0.72f),
                        (-0.85f, 1.2f),
                        (-1.4f, 1.3f),
                        (-1.38f, 0.75f),
                        (-1.1f, 0.2f),
                        (0, -0.06f),
                    ],
                    0.04f
                ),
            mesh.Extrude(
                [
                    (0, -0.04f),
                    (-0.95f, 0.06f),
                    (-1.1f, -0.3f),
                    (-0.92f, -0.7f),
                    (-1.2f, -1.35f),
                    (-0.7f, -0.9f),
                    (-0.3f, -0.6f),
                ],
                0.04f
            ),
            mesh.Paint(colors.Armor)
                .Tube([Vector3.Zero, new(-0.4f, 1.15f, 0), new(-1.42f, 1.31f, 0)], 0.06f, 0.03f),
            mesh.Paint(colors.Suit).Cylinder(0.22f, 0.06f).AlongZ().At(-0.88f, 0.68f),
            mesh.Cylinder(0.14f, 0.06f).AlongZ().At(-0.68f, -0.32f),
            mesh.Paint(colors.Glow, 1).Cylinder(0.13f, 0.08f).AlongZ().At(-0.88f, 0.68f),
            mesh.Cylinder(0.075f, 0.08f).AlongZ().At(-0.68f, -0.32f),
        ];
        // The results are dropped: the moves act on shapes already in the mesh. Each part needs
        // the same ones, or the wing would come apart.
        foreach (var part in wing)
            part.Turned(y: 20).At(-0.24f, 0.42f, 0.06f).Mirrored();
    }
}
