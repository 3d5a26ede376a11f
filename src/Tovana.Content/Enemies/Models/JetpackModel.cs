/*
 * Models the jetpack pilot on a small Humanoid build. Body draws the limbs from the build, then
 * hangs a pair of rockets on the chest bone, placed by Nozzle, so they move with the torso.
 * Blunderbuss is drawn apart, about its own origin, to be held in a hand.
 */
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>A small round-headed pilot slung under a finned rocket, with a blunderbuss.</summary>
public sealed class JetpackModel()
    : TrooperModel(
        new Humanoid
        {
            Leg = 0.5f,
            Arm = 0.44f,
            Torso = 0.8f,
            Shoulder = 0.4f,
        }
    )
{
    // Only the height is read by Blunderbuss; the barrel's length is written out there, so a
    // change of x must be made in both places.
    public static readonly Vector3 Muzzle = new(1, 0.1f, 0);

    /// <summary>On the chest; its twin lies across z.</summary>
    public static readonly Vector3 Nozzle = new(-0.72f, -0.5f, 0.3f);

    public static readonly JetpackModel Instance = new();

    public override Color Color => Color.Hex(0xFF6A28);
    public override Vector2 Size => new(1.4f, 2.7f);

    public static void Blunderbuss(MeshBuilder mesh, Livery livery)
    {
        mesh.Frame().Box(0.65f, 0.32f, 0.28f, 0.06f).At(0.1f, Muzzle.Y);
        mesh.Trim(livery).Lathe([(0.12f, 0.35f), (0.13f, 0.7f), (0.28f, 0.95f)], 8).AlongX().At(0, Muzzle.Y);
        mesh.Edge().Cylinder(0.25f, 0.07f, sides: 8).AlongX().At(0.97f, Muzzle.Y);
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.Legs(Build, livery, 0.8f);
        mesh.Arms(Build, livery, 0.9f);
        mesh.On("Hips").Frame().Sphere(0.28f, 8).At(0, 0.08f);
        mesh.On("Chest").Plate(livery).Ellipsoid(0.4f, 0.42f, 0.42f, 8).At(0, 0.26f);
        mesh.Trim(livery).Cylinder(0.33f, 0.1f, sides: 8).At(0, 0.6f);

        // The whole rocket takes its x and z from Nozzle, but its heights are fixed. Moving Nozzle
        // up or down would shift only the glowing disc and part it from the skirt above.
        var (x, z) = (Nozzle.X, Nozzle.Z);
        mesh.Plate(livery, 0.85f)
            .Lathe([(0.22f, -0.2f), (0.34f, 0.1f), (0.34f, 0.8f), (0.22f, 1.15f)], 8)
            .At(x, 0, z)
            .Mirrored();
        mesh.Trim(livery).Cone(0.23f, 0.45f, 8).At(x, 1.15f, z).Mirrored();
        // Still in the trim paint of the nose cone.
        mesh.Cylinder(0.36f, 0.12f, sides: 8).At(x, 0.5f, z).Mirrored();
        mesh.Frame().Cylinder(0.3f, 0.3f, 0.55f, 8).At(x, -0.33f, z).Mirrored();
        mesh.Eye().Cylinder(0.23f, 0.08f, sides: 8).At(Nozzle).Mirrored();
        mesh.Plate(livery, 1.1f)
            .Extrude([(-0.25f, 0.8f), (-1, 0.25f), (-1.15f, -0.45f), (-0.7f, -0.05f), (-0.25f, 0.1f)], 0.1f)
            .At(x, 0, z)
            .Mirrored();

        mesh.On("Head").Plate(livery, 1.1f).Sphere(0.42f).At(0.08f, 0.38f);
        mesh.Frame().Cylinder(0.43f, 0.2f).At(0.08f, 0.4f);
        mesh.Eye().Sphere(0.17f, 8).At(0.38f, 0.4f, 0.2f).Mirrored();
    }
}
