/*
 * Models the shield bearer on a short, broad Humanoid build. Body draws the limbs from the build
 * and then the trunk, shoulders and helm. Mace and Shield are drawn about their own origins,
 * without bones, so that each can be held, and the shield can be a separate object from the body.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>Squat and square, with a horned bucket of a helm, a mace, and a shield as tall as itself.</summary>
public sealed class ShieldModel()
    : TrooperModel(
        new Humanoid
        {
            Leg = 0.53f,
            Arm = 0.55f,
            Torso = 1.05f,
            Shoulder = 0.58f,
            Hip = 0.28f,
        }
    )
{
    // Reaches the far side of the head, 1.1 + 0.3. Mace does not read it, so keep the two in step.
    public const float MaceLength = 1.4f;

    public static readonly ShieldModel Instance = new();

    public override Color Color => Color.Hex(0xD42A66);
    public override Vector2 Size => new(1.3f, 2.8f);

    public static void Mace(MeshBuilder mesh, Livery livery)
    {
        mesh.Frame().Rod(new(-0.25f, 0, 0), new(1, 0, 0), 0.07f, 0.07f);
        mesh.Trim(livery).Sphere(0.3f, 6).Faceted().At(1.1f, 0);
        // The spike is set 0.22 above the origin, copied seven times round z, about 51 degrees
        // apart, and then the whole ring is moved onto the head. Moved first, the spikes would
        // circle the grip.
        mesh.Edge().Cone(0.12f, 0.3f, 4).At(0, 0.22f).Around(Vector3.UnitZ, 7).At(1.1f, 0);
    }

    /// <summary>Bowed, so that it has breadth even from the side.</summary>
    public static void Shield(MeshBuilder mesh, Livery livery)
    {
        // Outlines here are side views, extruded across z. The trim lies furthest back and shows
        // as a border round the plate.
        mesh.Trim(livery)
            .Extrude(
                [
                    (-0.1f, 1.25f),
                    (0.35f, 1.05f),
                    (0.62f, 0.4f),
                    (0.62f, -0.5f),
                    (0.3f, -1.2f),
                    (-0.1f, -1.3f),
                    (0.05f, 0),
                ],
                0.85f,
                0.08f
            );
        // Smaller in outline than the trim but wider across z, 0.97 against 0.85, so the plate
        // covers the trim's flanks when seen from the side.
        mesh.Plate(livery, 1.15f)
            .Extrude(
                [
                    (0.08f, 1),
                    (0.3f, 0.9f),
                    (0.5f, 0.35f),
                    (0.5f, -0.45f),
                    (0.25f, -1.02f),
                    (0.08f, -1.05f),
                    (0.18f, 0),
                ],
                0.97f,
                0.03f
            );
        // A narrow glowing band that follows the bow of the shield. It reaches x 0.72, which is
        // 0.1 beyond the trim, so it is not buried.
        mesh.Eye()
            .Extrude(
                [
                    (0.36f, 1.08f),
                    (0.44f, 1.06f),
                    (0.72f, 0.42f),
                    (0.72f, -0.52f),
                    (0.39f, -1.21f),
                    (0.3f, -1.2f),
                    (0.58f, 0),
                ],
                0.3f
            );
        // A spike that tapers to nothing, rooted just inside the shield's face.
        mesh.Frame().Rod(new(0.6f, -0.05f, 0), new(1.05f, -0.05f, 0), 0.24f, 0);
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Build, livery, 1.35f);
        mesh.Arms(Build, livery, 1.25f);
        mesh.On("Hips").Frame().Box(0.7f, 0.55f, 0.8f, 0.08f).At(0, 0.12f);
        mesh.Plate(livery, 0.8f).Box(1, 0.36f, 1.05f, 0.05f, 0.8f).At(0, -0.02f);

        mesh.On("Chest").Plate(livery).Box(0.9f, 0.8f, 0.9f, 0.14f, 1.2f).At(0, 0.36f);
        mesh.Eye().Box(0.1f, 0.26f, 0.26f).At(0.48f, 0.35f);
        mesh.On("ArmR").Trim(livery).Box(0.72f, 0.2f, 0.5f, 0.05f, 0.85f).At(0, -0.1f, -0.06f).Mirrored();
        mesh.Plate(livery, 1.15f).Box(0.62f, 0.26f, 0.46f, 0.07f, 0.75f).At(0, 0.12f, -0.04f).Mirrored();

        mesh.On("Head").Plate(livery, 1.15f).Cylinder(0.36f, 0.58f, 0.9f, 8).Faceted().At(0.05f, 0.28f);
        mesh.Eye().Box(0.36f, 0.1f, 0.62f).At(0.25f, 0.34f);
        // Keeps the eye paint, so this upright bar joins the slit above it into a glowing T.
        mesh.Box(0.12f, 0.3f, 0.12f).At(0.38f, 0.2f);
        // The horn is mirrored about x = 0 and the pair is then moved to the helm's centre at
        // 0.05. Moved first, the horns would sit unevenly on the helm.
        mesh.Trim(livery)
            .Extrude(
                [(0.15f, 0.42f), (0.5f, 0.55f), (0.62f, 0.8f), (0.5f, 1.12f), (0.42f, 0.8f), (0.1f, 0.62f)],
                0.16f
            )
            .MirroredX()
            .At(0.05f, 0);
    }
}
