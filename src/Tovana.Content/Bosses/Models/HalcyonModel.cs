/*
 * Gives BossModel the bones and mesh of a flying boss whose root is its body, held 2.8 above the
 * origin. Body draws the trunk, halo, tail and talons and leaves the rest to Head and Wings.
 * Paired parts are drawn once on the right bone and mirrored to the left. The builder keeps the
 * last bone chosen, which matters most in Wings, where the same Feather function serves the wing
 * and then its tip.
 */
using Tovana.Content.Enemies.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>A one-eyed bird of prey: wings of glowing blades, a halo, a forked tail and a beak that opens on its gun.</summary>
internal sealed class HalcyonModel : BossModel
{
    /// <summary>
    /// Counts the feathers of the wing's tip; the inner wing has its own three.
    /// </summary>
    private const int Feathers = 5;

    public override string Name => "halcyon";
    public override Livery Livery { get; } = new(Color.Hex(0xFF3FA4), Color.Hex(0xFFE6F2), 0);
    public override Vector2 Size => new(3.4f, 5.6f);
    public override (Vector2, float) Face => (new(0.85f, 4.05f), 1.55f);
    public override string[] Loose => ["Head", "WingL", "WingR", "TipR", "Tail"];
    public override (string, float)[] GunChain => [("Body", 0.2f), ("Head", 1)];
    /// <summary>
    /// Gun and laser share a chain, so Build hangs two muzzles of different names at the same point
    /// on the head.
    /// </summary>
    public override (string, float)[] LaserChain => GunChain;

    /// <summary>
    /// From the head, the jaw's tip is at 0.5 + 2 = 2.5 and the beak's at 2.8, so shots leave from
    /// between them.
    /// </summary>
    protected override Vector3 MuzzleOffset => new(2.6f, 0, 0);
    protected override float TurnToViewer => 48;
    protected override Rotor[] Rotors => [new("Halo", Vector3.UnitX, 40, 420)];

    protected override Skeleton Skeleton { get; } =
        Skeleton
            .WithRoot("Body", new Vector3(0, 2.8f, 0))
            .With("Head", "Body", 0.55f, 1.1f)
            .With("Beak", "Head", 0.5f, 0.05f)
            .With("Jaw", "Head", 0.5f, -0.05f)
            .With("Halo", "Body", -0.75f, 1.6f)
            .With("Tail", "Body", -0.45f, -0.9f)
            .WithPair("WingL", "Body", -0.3f, 0.6f, 0.8f)
            .WithPair("TipL", "WingL", 0, 1, 1.7f)
            .WithPair("TalonL", "Body", 0.3f, -0.8f, 0.55f);

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Body")
            .Plate(livery)
            .Lathe([(0.3f, -1.3f), (1.1f, 0.1f), (1.05f, 0.6f), (0.4f, 1.1f)], 6)
            .Turned(z: -14)
            .Faceted();
        mesh.Trim(livery).Box(0.5f, 1.4f, 0.5f, 0.15f, 2.2f).Turned(z: -32).At(0.55f, -0.3f);
        mesh.Eye().Sphere(0.27f, 6).At(1.15f, -0.1f);
        mesh.On("Halo").Eye().Torus(1.3f, 0.08f, 16, 4).AlongX();
        // The plain ring would look still as it turns about its own axis; the eight spikes, 45
        // degrees apart, make the spin visible.
        mesh.Trim(livery).Cone(0.2f, 0.65f, 4).At(0, 1.25f).Around(Vector3.UnitX, 8);
        Head(mesh, livery);
        Wings(mesh, livery);

        mesh.On("Tail")
            .Plate(livery, 0.8f)
            .Extrude([(0, 0.2f), (0.45f, 0), (1.25f, -2.1f), (0.1f, -0.9f)], 0.2f, 0.05f)
            .Turned(y: 90)
            .Mirrored();
        mesh.Edge().Rod(new(0, -0.5f, 0), new(0, -2.3f, 0), 0.2f, 0, 4);
        mesh.On("TalonR").Frame().Capsule(default, new(0.55f, -0.55f, 0), 0.26f, 0.14f, 6).Mirrored();
        // The order of steps matters: three claws are spread about the upright axis, then tilted
        // together, then moved to the end of the leg. Moved first, they would be spread around the
        // bone instead.
        mesh.Trim(livery)
            .Rod(new(0.1f, 0, 0), new(0.36f, -0.7f, 0), 0.15f, 0, 4)
            .Around(Vector3.UnitY, 3)
            .Turned(z: 35)
            .At(0.55f, -0.5f)
            .Mirrored();
    }

    private static void Head(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Head").Trim(livery).Ellipsoid(0.85f, 0.7f, 0.66f, 8).At(0, 0.15f).Faceted();
        mesh.Frame().Box(0.9f, 0.42f, 1.26f, 0.14f).Turned(z: -16).At(0.32f, 0.33f);
        mesh.Eye().Box(0.75f, 0.2f, 1.32f, 0.06f).Turned(z: -16).At(0.45f, 0.3f);
        // The crest's spikes lean back from upright by 35, 62 and 88 degrees, so the last lies
        // almost flat; the middle one is longest.
        foreach (var (angle, length) in new[] { (35f, 1.5f), (62f, 1.9f), (88f, 1.5f) })
            mesh.Plate(livery).Cone(0.32f, length, 4).Turned(z: angle).At(0.1f, 0.55f).Faceted();
        mesh.Edge().Rod(new(0.5f, 0, 0), new(1.7f, 0, 0), 0.16f, 0.1f);
        // Beak and jaw each run from three points at the hinge to a single tip. They are separate
        // bones, so the mouth can open while the gun's rod, drawn on the head, stays still.
        mesh.On("Beak")
            .Paint(Color.Hex(0xFF9A2A))
            .Loft([new(0, 0, -0.42f), new(0, 0.42f, 0), new(0, 0, 0.42f)], [new(2.3f, -0.05f, 0)])
            .Faceted();
        mesh.On("Jaw")
            .Paint(Color.Hex(0xD8641E))
            .Loft([new(0, 0, -0.4f), new(0, -0.38f, 0), new(0, 0, 0.4f)], [new(2, 0, 0)])
            .Faceted();
    }

    // Drawn flat with the span along x, then turned out to the side.
    private static void Wings(MeshBuilder mesh, Livery livery)
    {
        mesh.On("WingR").Frame().Sphere(0.42f, 6).Mirrored();
        // The far end lies around (1.75, 1.05) in the flat drawing, close to the tip's bone at 1.7
        // out and 1 up, so the two halves of the wing meet.
        mesh.Trim(livery)
            .Extrude([(0, 0.35f), (1.6f, 1.3f), (1.9f, 0.8f), (0.2f, -0.4f)], 0.4f, 0.1f)
            .Turned(y: 90)
            .Mirrored();
        // An angle of 0 points out along the span and -90 straight down. These three go from -88
        // to -66 degrees, and grow from 1.5 to 1.9.
        for (var i = 0; i < 3; i++)
            Feather(1.5f + 0.2f * i, -88 + 11 * i, new(0.5f + 0.45f * i, 0.3f * i), 0.7f);

        mesh.On("TipR").Eye().Sphere(0.32f, 6).Mirrored();
        mesh.Trim(livery)
            .Extrude([(-0.15f, 0.3f), (1.9f, 1.25f), (0.3f, -0.35f)], 0.36f, 0.08f)
            .Turned(y: 90)
            .Mirrored();
        // The fan goes on from the inner wing's: -56, -38, -20, -2 and 16 degrees, with lengths
        // from 2.1 to 3.1 and a lighter shade each time.
        for (var i = 0; i < Feathers; i++)
            Feather(2.1f + 0.25f * i, -56 + 18 * i, new(0.08f * i, 0.07f * i - 0.15f), 0.8f + 0.07f * i);

        // Draws on whichever bone was chosen last, so On must come before the loop. The length
        // must be above 0.6, or the blade's shoulders would fall behind its root.
        void Feather(float length, float angle, Vector2 root, float shade)
        {
            Place(
                mesh.Plate(livery, shade)
                    .Extrude(
                        [
                            (0, 0.14f),
                            (length - 0.6f, 0.27f),
                            (length, 0),
                            (length - 0.6f, -0.27f),
                            (0, -0.14f),
                        ],
                        0.14f
                    )
            );
            // The glowing edge is thicker than the blade, 0.17 against 0.14, so it shows on both
            // faces, and its point runs 0.25 past the blade's: to 2.35 on a feather of 2.1.
            Place(
                mesh.Edge()
                    .Extrude(
                        [
                            (length - 0.55f, 0.25f),
                            (length + 0.25f, 0),
                            (length - 0.55f, -0.25f),
                            (length - 0.35f, 0),
                        ],
                        0.17f
                    )
            );

            // Blade and edge go through the same steps, so they stay aligned. The feather is
            // angled and moved to its root while still flat; only then is it turned out to the
            // side and mirrored.
            void Place(Solid solid) => solid.Turned(z: angle).At(root.X, root.Y).Turned(y: 90).Mirrored();
        }
    }
}
