/*
 * Supplies the measures, bones and mesh from which BossModel assembles this boss. The humanoid
 * Frame sets the proportions for both skeleton and limbs, and three extra bones carry the barrels,
 * siren and stacks. The base calls Body once, when a figure is first needed, and Body passes the
 * one builder through Boiler, Helm and Arms. The builder remembers its bone and paint, so a line
 * that names neither goes on with those of the line before, and reordering lines can move or
 * recolour a part.
 */
using Tovana.Content.Enemies.Models;
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>A boiler of a trooper on short legs, with a siren on its helm, a rotary cannon for one arm and a gavel for the other.</summary>
internal sealed class BailiffModel : BossModel
{
    private static readonly Humanoid Frame = new()
    {
        Leg = 1.2f,
        Arm = 1.05f,
        Torso = 2.2f,
        Shoulder = 1.45f,
        Hip = 0.6f,
    };

    public override string Name => "bailiff";
    public override Livery Livery { get; } = new(Color.Hex(0xF2482A), Color.Hex(0xFFDDB0), 0);
    public override Vector2 Size => new(3.2f, 5.8f);
    public override (Vector2, float) Face => (new(0.55f, 5.1f), 1.3f);
    public override string[] Loose => ["Head", "ArmL", "ArmR", "ThighL"];
    /// <summary>
    /// Build hangs the muzzle on the last bone named here, so the hand that holds the cannon must
    /// stay last.
    /// </summary>
    public override (string, float)[] GunChain => [("Chest", 0.2f), ("ArmR", 0.5f), ("HandR", 1)];

    /// <summary>
    /// The barrels' bone is 0.8 along the hand and their tips end 1.9 further on, which makes 2.7.
    /// The muzzle hangs on the hand, on the barrels' axis, so their spin does not swing it about.
    /// </summary>
    protected override Vector3 MuzzleOffset => new(2.7f, 0, 0);
    protected override float Stature => Frame.Leg / Humanoid.Standard.Leg;
    protected override float TurnToViewer => 36;

    /// <summary>
    /// Each name must be a bone of the skeleton, since Machinery looks it up. At 900 degrees a
    /// second the barrels make two and a half turns.
    /// </summary>
    protected override Rotor[] Rotors =>
        [new("Barrels", Vector3.UnitX, 40, 900), new("Siren", Vector3.UnitY, 200, 900)];

    protected override Skeleton Skeleton { get; } =
        Frame
            .Skeleton.With("Barrels", "HandR", 0.8f, 0)
            .With("Siren", "Head", 0.35f, 1.05f)
            .With("Stacks", "Chest", -1.1f, 1);

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Frame, livery, 2.9f);
        mesh.On("Hips").Frame().Cylinder(0.75f, 1.1f, 1.1f, 8).At(0, 0.35f);
        mesh.Plate(livery, 0.7f).Box(1.5f, 0.4f, 1.8f, 0.1f).At(0, 0.3f);
        mesh.Trim(livery).Box(0.2f, 0.8f, 0.5f, 0.06f, 1.6f).At(0.8f, -0.05f);
        Boiler(mesh, livery);
        Helm(mesh, livery);
        Arms(mesh, livery);
    }

    private static void Boiler(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Chest").Plate(livery).Box(1.75f, 1.75f, 1.9f, 0.35f, 1.35f).At(0, 0.8f);
        mesh.Frame().Box(0.3f, 0.9f, 1.2f, 0.08f, 1.15f).Turned(z: -9).At(0.95f, 0.65f);
        // Four slats at z -0.39, -0.13, 0.13 and 0.39, centred on the chest. They share the tilt
        // of the grille behind them and stand just proud of its front.
        mesh.Eye()
            .Box(0.1f, 0.62f, 0.15f)
            .Turned(z: -9)
            .At(1.12f, 0.63f, -0.39f)
            .Repeated(4, new(0, 0, 0.26f));
        mesh.On("Stacks").Plate(livery, 0.65f).Box(0.9f, 1.4f, 1.6f, 0.2f).At(-0.1f, -0.2f);
        // Each stack leans back by 0.35 from foot to top, and its rim sits on the same top point:
        // the first runs from (-0.1, 0) to (-0.45, 1.9). That is a lean of about 10 degrees, near
        // the 11 by which both rims are turned.
        foreach (var (x, top, z) in new[] { (-0.1f, 1.9f, -0.5f), (-0.45f, 1.45f, 0.5f) })
        {
            mesh.Frame().Rod(new(x, 0, z), new(x - 0.35f, top, z), 0.24f, 0.3f, 8);
            mesh.Edge().Cylinder(0.34f, 0.16f, sides: 8).Turned(z: 11).At(x - 0.35f, top, z);
        }
    }

    private static void Helm(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Head").Trim(livery).Cylinder(0.66f, 1, 0.82f, 8).At(0.35f, 0.42f).Faceted();
        mesh.Frame().Box(0.7f, 0.36f, 1.14f, 0.06f).At(0.68f, 0.5f);
        // A little deeper than the frame around it, 1.18 against 1.14, so the glow shows at the
        // sides too.
        mesh.Eye().Box(0.5f, 0.15f, 1.18f).Turned(z: -10).At(0.82f, 0.5f);
        mesh.Plate(livery, 0.7f).Box(1.55f, 0.14f, 1.25f, 0.05f).Turned(z: -8).At(0.5f, 0.8f);
        mesh.Box(0.7f, 0.42f, 0.95f, 0.1f, 1.2f).At(0.78f, 0.12f);
        mesh.On("Siren").Edge().Dome(0.32f, 0.55f, 0.32f, 8).At(0, -0.15f);
        // Set off the bone's axis, so that the siren's turning carries the light round the dome.
        mesh.Eye().Box(0.2f, 0.24f, 0.3f, 0.05f).At(0.24f, 0.06f);
    }

    private static void Arms(MeshBuilder mesh, Livery livery)
    {
        mesh.On("ArmR").Frame().Limb(Frame.Arm, 0.36f, 0.3f).Mirrored();
        mesh.Plate(livery, 1.1f).Dome(0.85f, 0.85f, 0.72f, 8).At(0, -0.1f, -0.1f).Faceted().Mirrored();
        mesh.Trim(livery).Cylinder(0.88f, 0.2f, sides: 8).Scaled(1, 1, 0.86f).At(0, -0.18f, -0.1f).Mirrored();
        mesh.On("ForearmR").Plate(livery, 0.8f).Box(0.8f, 1, 0.75f, 0.12f, 0.75f).At(0, -0.45f).Mirrored();

        // From here on the hands differ, so nothing is mirrored. The gavel's shaft lies along x
        // and its head stands upright at the end, with bands at y -0.8 and 0.8.
        mesh.On("HandL").Frame().Rod(new(-0.5f, 0, 0), new(2, 0, 0), 0.17f, 0.17f);
        mesh.Box(0.7f, 0.7f, 0.7f, 0.15f);
        mesh.Plate(livery, 0.8f).Cylinder(0.58f, 1.7f, sides: 8).At(2.2f, 0);
        mesh.Trim(livery).Cylinder(0.72f, 0.4f, sides: 8).At(2.2f, -0.8f).Repeated(2, new(0, 1.6f, 0));
        mesh.Eye().Cylinder(0.61f, 0.16f, sides: 8).At(2.2f, 0);

        mesh.On("HandR")
            .Frame()
            .Lathe([(0.4f, -0.75f), (0.68f, -0.45f), (0.68f, 0.6f), (0.55f, 0.85f)], 8)
            .AlongX()
            .Faceted();
        mesh.Trim(livery).Cylinder(0.72f, 0.2f, sides: 8).AlongX().At(0.35f, 0);
        // One barrel, 0.33 off the axis, is repeated every 90 degrees about x, the same axis that
        // the rotor turns.
        mesh.On("Barrels")
            .Frame()
            .Rod(new(0, 0.33f, 0), new(1.8f, 0.33f, 0), 0.17f, 0.17f)
            .Around(Vector3.UnitX, 4);
        mesh.Eye().Rod(new(1.6f, 0.33f, 0), new(1.9f, 0.33f, 0), 0.22f, 0.22f).Around(Vector3.UnitX, 4);
        mesh.Plate(livery, 0.8f).Cylinder(0.58f, 0.22f, sides: 8).AlongX().At(1.2f, 0);
    }
}
