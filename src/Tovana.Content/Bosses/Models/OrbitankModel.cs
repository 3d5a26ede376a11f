/*
 * Builds the mesh, bones and combat settings of a boss shaped as a wheel that rolls round a fixed
 * core. The core, eye, lids and lance hang from "Core", while the plates hang from "Wheel", so the
 * rolling carries the plates and leaves the eye level. The bone names, the skeleton and the mesh
 * all run over the same plate count. In the mesh code a call to On picks the bone, and the shapes
 * after it go to that bone until the next On.
 */
using Tovana.Content.Enemies.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>A rolling ball of six toothed plates, which part to show the furnace and the guns within.</summary>
internal sealed class OrbitankModel : BossModel
{
    /// <summary>
    /// At six, the plates stand 60 degrees apart and each spans 56, from -28 to 28, which leaves a
    /// 4 degree slit between neighbours. Another count needs other ring angles in Plate, and an odd
    /// one would put two plates of the same shade side by side.
    /// </summary>
    private const int Plates = 6;
    private const float Radius = 3;
    private const float Shell = 2.55f;
    private const float Hollow = 1.55f;

    // Each plate's cross-section, as distance from the axle and depth.
    private static readonly (float Radius, float Z)[] Section =
    [
        (Hollow, -1.5f),
        (2.15f, -1.25f),
        (Shell, -0.5f),
        (Shell, 0.5f),
        (2.15f, 1.25f),
        (Hollow, 1.5f),
    ];

    public override string Name => "orbitank";
    public override Livery Livery { get; } = new(Color.Hex(0xFF2E3E), Color.Hex(0xFFD76A), 0.1f);
    public override Vector2 Size => new(5.2f, 5.6f);
    public override float Scale => 1.25f;
    public override (Vector2, float) Face => (new(-0.2f, Radius - 0.2f), 2.5f);
    public override string[] Loose => [.. Enumerable.Range(0, Plates).Select(PlateBone)];
    public override (string, float)[] LaserChain => [("Eye", 1)];

    protected override Vector3 MuzzleOffset => new(4.3f, 0, 0);
    protected override float TurnToViewer => 14;
    protected override Rotor[] Rotors => [new("Wheel", Vector3.UnitZ, 0, -420, Radius)];

    /// <summary>
    /// Folds the plate bones onto the fixed ones, each With handing its skeleton to the next step.
    /// The plates pivot on the axle, not at their own middles, so their shapes are modelled at full
    /// distance from it.
    /// </summary>
    protected override Skeleton Skeleton { get; } =
        Enumerable
            .Range(0, Plates)
            .Aggregate(
                Skeleton
                    .WithRoot("Core", new Vector3(0, Radius, 0))
                    .With("Wheel", "Core", 0, 0)
                    .With("Eye", "Core", 0, 0)
                    .With("Lids", "Eye", 0, 0)
                    .With("Lance", "Eye", 0, 0),
                (skeleton, i) => skeleton.With(PlateBone(i), "Wheel", 0, 0)
            );

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Core").Frame().Ellipsoid(1.5f, 1.5f, 1.6f, 12);
        mesh.On("Wheel").Paint(Color.Hex(0xFFA02A), glow: 1).Cylinder(1.95f, 1.2f, sides: 12).AlongZ();
        mesh.Frame()
            .Rod(new(1, 0, 0.7f), new(2.4f, 0, 0.7f), 0.2f, 0.2f)
            .Around(Vector3.UnitZ, Plates)
            .Mirrored();
        // The half step of 30 degrees puts these rods behind the slits, as the plates are centred
        // on multiples of 60.
        mesh.Rod(new(1.5f, 0, 0), new(2.45f, 0, 0), 0.34f, 0.26f).Turned(z: 30).Around(Vector3.UnitZ, Plates);
        for (var i = 0; i < Plates; i++)
            Plate(mesh.On(PlateBone(i)), livery, 360f * i / Plates, i % 2 == 0 ? 1 : 0.62f);

        // An eye on either hub, so that it glares whichever way it faces.
        mesh.On("Eye").Trim(livery).Torus(1.22f, 0.2f, 12, 4).AlongZ().At(0, 0, 1.45f).Mirrored();
        mesh.Paint(Color.Hex(0xFF3FB4), glow: 1).Ellipsoid(1.1f, 1.1f, 0.4f, 12).At(0, 0, 1.5f).Mirrored();
        mesh.Eye().Ellipsoid(0.62f, 0.62f, 0.25f, 10).At(0.25f, -0.1f, 1.75f).Mirrored();
        mesh.Paint(Color.Hex(0x2A0A20)).Ellipsoid(0.14f, 0.5f, 0.12f, 6).At(0.32f, -0.1f, 1.96f).Mirrored();
        mesh.On("Lids")
            .Frame()
            .Extrude(
                [(-1.1f, 0.62f), (1.15f, 0.12f), (0.95f, 0.8f), (0.3f, 1.2f), (-0.5f, 1.15f)],
                0.7f,
                0.1f
            )
            .At(0, 0, 1.8f)
            .Mirrored();
        mesh.On("Lance").Frame().Rod(new(-1.4f, 0, 0), new(1.6f, 0, 0), 0.6f, 0.4f, 8);
        mesh.Trim(livery).Cone(0.16f, 1, 4).AlongX().At(1.4f, 0.42f).Around(Vector3.UnitX, 4);
        mesh.Eye().Sphere(0.34f, 8).At(1.75f, 0);
    }

    /// <summary>
    /// Counts from 1, so index 0 is "Plate1". The loose list, the skeleton and the mesh all take
    /// their names from here and cannot drift apart.
    /// </summary>
    private static string PlateBone(int index) => $"Plate{index + 1}";

    private static void Plate(MeshBuilder mesh, Livery livery, float angle, float shade)
    {
        // Joins four copies of the cross-section, each swung about the axle by Ring. At 28 degrees
        // a shell point 2.55 out lands at about x 2.25, y 1.20.
        mesh.Plate(livery, shade).Loft(Ring(-28), Ring(-10), Ring(10), Ring(28)).Turned(z: angle).Faceted();
        // The tooth's foot starts at 2.35, beneath the shell at 2.55, so that no gap shows where
        // they meet.
        mesh.Trim(livery)
            .Extrude([(Shell - 0.2f, -0.6f), (Radius + 0.25f, -0.5f), (Shell - 0.1f, 0.65f)], 0.8f, 0.12f)
            .Turned(z: angle);
        mesh.Eye().Box(0.16f, 0.8f, 0.14f).At(1.88f, 0, 1.35f).Turned(z: angle).Mirrored();

        static Vector3[] Ring(float degrees) =>
            Array.ConvertAll(
                Section,
                each => Vector3.Transform(new(each.Radius, 0, each.Z), Turn.AboutZ(degrees))
            );
    }
}
