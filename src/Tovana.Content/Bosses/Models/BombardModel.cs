/*
 * Describes a four-legged boss to BossModel, which rigs the mesh that Body draws and hangs the
 * muzzle on the gun. Chassis is the root: the legs branch from it on one side and the hull on the
 * other, and the hull carries keep, mast and gun. Leg draws both pairs of legs from one set of
 * shapes, and Hull draws the body with the keep on top. Points in the mesh are relative to their
 * bone, so moving a bone means checking the shapes that reach to the next one.
 */
using Tovana.Content.Enemies.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>A battlemented keep on four crab's legs, with a bell-mouthed gun and a dish that calls up its mortars.</summary>
internal sealed class BombardModel : BossModel
{
    public override string Name => "bombard";
    public override Livery Livery { get; } = new(Color.Hex(0xE8702A), Color.Hex(0xFFE0A8), 0);
    public override Vector2 Size => new(4.6f, 5.6f);
    public override float Scale => 1.25f;
    public override (Vector2, float) Face => (new(0.15f, 4.45f), 1.55f);
    public override string[] Loose => ["Keep", "Gun", "Mast", "ForeR", "HindL"];
    public override (string, float)[] GunChain => [("Hull", 0.12f), ("Gun", 1)];

    /// <summary>
    /// Measured from Gun, the last bone of the chain, not from Barrel. The barrel's mouth is at 0.5
    /// + 2.35 = 2.85, so shots start just in front of it, and moving Barrel alone leaves the muzzle
    /// where it is.
    /// </summary>
    protected override Vector3 MuzzleOffset => new(3, 0, 0);
    protected override float TurnToViewer => 22;
    protected override Rotor[] Rotors => [new("Dish", Vector3.UnitY, 90, 600)];

    // The legs hang from the chassis, so the hull can rock and sink while the feet stay put.
    protected override Skeleton Skeleton { get; } =
        Skeleton
            .WithRoot("Chassis", new Vector3(0, 1.6f, 0))
            .With("Hull", "Chassis", 0, 0.5f)
            .With("Keep", "Hull", -0.45f, 1.7f)
            .With("Mast", "Hull", -1.7f, 1.2f)
            .With("Dish", "Mast", 0, 2.7f)
            .With("Gun", "Hull", 1, 0.95f)
            .With("Barrel", "Gun", 0.5f, 0)
            .WithPair("ForeL", "Chassis", 0.9f, 0, 1.3f)
            .WithPair("ForeShinL", "ForeL", 1.2f, 0.5f, 0.2f)
            .WithPair("HindL", "Chassis", -0.9f, 0, 1.3f)
            .WithPair("HindShinL", "HindL", -1.2f, 0.5f, 0.2f);

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Chassis").Frame().Box(2.2f, 1, 2.3f, 0.25f, 1.2f);
        mesh.Edge().Box(1.2f, 0.14f, 2.6f).At(0, -0.1f);
        Leg(mesh, livery, "Fore", 1);
        Leg(mesh, livery, "Hind", -1);
        Hull(mesh, livery);

        // A ball centred on the bone looks the same at any aim, so no gap opens as the gun turns.
        mesh.On("Gun").Frame().Sphere(0.95f);
        mesh.On("Barrel")
            .Frame()
            .Lathe([(0.62f, 0), (0.55f, 1.3f), (0.72f, 1.9f), (1.08f, 2.35f)], 10)
            .AlongX();
        mesh.Trim(livery).Cylinder(0.72f, 0.24f).AlongX().At(0.7f, 0).Repeated(2, new(0.5f, 0, 0));
        mesh.Plate(livery).Torus(1.02f, 0.17f, 10, 4).AlongX().At(2.38f, 0);
        mesh.Edge().Cylinder(0.9f, 0.1f).AlongX().At(2.38f, 0);

        mesh.On("Mast").Frame().Cylinder(0.2f, 2.8f, 0.6f, 6).At(0, 1.3f);
        // The tilt makes the spin visible: upright, the dish would turn about its own axis and
        // hardly seem to move.
        mesh.On("Dish").Trim(livery).Lathe([(0.15f, 0), (0.55f, 0.15f), (0.8f, 0.42f)], 8).Turned(z: -55);
        mesh.Edge().Cone(0.16f, 1.1f, 4).Turned(z: -55);
    }

    private static void Hull(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Hull")
            .Plate(livery)
            .Extrude(
                [(-1.7f, 0), (1.3f, 0), (1.7f, 0.45f), (0.9f, 1.75f), (-1.8f, 1.75f), (-2.3f, 0.8f)],
                2.6f,
                0.22f
            );
        // The band is slightly deeper than the hull, 2.66 against 2.6, and the slits deeper again
        // at 2.7, so each shows on both flanks without a mirrored copy.
        mesh.Frame().Box(2.4f, 0.5f, 2.66f).At(-0.5f, 0.85f);
        // Five slits, 0.44 apart, reach from x -1.6 to 0.63, inside the band, which spans -1.7 to
        // 0.7.
        mesh.Eye()
            .Extrude([(0, -0.2f), (0.22f, -0.2f), (0.47f, 0.2f), (0.25f, 0.2f)], 2.7f)
            .At(-1.6f, 0.85f)
            .Repeated(5, new(0.44f, 0, 0));

        mesh.On("Keep")
            .Plate(livery, 0.8f)
            .Lathe([(1.1f, 0), (1, 0.9f), (1.3f, 1.1f), (1.3f, 1.35f)], 8)
            .Faceted();
        // Six merlons stand in a ring, their feet sunk a little below the keep's rim at 1.35 so
        // that no gap shows.
        mesh.Trim(livery).Box(0.34f, 0.55f, 0.58f, 0.05f).At(1.08f, 1.55f).Around(Vector3.UnitY, 6);
        mesh.Frame().Box(1, 0.5f, 1.7f, 0.12f).At(0.6f, 0.55f);
        mesh.Eye().Box(0.2f, 0.2f, 0.5f).Turned(x: -18).At(1.04f, 0.55f, 0.36f).Mirrored();
        mesh.Box(0.55f, 0.17f, 1.74f).Turned(z: -14).At(0.62f, 0.6f);
    }

    /// <summary>
    /// Side is 1 for the fore legs and -1 for the hind ones, and flips each shape along x.
    /// </summary>
    private static void Leg(MeshBuilder mesh, Livery livery, string name, float side)
    {
        // The thigh must end where the skeleton puts the shin's bone, at (1.2, 0.5, 0.2) for a
        // fore leg, or the knee comes apart.
        mesh.On(name + "L").Frame().Capsule(default, new(1.2f * side, 0.5f, 0.2f), 0.42f, 0.32f).Mirrored();
        mesh.On(name + "ShinL")
            .Plate(livery, 0.9f)
            .Extrude(
                [(-0.35f, 0.3f), (0.3f, 0.7f), (0.85f, -0.3f), (0.7f, -1.6f), (0.15f, -1.6f), (-0.3f, -0.5f)],
                0.8f,
                0.14f
            )
            .Scaled(side, 1, 1)
            .Mirrored();
        mesh.Trim(livery).Cylinder(0.26f, 0.92f, sides: 8).AlongZ().At(0.1f * side, 0).Mirrored();
        // The shin's bone is 1.6 + 0.5 = 2.1 above the floor, and this foot reaches about 2.1
        // below it, so the sole rests on the floor.
        mesh.Frame().Box(1, 0.55f, 0.9f, 0.08f, 0.55f).At(0.45f * side, -1.83f).Mirrored();
    }
}
