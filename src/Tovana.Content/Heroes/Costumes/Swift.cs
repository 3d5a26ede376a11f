/*
 * Dresses the hero in swept-back plate by adding shapes to the mesh builders it is handed.
 * HeroBody.Body calls Plates after the plain figure is laid down, so the plates add to that figure
 * and replace none of it. Head shapes the helmet, while Crest is handed on as a delegate inside
 * Decoration.
 */
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>Light plate, all its edges swept back like a swift's wings.</summary>
internal sealed class Swift : Costume
{
    /// <summary>
    /// HeroModel finds the bone by this name and hangs the finished part on it, so Crest works in
    /// the head bone's space.
    /// </summary>
    public override Decoration Decoration => new(DecorType.Lord, "Head", Crest);

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Skull(mesh, colors);
        // No Paint here, so the ridge keeps the paint that is set when Skull returns. The
        // single-point sections at x 0.52 and -0.1 close it at both ends.
        mesh.Loft(
                [new(0.52f, 0.33f, 0)],
                [new(0.12f, 0.36f, -0.25f), new(0.06f, 0.56f, 0), new(0.12f, 0.36f, 0.25f)],
                [new(-0.1f, 0.4f, 0)]
            )
            .Faceted();
        mesh.Paint(colors.Glow, 1).Ellipsoid(0.27f, 0.075f, 0.262f).Turned(z: -8).At(0.09f, 0.28f);
        mesh.Paint(colors.Trim).Cylinder(0.1f, 0.58f, sides: 8).AlongZ().At(-0.08f, 0.26f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Hips")
            .Paint(colors.Armor)
            .Extrude([(0.14f, 0.12f), (0.12f, -0.12f), (-0.26f, -0.36f), (-0.17f, 0.12f)], 0.07f, 0.02f)
            .Turned(x: -14)
            .At(0, 0, 0.335f)
            .Mirrored();
        mesh.On("Chest")
            .Paint(colors.Glow, 1)
            .Box(0.09f, 0.06f, 0.3f)
            .Turned(x: -38)
            .At(0.27f, 0.37f, 0.11f)
            .Mirrored();
        // The end radius of 0 draws the rod out to a point behind the shoulder.
        mesh.On("ArmL")
            .Paint(colors.Trim)
            .Rod(new(0, 0.02f, 0.08f), new(-0.34f, 0.2f, 0.16f), 0.11f, 0)
            .Mirrored();
        mesh.On("ForearmL")
            .Paint(colors.Armor)
            .Extrude([(-0.06f, -0.38f), (-0.06f, -0.08f), (-0.24f, 0.14f)], 0.06f)
            .Mirrored();
        mesh.On("FootL")
            .Paint(colors.Trim)
            .Extrude([(-0.06f, -0.06f), (-0.04f, 0.08f), (-0.3f, 0.2f)], 0.06f)
            .Mirrored();
    }

    private static void Crest(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor)
            .Extrude(
                [
                    (0.1f, 0.02f),
                    (-0.12f, 0.2f),
                    (-0.72f, 0.4f),
                    (-0.3f, 0.06f),
                    (-0.46f, 0.02f),
                    (-0.06f, -0.08f),
                ],
                0.05f
            )
            .Turned(y: 8)
            .At(-0.06f, 0.28f, 0.29f)
            .Mirrored();
        // Without At or Mirrored the fin stands once, on the midline, with its outline already in
        // head space.
        mesh.Paint(colors.Glow, 1)
            .Extrude([(0.22f, 0.46f), (-0.02f, 0.66f), (-0.62f, 0.84f), (-0.28f, 0.46f)], 0.07f, 0.02f);
    }
}
