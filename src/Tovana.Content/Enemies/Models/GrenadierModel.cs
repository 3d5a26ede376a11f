/*
 * Models the grenadier on a Humanoid build with short legs and a long torso. Legs and Arms draw
 * the limbs from that build, and Body adds the boiler, grate, stacks and head on the trunk bones.
 * Mortar and Fist are drawn about their own origins, without bones, to be held in the hands.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>A walking boiler with twin stacks and hardly a head. One arm ends in a mortar, the other in a fist.</summary>
public sealed class GrenadierModel()
    : TrooperModel(
        new Humanoid
        {
            Leg = 0.54f,
            Arm = 0.72f,
            Torso = 1.7f,
            Shoulder = 0.92f,
            Hip = 0.42f,
        }
    )
{
    // Just past the mortar's mouth. Mortar draws with plain numbers and does not read this, so a
    // longer barrel needs a new value here.
    public static readonly Vector3 Muzzle = new(1.15f, 0, 0);
    public static readonly GrenadierModel Instance = new();

    public override Color Color => Color.Hex(0xD8602A);
    public override Vector2 Size => new(1.9f, 3.4f);

    public static void Mortar(MeshBuilder mesh, Livery livery)
    {
        mesh.Frame().Lathe([(0.22f, -0.45f), (0.42f, -0.25f), (0.34f, 0.9f)], 8).AlongX();
        mesh.Trim(livery).Cylinder(0.47f, 0.3f, sides: 8).AlongX().At(0.95f, 0);
        mesh.Plate(livery, 1.15f).Cylinder(0.46f, 0.4f, sides: 8).AlongX().At(0.1f, 0);
        // Repeated counts the first ring, so there are two, at x 0.55 and 1.1.
        mesh.Edge().Cylinder(0.38f, 0.1f, sides: 8).AlongX().At(0.55f, 0).Repeated(2, new(0.55f, 0, 0));
    }

    public static void Fist(MeshBuilder mesh, Livery livery)
    {
        mesh.Trim(livery).Box(0.8f, 0.7f, 0.7f, 0.14f).At(0, -0.15f);
        mesh.Edge().Cone(0.12f, 0.25f, 4).Turned(z: 180).At(-0.24f, -0.48f).Repeated(3, new(0.24f, 0, 0));
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Build, livery, 1.7f);
        mesh.Arms(Build, livery, 1.7f);
        mesh.On("Hips").Frame().Cylinder(0.55f, 0.55f, 1.3f, 8).At(0, 0.15f);

        mesh.On("Chest")
            .Plate(livery)
            .Lathe([(0.65f, -0.25f), (0.95f, 0.2f), (0.98f, 0.7f), (0.78f, 1.1f), (0.4f, 1.3f)], 12)
            .Scaled(1, 1, 0.85f);
        // Flattened across z almost as much as the boiler, so the belt hugs it all round.
        mesh.Trim(livery).Cylinder(0.86f, 0.16f, 1.12f, 12).Scaled(1, 1, 0.86f).At(0, -0.04f);
        mesh.Frame().Box(0.5f, 0.56f, 0.95f, 0.06f).At(0.74f, 0.42f);
        // Three glowing bars at heights 0.27, 0.42 and 0.57, centred on the grate. They reach x
        // 1.02 against its 0.99, so they stand clear of its face.
        mesh.Eye().Box(0.46f, 0.08f, 0.98f).At(0.79f, 0.27f).Repeated(3, new(0, 0.15f, 0));
        // Each stack starts 0.15 ahead of its top and so leans back; the rear one is shorter. The
        // collar and glowing rim are placed from the same x and top.
        foreach (var (x, top) in new[] { (-0.55f, 2.05f), (-0.98f, 1.65f) })
        {
            mesh.Frame().Rod(new(x + 0.15f, 0.5f, 0), new(x, top, 0), 0.2f, 0.17f);
            mesh.Trim(livery).Cylinder(0.19f, 0.22f, 1.4f, 6).At(x, top);
            mesh.Edge().Cylinder(0.2f, 0.06f, sides: 6).At(x, top + 0.12f);
        }
        mesh.On("ArmR").Plate(livery, 1.2f).Sphere(0.44f, 8).Faceted().Mirrored();

        mesh.On("Head").Trim(livery).Dome(0.42f, 0.48f, 0.4f, 8).At(0.28f, 0);
        mesh.Eye().Box(0.3f, 0.1f, 0.62f).At(0.53f, 0.2f);
    }
}
