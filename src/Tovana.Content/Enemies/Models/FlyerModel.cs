/*
 * Models the flyer: a skeleton of its own, since it is no Humanoid, a body drawn bone by bone, and
 * a sickle drawn apart about its own origin so that it can be held on either blade bone. The base
 * class calls Body through BodyIn and keeps one mesh for each livery. In the drawing code a bone
 * or paint stays in force until the next is chosen, and parts drawn on an R bone are mirrored to
 * its L twin.
 */
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>A one-eyed mechanical mantis with jagged wings, a barbed tail and a sickle on either arm.</summary>
public sealed class FlyerModel : EnemyModel
{
    /// <summary>
    /// Both the drawn point of the blade and the tip that the flyer's template swings, so the two
    /// cannot drift apart.
    /// </summary>
    public static readonly Vector3 SickleTip = new(0.75f, -0.85f, 0);
    public static readonly FlyerModel Instance = new();

    public override Color Color => Color.Hex(0xFF3FA4);
    public override Vector2 Size => new(1.6f, 2.2f);
    public override string[] Loose => ["Head", "WingL", "WingR", "Tail"];

    /// <summary>
    /// WithPair is given the L bone and makes the R one too, which Body and Loose then name.
    /// </summary>
    public override Skeleton Skeleton { get; } =
        Skeleton
            .WithRoot("Body", new Vector3(0, 1.2f, 0))
            .With("Head", "Body", 0.4f, 0.25f)
            .With("Tail", "Body", -0.35f, -0.15f)
            .WithPair("WingL", "Body", -0.15f, 0.3f, 0.2f)
            .WithPair("ArmL", "Body", 0.2f, -0.15f, 0.4f)
            .WithPair("BladeL", "ArmL", 0.42f, -0.32f);

    public static void Sickle(MeshBuilder mesh, Livery livery)
    {
        mesh.Trim(livery).Sphere(0.13f, 6);
        mesh.Edge()
            .Extrude(
                [
                    (0, 0.1f),
                    (0.45f, 0.08f),
                    (0.78f, -0.3f),
                    (SickleTip.X, SickleTip.Y),
                    (0.55f, -0.35f),
                    (0.3f, -0.14f),
                    (0, -0.1f),
                ],
                0.08f
            );
    }

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Body").Plate(livery).Ellipsoid(0.55f, 0.45f, 0.42f, 8).Turned(z: 25).Faceted();
        mesh.On("Head")
            .Plate(livery, 1.1f)
            .Extrude(
                [(-0.1f, -0.15f), (0.35f, -0.25f), (0.62f, 0.15f), (0.2f, 0.4f), (-0.15f, 0.3f)],
                0.52f,
                0.08f
            );
        mesh.Eye().Ellipsoid(0.2f, 0.17f, 0.32f, 8).At(0.36f, 0.04f);
        mesh.Trim(livery).Rod(new(0.2f, 0.3f, 0.12f), new(0.65f, 0.85f, 0.25f), 0.07f, 0).Mirrored();

        mesh.On("Tail")
            .Plate(livery, 0.85f)
            .Capsule(new(-0.25f, -0.2f, 0), new(-0.45f, -0.6f, 0), 0.36f, 0.24f);
        // The band lies on the tail's axis: that runs (-0.2, -0.4), about 27 degrees off upright,
        // and passes through (-0.32, -0.34).
        mesh.Trim(livery).Cylinder(0.36f, 0.1f, sides: 8).Turned(z: -27).At(-0.32f, -0.34f);
        mesh.Edge().Rod(new(-0.47f, -0.7f, 0), new(-0.3f, -1.25f, 0), 0.15f, 0);

        mesh.On("WingR")
            .Plate(livery, 1.1f)
            .Extrude(
                [
                    (0.1f, 0),
                    (-0.1f, 0.8f),
                    (-1.3f, 1.5f),
                    (-0.95f, 0.9f),
                    (-1.45f, 0.72f),
                    (-0.8f, 0.42f),
                    (-1, 0.12f),
                ],
                0.07f
            )
            .Mirrored();
        // The two spars follow the wing's leading edge and meet at (-0.1, 0.8); the second keeps
        // the trim paint.
        mesh.Trim(livery).Rod(new(0.08f, 0, 0), new(-0.1f, 0.8f, 0), 0.09f, 0.08f).Mirrored();
        mesh.Rod(new(-0.1f, 0.8f, 0), new(-1.45f, 1.6f, 0), 0.08f, 0.02f).Mirrored();
        // The arm ends at (0.42, -0.32), the offset of the blade bone. Change both together, or
        // the sickle parts from the arm.
        mesh.On("ArmR").Frame().Capsule(default, new(0.42f, -0.32f, 0), 0.13f, 0.08f, 6).Mirrored();
    }
}
