/*
 * Models the gunner on a Humanoid build that sets only leg, torso and shoulder and leaves the
 * other measures at their defaults. Body draws the limbs from the build, then the coat, pack, head
 * and hat on the trunk bones. Rifle is drawn about its own origin, along +x, so that it can be
 * held and aimed apart from the body.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>A lean marksman under a broad dish of a hat, in a split coat, with a long rifle.</summary>
public sealed class GunnerModel()
    : TrooperModel(
        new Humanoid
        {
            Leg = 0.7f,
            Torso = 0.88f,
            Shoulder = 0.36f,
        }
    )
{
    // The end of the barrel. Rifle builds the barrel and its tip from this, but the stock and the
    // rings have fixed places.
    public static readonly Vector3 Muzzle = new(1.7f, 0.14f, 0);
    public static readonly GunnerModel Instance = new();

    public override Color Color => Color.Hex(0xEE52F0);
    public override Vector2 Size => new(1.1f, 3);

    public static void Rifle(MeshBuilder mesh, Livery livery)
    {
        mesh.Frame()
            .Extrude(
                [(-0.6f, 0.22f), (0.7f, 0.28f), (0.8f, 0.02f), (0.1f, -0.04f), (-0.6f, -0.14f)],
                0.2f,
                0.03f
            );
        mesh.Trim(livery).Rod(new(0.6f, Muzzle.Y, 0), Muzzle, 0.075f, 0.065f);
        mesh.Rod(new(0.05f, 0.38f, 0), new(0.6f, 0.38f, 0), 0.07f, 0.1f);
        // Three glowing rings along the barrel, at x 0.95, 1.12 and 1.29.
        mesh.Edge()
            .Cylinder(0.15f, 0.07f, sides: 6)
            .AlongX()
            .At(0.95f, Muzzle.Y)
            .Repeated(3, new(0.17f, 0, 0));
        mesh.Box(0.2f, 0.2f, 0.2f, 0.04f).At(Muzzle.X - 0.08f, Muzzle.Y);
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Build, livery, 0.85f);
        mesh.Arms(Build, livery, 0.85f);
        mesh.On("Hips").Frame().Box(0.38f, 0.5f, 0.46f, 0.06f).At(0, 0.12f);
        // One coat tail, set 0.32 off the middle and mirrored, which leaves the split between the
        // two.
        mesh.Plate(livery, 0.8f)
            .Extrude(
                [(0.15f, 0.2f), (-0.25f, 0.2f), (-0.85f, -0.95f), (-0.42f, -0.72f), (-0.25f, -0.9f)],
                0.1f
            )
            .At(0, 0, 0.32f)
            .Mirrored();
        mesh.Trim(livery).Box(0.5f, 0.12f, 0.74f, 0.03f).At(-0.02f, 0.2f);

        mesh.On("Chest").Plate(livery).Box(0.48f, 0.62f, 0.52f, 0.1f, 1.25f).At(0, 0.32f);
        mesh.Plate(livery, 0.8f).Cylinder(0.24f, 0.24f, 1.45f, 6).At(-0.03f, 0.7f);
        mesh.Frame().Box(0.3f, 0.5f, 0.4f, 0.05f).At(-0.42f, 0.3f);
        // Slightly wider across z than the pack, 0.44 against 0.4, so the glow shows on both its
        // sides.
        mesh.Edge().Box(0.08f, 0.32f, 0.44f).At(-0.45f, 0.3f);
        mesh.On("ArmR").Trim(livery).Sphere(0.19f, 6).Mirrored();

        mesh.On("Head").Frame().Sphere(0.25f, 8).At(0.03f, 0.28f);
        mesh.Eye().Cylinder(0.13f, 0.26f, 1.15f, 8).AlongX().At(0.27f, 0.28f);
        mesh.Plate(livery, 1.05f)
            .Lathe([(0.82f, 0), (0.3f, 0.2f), (0, 0.42f)], 12)
            .Turned(z: -5)
            .At(0, 0.46f);
        // The rim has the same tilt as the hat. Turning by -5 degrees dips the front edge by about
        // 0.07; change both angles together.
        mesh.Trim(livery).Cylinder(0.84f, 0.05f, sides: 12).Turned(z: -5).At(0, 0.45f);
    }
}
