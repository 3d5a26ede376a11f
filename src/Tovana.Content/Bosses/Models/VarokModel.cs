/*
 * Models a humanoid boss from one set of proportions, which gives the skeleton, the stature and
 * the limb lengths. A fork bone on the left hand and a row of cloak bones on the chest are added
 * to the standard humanoid. Body goes from the legs up through the torso to Helm and Arms, and
 * then hangs one blade on each cloak bone. Guns are aimed with the right arm and lasers with the
 * left, and MuzzleBone leads from the aimed arm to the hand that holds the weapon.
 */
using Tovana.Content.Enemies.Models;
using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Bosses.Models;

/// <summary>A tall warlord on jet heels: a crescent crest, a cloak of blades, a carbine in one hand and a beam fork in the other.</summary>
internal sealed class VarokModel : BossModel
{
    /// <summary>
    /// A change here moves the joints, the thighs and the arms together. The shin plates, boots,
    /// armour and weapons have sizes of their own and must be fitted by hand.
    /// </summary>
    private static readonly Humanoid Frame = new()
    {
        Leg = 1.4f,
        Arm = 0.95f,
        Torso = 1.8f,
        Shoulder = 0.9f,
        Hip = 0.36f,
    };

    /// <summary>
    /// Depth spreads the blades across the back, and Length is how far each one hangs. The skeleton
    /// and the mesh both read this table, so a new row gets its bone and its blade at once, but
    /// Loose names its blades by hand.
    /// </summary>
    private static readonly (string Bone, float Length, float Depth)[] Cloak =
    [
        ("Cloak1", 3.5f, -0.5f),
        ("Cloak2", 4, -0.15f),
        ("Cloak3", 3.9f, 0.2f),
        ("Cloak4", 3.3f, 0.55f),
    ];

    public override string Name => "varok";
    public override Livery Livery { get; } = new(Color.Hex(0xE02450), Color.Hex(0xFFC94A), 0.1f);
    public override Vector2 Size => new(2.6f, 6);
    public override (Vector2, float) Face => (new(0.05f, 5.5f), 1.45f);
    public override string[] Loose => ["Head", "ArmL", "ArmR", "Cloak1", "Cloak3", "Cloak4"];
    public override (string, float)[] GunChain => [("Chest", 0.12f), ("ArmR", 1)];
    public override (string, float)[] LaserChain => [("Chest", 0.12f), ("ArmL", 1)];

    /// <summary>
    /// Lies just past the carbine's muzzle ring, which is centred at 2.04 along the barrel and at
    /// the same height of 0.15.
    /// </summary>
    protected override Vector3 MuzzleOffset => new(2.1f, 0.15f, 0);
    protected override float Stature => Frame.Leg / Humanoid.Standard.Leg;
    protected override float TurnToViewer => 40;
    protected override (string, Vector3)[] Jets => [("FootL", new(0, -0.3f, 0)), ("FootR", new(0, -0.3f, 0))];
    protected override Rotor[] Rotors => [new("Fork", Vector3.UnitX, 60, 700)];

    /// <summary>
    /// Starts from the humanoid with its fork and adds one bone for each row of the table. The
    /// blades share a height and a distance behind the chest and differ only in depth.
    /// </summary>
    protected override Skeleton Skeleton { get; } =
        Cloak.Aggregate(
            Frame.Skeleton.With("Fork", "HandL", 0.5f, 0.15f),
            (skeleton, blade) => skeleton.With(blade.Bone, "Chest", -0.55f, 1.15f, blade.Depth)
        );

    /// <summary>
    /// Keeps just the side letter, so "ArmR" gives "HandR" and "ArmL" gives "HandL". The aimed
    /// bone's name must therefore end in its side, and an empty name throws.
    /// </summary>
    protected override string MuzzleBone(string aimedBone) => "Hand" + aimedBone[^1];

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        Legs(mesh, livery);
        mesh.On("Hips").Frame().Cylinder(0.42f, 0.9f, 0.9f, 8).At(0, 0.3f);
        mesh.Trim(livery).Box(0.95f, 0.24f, 1.15f, 0.06f).At(0, 0.25f);
        mesh.Plate(livery, 0.7f)
            .Extrude([(-0.5f, 0.2f), (0.5f, 0.2f), (0.3f, -0.5f), (-0.5f, -1.1f)], 0.16f, 0.04f)
            .Turned(x: -12)
            .At(0, 0, 0.66f)
            .Mirrored();
        mesh.On("Chest").Plate(livery).Box(0.8f, 1.25f, 0.95f, 0.2f, 1.7f).At(0, 0.62f);
        mesh.Trim(livery).Rod(new(0.5f, 0.3f, 0), new(0.68f, 1.15f, 0.6f), 0.1f, 0.14f, 4).Mirrored();
        mesh.Eye().Ellipsoid(0.14f, 0.28f, 0.19f, 4).At(0.62f, 0.88f);
        Helm(mesh, livery);
        Arms(mesh, livery);
        foreach (var (index, (bone, length, _)) in Cloak.Index())
        {
            // Each blade is a tenth darker than the one before, from full colour down to 0.7. The
            // lower corners are measured up from the tip, so the point keeps its shape at any
            // length: a blade of 3.5 has them at -2.6 and -2.8.
            mesh.On(bone)
                .Paint(Color.Hex(0x9A2AB8) * (1 - 0.1f * index))
                .Extrude(
                    [(0.18f, 0), (-0.18f, 0), (-0.55f, 0.9f - length), (0, -length), (0.42f, 0.7f - length)],
                    0.16f,
                    0.05f
                );
            // Moved down to the tip, this edge meets the blade's corners at the same 0.9 and 0.7
            // above it. It is a little wider and thicker than the blade, so it shows on both
            // faces.
            mesh.Edge().Extrude([(-0.57f, 0.9f), (0, -0.3f), (0.44f, 0.7f), (0, 0.3f)], 0.18f).At(0, -length);
        }
    }

    private static void Legs(MeshBuilder mesh, Livery livery)
    {
        // Only the right leg is modelled in this method, and Mirrored supplies the left one.
        mesh.On("ThighR").Frame().Limb(Frame.Leg, 0.34f, 0.22f).Mirrored();
        mesh.On("ShinR")
            .Plate(livery)
            .Lathe([(0.44f, -1.35f), (0.26f, -0.9f), (0.38f, -0.3f), (0.26f, 0.05f)], 6)
            .Faceted()
            .Mirrored();
        mesh.Trim(livery).Rod(new(0.15f, -0.3f, 0), new(0.6f, 0.55f, 0), 0.26f, 0, 4).Mirrored();
        mesh.On("FootR").Frame().Cylinder(0.4f, 0.3f, 0.8f, 8).At(0, -0.05f).Mirrored();
        mesh.Eye().Cylinder(0.3f, 0.1f, sides: 8).At(0, -0.24f).Mirrored();
    }

    private static void Helm(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Head")
            .Plate(livery, 1.1f)
            .Extrude(
                [(-0.4f, 0.1f), (0.45f, -0.1f), (0.62f, 0.55f), (0.2f, 1), (-0.42f, 0.85f)],
                0.74f,
                0.14f
            );
        // Slightly wider than the helmet, 0.78 against 0.74, so the visor's ends show at the
        // sides.
        mesh.Eye().Box(0.55f, 0.13f, 0.78f).Turned(z: -18).At(0.34f, 0.52f);
        mesh.Frame().Box(0.36f, 0.36f, 0.5f, 0.06f, 1.3f).At(0.4f, 0.16f);
        // Half a crescent, with its flat edge on x = 0 so that the two halves meet when mirrored.
        // The turn then lays its width across the head, along z, which is why the last scaling
        // widens it to 1.3 on either side and leaves its height alone.
        mesh.Trim(livery)
            .Extrude(
                [
                    (0, 0),
                    (0.6f, 0.15f),
                    (1, 0.65f),
                    (0.85f, 1.4f),
                    (0.68f, 0.75f),
                    (0.35f, 0.46f),
                    (0, 0.42f),
                ],
                0.16f,
                0.03f
            )
            .MirroredX()
            .Turned(y: 90)
            .At(0.35f, 0.66f)
            .Scaled(1, 1, 1.3f);
    }

    private static void Arms(MeshBuilder mesh, Livery livery)
    {
        mesh.Arms(Frame, livery, 1.9f);
        mesh.On("Chest")
            .Plate(livery, 1.1f)
            .Dome(0.66f, 0.55f, 0.7f, 6)
            .Turned(x: -14)
            .At(0, 1, 1.05f)
            .Faceted()
            .Mirrored();
        // Still on the chest, so the shoulder spikes stay put when an arm swings.
        mesh.Trim(livery).Rod(new(0, 1.2f, 1.2f), new(-0.15f, 1.9f, 2.2f), 0.28f, 0, 4).Mirrored();

        mesh.On("HandR")
            .Frame()
            .Extrude(
                [(-0.5f, 0.4f), (1.2f, 0.42f), (1.5f, -0.05f), (0.3f, -0.2f), (-0.6f, -0.1f)],
                0.4f,
                0.07f
            );
        mesh.Trim(livery).Rod(new(1, 0.15f, 0), new(2, 0.15f, 0), 0.16f, 0.22f);
        mesh.Extrude([(0.5f, -0.1f), (1.5f, 0), (2.3f, -0.3f), (0.8f, -0.45f)], 0.1f);
        mesh.Edge().Box(0.9f, 0.12f, 0.44f).At(0.55f, 0.2f);
        mesh.Cylinder(0.26f, 0.14f, sides: 6).AlongX().At(2.04f, 0.15f);

        mesh.On("HandL").Trim(livery).Cylinder(0.3f, 1, 1.3f, 6).AlongX().At(0.1f, 0.15f);
        // One prong, copied at 120 degree steps about the same axis that the fork's rotor spins
        // on, so the prongs stay on one circle as it turns.
        mesh.On("Fork")
            .Plate(livery)
            .Extrude([(0, 0.1f), (0.4f, 0.62f), (1.8f, 0.28f), (0.55f, 0.3f)], 0.18f)
            .Around(Vector3.UnitX, 3);
        mesh.Paint(Color.Hex(0xFF3FB4), glow: 1).Ellipsoid(0.6f, 0.2f, 0.2f, 6).At(0.75f, 0);
    }
}
