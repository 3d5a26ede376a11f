/*
 * Models the lancer on a tall, narrow Humanoid build. Body draws the limbs from the build and then
 * the waist, chest, shoulders and helm on their bones. Lance is drawn about its own origin, which
 * is the grip, so that it can be held in a hand and point along +x.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>Tall and thin as a heron, with a beaked helm, a swept crest and a lance longer than itself.</summary>
public sealed class LancerModel()
    : TrooperModel(
        new Humanoid
        {
            Leg = 0.84f,
            Arm = 0.55f,
            Torso = 0.9f,
            Shoulder = 0.34f,
            Hip = 0.16f,
        }
    )
{
    // Measured from the grip to the point. The shaft also runs 1.3 back behind the hand, so the
    // whole lance is 4.2 long. The template places the impact point and the warning as shares of
    // this length.
    public const float LanceLength = 2.9f;

    public static readonly LancerModel Instance = new();

    public override Color Color => Color.Hex(0xFFA226);
    public override Vector2 Size => new(1.1f, 3.3f);

    public static void Lance(MeshBuilder mesh, Livery livery)
    {
        mesh.Frame().Rod(new(-1.3f, 0, 0), new(2, 0, 0), 0.06f, 0.06f);
        mesh.Trim(livery).Rod(new(0.25f, 0, 0), new(1.1f, 0, 0), 0.25f, 0.06f, 8);
        mesh.Sphere(0.12f, 6).At(-1.3f, 0);
        // Only the point follows LanceLength. The barbs stay near x 1.7, so a greater length
        // stretches the blade, and a value below 2.1 would turn its point inwards.
        mesh.Edge()
            .Extrude(
                [(1.75f, 0), (1.7f, 0.26f), (2.1f, 0.15f), (LanceLength, 0), (2.1f, -0.15f), (1.7f, -0.26f)],
                0.1f
            );
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Build, livery, 0.75f);
        mesh.Arms(Build, livery, 0.8f);
        mesh.On("Hips").Frame().Cylinder(0.16f, 0.5f, sides: 6).At(0, 0.2f);
        mesh.Plate(livery, 0.8f).Cylinder(0.46f, 0.5f, 0.45f, 6).Faceted().At(0, -0.08f);
        mesh.Trim(livery).Cylinder(0.48f, 0.08f, sides: 6).At(0, -0.33f);

        mesh.On("Chest")
            .Plate(livery)
            .Extrude([(-0.12f, 0), (0.12f, 0), (0.46f, 0.42f), (0.18f, 0.64f), (-0.3f, 0.6f)], 0.58f, 0.08f);
        mesh.Eye().Sphere(0.09f, 6).At(0.38f, 0.4f);
        // Drawn once on the right arm and mirrored; the long end sweeps back past the shoulder.
        mesh.On("ArmR")
            .Trim(livery)
            .Extrude([(0.22f, -0.14f), (0.16f, 0.14f), (-0.55f, 0.34f), (-0.2f, -0.12f)], 0.26f, 0.05f)
            .Mirrored();

        mesh.On("Head").Frame().Cylinder(0.09f, 0.3f, sides: 6).At(0, 0.1f);
        mesh.Plate(livery, 1.05f)
            .Extrude(
                [(-0.22f, 0.18f), (0.15f, 0.12f), (0.72f, 0.2f), (0.2f, 0.58f), (-0.2f, 0.58f)],
                0.38f,
                0.07f
            );
        // Turned about its own centre before it is moved, so the slit slopes down towards the beak
        // without leaving its place.
        mesh.Eye().Box(0.3f, 0.08f, 0.4f).Turned(z: -22).At(0.2f, 0.38f);
        // The crest has a fixed red, not a livery colour, so it looks the same at every rank.
        mesh.Paint(Color.Hex(0xF03A3A), 0.25f)
            .Extrude(
                [
                    (0.2f, 0.55f),
                    (0, 0.95f),
                    (-0.5f, 1.08f),
                    (-1.05f, 0.8f),
                    (-0.55f, 0.8f),
                    (-0.85f, 0.4f),
                    (-0.2f, 0.5f),
                ],
                0.12f
            );
    }
}
