/*
 * Models a hovering boss whose head, gun and stakes each hang from the body on their own bone, so
 * that they can move apart from it. Body lays down the hull, hands the builder to Lantern for
 * everything above it and to Guns for the weapons, then adds the keel and stakes itself. Each
 * helper picks its own bones first, so it doesn't matter which bone was in use before. Shapes that
 * follow without a new On or paint call keep the last bone and colour.
 */
using Tovana.Content.Enemies.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>A flying watchtower: one great eye under a rotor, twin rail guns, and three stakes that dangle below.</summary>
internal sealed class PicketModel : BossModel
{
    public override string Name => "picket";
    public override Livery Livery { get; } = new(Color.Hex(0xFF8420), Color.Hex(0xFFEBD0), 0);
    public override Vector2 Size => new(3, 5.4f);
    public override (Vector2, float) Face => (new(0.3f, 3.95f), 1.55f);
    public override string[] Loose => ["Head", "Rotor", "Gun", "StakeFront", "StakeBack"];
    public override (string, float)[] GunChain => [("Body", 0.08f), ("Gun", 1)];

    /// <summary>
    /// The zero depth puts the muzzle midway between the two rails. Their tips lie 0.6 + 2.1 = 2.7
    /// ahead of the gun's pivot, just short of this point.
    /// </summary>
    protected override Vector3 MuzzleOffset => new(2.9f, 0, 0);
    protected override float TurnToViewer => 46;
    protected override Rotor[] Rotors => [new("Rotor", Vector3.UnitY, 520, 1100)];

    /// <summary>
    /// Offsets count from the parent, so heights add up: the head sits at 2.4 + 0.6 = 3, the roof
    /// at 4.55 and the rotor at 5.7. Moving the head takes the lid, roof and rotor along.
    /// </summary>
    protected override Skeleton Skeleton { get; } =
        Skeleton
            .WithRoot("Body", new Vector3(0, 2.4f, 0))
            .With("Head", "Body", 0, 0.6f)
            .With("Lid", "Head", 0.55f, 0.85f)
            .With("Roof", "Head", 0, 1.55f)
            .With("Rotor", "Roof", 0, 1.15f)
            .With("Gun", "Body", 0, 0)
            .With("Rails", "Gun", 0.6f, 0)
            .With("StakeFront", "Body", 0.6f, -0.5f)
            .With("StakeBack", "Body", -0.6f, -0.5f)
            .With("Keel", "Body", 0, -0.8f);

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Body")
            .Plate(livery, 0.85f)
            .Lathe([(0.45f, -0.9f), (1, -0.1f), (1, 0.3f), (0.6f, 0.65f)], 6)
            .Faceted();
        Lantern(mesh, livery);
        Guns(mesh, livery);

        mesh.On("Keel").Frame().Cylinder(0.25f, 0.6f, 1.5f, 6).At(0, -0.2f);
        mesh.Trim(livery).Lathe([(0, -1.9f), (0.36f, -0.7f), (0.2f, -0.45f)], 4).Faceted();
        // Both stakes share one outline, drawn for the front. Scaling x by side comes last, so the
        // shift and the lean flip with it: the band at 0.85 goes to -0.85 for the back stake.
        foreach (var (bone, side) in new[] { ("StakeFront", 1f), ("StakeBack", -1f) })
        {
            mesh.On(bone).Frame().Capsule(default, new(0.7f * side, -0.35f, 0), 0.2f, 0.2f, 6);
            mesh.Plate(livery)
                .Extrude([(0.5f, -0.2f), (1.05f, 0.05f), (1.15f, -0.7f), (0.6f, -1.85f)], 0.42f, 0.1f)
                .Scaled(side, 1, 1);
            mesh.Edge().Box(0.12f, 0.6f, 0.46f).Turned(z: -12).At(0.85f, -0.6f).Scaled(side, 1, 1);
        }
    }

    private static void Lantern(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Head").Plate(livery).Lathe([(0.8f, 0), (1.2f, 0.35f), (1.3f, 1.55f)], 8).Faceted();
        mesh.Frame().Cylinder(0.86f, 0.9f, sides: 12).AlongX().At(0.9f, 0.82f);
        // The glow, the eye and the pupil are centred ever further forward, at 1.33, 1.64 and
        // 1.76, so that none is buried in the one behind.
        mesh.Paint(Color.Hex(0xFF3F9A), glow: 1).Dome(0.72f, 0.4f, 0.72f, 12).AlongX().At(1.33f, 0.82f);
        mesh.Eye().Ellipsoid(0.16f, 0.44f, 0.44f, 10).At(1.64f, 0.82f);
        mesh.Paint(Color.Hex(0x2A0A20)).Ellipsoid(0.1f, 0.34f, 0.13f, 6).At(1.76f, 0.82f);
        mesh.Frame().Box(0.6f, 0.12f, 0.2f).At(-0.3f, 0.6f, 1.14f).Repeated(3, new(0, 0.26f, 0)).Mirrored();
        mesh.On("Lid").Trim(livery).Box(0.7f, 0.2f, 1.7f, 0.07f).At(0.72f, 0.74f);

        mesh.On("Roof")
            .Paint(Color.Hex(0xC81E46))
            .Lathe([(1.55f, 0), (1.55f, 0.14f), (0.35f, 0.8f)], 8)
            .Faceted();
        mesh.Frame().Cylinder(0.17f, 0.6f, sides: 6).At(0, 0.95f);
        mesh.On("Rotor").Trim(livery).Cone(0.34f, 0.7f, 6).At(0, -0.1f);
        // The pitch comes before the shift and the copying, so each blade tilts about its own
        // length and all three tilt alike.
        mesh.Box(2.3f, 0.09f, 0.55f, 0.03f).Turned(x: 22).At(1.3f, 0).Around(Vector3.UnitY, 3);
        // The blade ends at 1.3 + 1.15 = 2.45 and the tip begins at 2.4, so they overlap. The tip
        // is slightly thicker and wider, which lets it cover the blade there. Its pitch must match
        // the blade's.
        mesh.Edge().Box(0.4f, 0.11f, 0.57f).Turned(x: 22).At(2.6f, 0).Around(Vector3.UnitY, 3);
    }

    // One on either flank, so that they clear the body at any angle.
    private static void Guns(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Gun").Frame().Cylinder(0.3f, 2.4f, sides: 8).AlongZ();
        mesh.Trim(livery)
            .Extrude(
                [(-0.9f, 0.2f), (-0.4f, 0.45f), (1, 0.32f), (1, -0.32f), (-0.4f, -0.45f), (-0.9f, -0.2f)],
                0.5f,
                0.1f
            )
            .At(0, 0, 1.2f)
            .Mirrored();
        mesh.Edge().Cylinder(0.2f, 0.58f, sides: 8).AlongZ().At(0, 0, 1.2f).Mirrored();
        mesh.On("Rails").Frame().Rod(new(0, 0, 1.2f), new(2.1f, 0, 0.45f), 0.24f, 0.17f).Mirrored();
        // The step between rings follows the rail's slope: the rail closes in by 0.75 over a
        // length of 2.1, which is 0.15 for each 0.42. The rings thus sit at depths 0.77, 0.62 and
        // 0.47, on the rail's own line. Move a rail end and these must move too.
        mesh.Paint(Color.Hex(0xFF3F9A), glow: 1)
            .Cylinder(0.28f, 0.12f, sides: 6)
            .AlongX()
            .At(1.2f, 0, 0.77f)
            .Repeated(3, new(0.42f, 0, -0.15f))
            .Mirrored();
    }
}
