/*
 * Builds the mesh of one enemy on the TrooperModel base, which receives the limb proportions
 * through the constructor. Body works through the figure part by part: On picks a named part, a
 * call such as Plate, Trim, Frame or Eye picks the finish, and the shape calls after it add
 * geometry there. The weapon is a separate static method that needs no instance, so it can be
 * built apart from the body. The model holds no state of its own, and one shared Instance serves
 * its users.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>A hunched, long-armed brawler with a jutting jaw, a spined back and a cleaver.</summary>
public sealed class WalkerModel()
    : TrooperModel(
        new Humanoid
        {
            Leg = 0.62f,
            Arm = 0.56f,
            Torso = 0.95f,
            Shoulder = 0.48f,
            Hip = 0.22f,
        }
    )
{
    // Equals the largest x in the blade outline of Cleaver, 1.85. The two are not linked, so
    // change them together.
    public const float CleaverLength = 1.85f;

    public static readonly WalkerModel Instance = new();

    public override Color Color => Color.Hex(0xF03A3A);
    public override Vector2 Size => new(1.2f, 2.9f);

    public static void Cleaver(MeshBuilder mesh, Livery livery)
    {
        // The handle runs to x = 0.5 while the blade starts at 0.3, so the two overlap and no gap
        // shows at the joint.
        mesh.Frame().Rod(new(-0.3f, 0, 0), new(0.5f, 0, 0), 0.07f, 0.07f);
        mesh.Trim(livery)
            .Extrude(
                [(0.3f, 0.12f), (1.55f, 0.2f), (1.85f, 0.38f), (1.75f, -0.36f), (0.45f, -0.22f)],
                0.12f,
                0.03f
            );
        // The upper side of this strip, from (0.42, -0.18) to (1.77, -0.3), lies slightly inside
        // the lower side of the blade, from (0.45, -0.22) to (1.75, -0.36), which keeps them
        // joined.
        mesh.Edge().Extrude([(0.42f, -0.18f), (1.77f, -0.3f), (1.74f, -0.52f), (0.55f, -0.36f)], 0.08f);
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Build, livery, 1.1f);
        mesh.Arms(Build, livery, 1.15f);
        mesh.On("Hips").Frame().Box(0.46f, 0.55f, 0.55f, 0.08f).At(0, 0.12f);
        mesh.Trim(livery).Box(0.56f, 0.14f, 0.66f, 0.04f).At(0, 0.1f);

        mesh.On("Chest")
            .Plate(livery)
            .Extrude(
                [(-0.28f, 0), (0.28f, 0), (0.5f, 0.42f), (0.3f, 0.7f), (-0.35f, 0.88f), (-0.62f, 0.55f)],
                0.82f,
                0.1f
            );
        mesh.Eye().Sphere(0.13f, 6).At(0.4f, 0.33f);
        // Three spines step down the sloping back, at (-0.25, 0.78), (-0.4, 0.58) and (-0.55,
        // 0.38). They follow the outline of the chest between (-0.35, 0.88) and (-0.62, 0.55), so
        // move them if that outline changes.
        mesh.Trim(livery)
            .Cone(0.15f, 0.5f, 4)
            .Turned(z: 42)
            .At(-0.25f, 0.78f)
            .Repeated(3, new(-0.15f, -0.2f, 0));
        mesh.On("ArmR").Plate(livery, 1.1f).Dome(0.34f, 0.34f, 0.3f, 8).At(0, -0.1f, -0.05f).Mirrored();
        mesh.Trim(livery).Cylinder(0.35f, 0.08f, sides: 8).At(0, -0.12f, -0.05f).Mirrored();

        mesh.On("Head")
            .Plate(livery, 1.1f)
            .Extrude(
                [(-0.15f, 0.05f), (0.45f, 0.05f), (0.66f, 0.36f), (0.2f, 0.6f), (-0.15f, 0.5f)],
                0.5f,
                0.07f
            );
        mesh.Eye().Box(0.4f, 0.11f, 0.54f).Turned(z: -12).At(0.42f, 0.29f);
        mesh.Frame()
            .Extrude(
                [(0.05f, -0.08f), (0.62f, -0.08f), (0.76f, 0.2f), (0.55f, 0.13f), (0.05f, 0.16f)],
                0.56f,
                0.04f
            );
    }
}
