/*
 * Models the roller, which has a skeleton of its own: the shell, guns and legs hang from a base,
 * and the lid turns on a hinge at the back of the shell. Body draws both halves of the ball with
 * one local function, then the eye, guns and legs that go with them. All is drawn for the closed
 * pose; opening is left to the bones.
 */
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>A toothed ball on crab's legs, which opens like a clam on an eye and two barrels.</summary>
public sealed class RollerModel : EnemyModel
{
    private const float Radius = 0.9f;
    /// <summary>
    /// How far behind the ball's centre the lid's bone lies. The lid is drawn the same distance
    /// forward of that bone, so -0.8 + 0.8 = 0 and the closed halves share one centre.
    /// </summary>
    private const float Hinge = 0.8f;

    /// <summary>On the guns; the second lies as far below.</summary>
    public static readonly Vector3 Muzzle = new(1.6f, 0.17f, 0);

    public static readonly RollerModel Instance = new();

    public override Color Color => Color.Hex(0xFF5566);
    public override Vector2 Size => new(1.8f, 2.3f);
    public override string[] Loose => ["Lid", "Guns", "ForeL", "HindR"];

    public override Skeleton Skeleton { get; } =
        Skeleton
            .WithRoot("Base", new Vector3(0, 1.35f, 0))
            .With("Shell", "Base", 0, 0)
            .With("Lid", "Shell", -Hinge, 0)
            .With("Guns", "Shell", 0, 0.2f)
            .With("Eye", "Shell", 0.2f, 0.35f)
            .WithPair("ForeL", "Base", 0.4f, -0.5f, 0.5f)
            .WithPair("HindL", "Base", -0.4f, -0.5f, 0.5f);

    protected override void Body(MeshBuilder mesh, Livery livery)
    {
        mesh.On("Base").Frame().Sphere(0.55f, 8).At(0, -0.1f);
        HalfShell("Shell", turn: 180, x: 0);
        HalfShell("Lid", turn: 0, x: Hinge);

        mesh.On("Eye").Frame().Cylinder(0.12f, 0.5f, sides: 6).At(0, -0.2f);
        mesh.Eye().Ellipsoid(0.26f, 0.2f, 0.4f, 8).At(0.1f, 0.05f);
        mesh.On("Guns").Frame().Box(0.8f, 0.55f, 0.5f, 0.08f).At(0.45f, 0);
        // Two like barrels at y 0.17 and -0.17, each ending at Muzzle.X.
        foreach (var y in new[] { Muzzle.Y, -Muzzle.Y })
        {
            mesh.Trim(livery).Rod(new(0.7f, y, 0), Muzzle with { Y = y }, 0.1f, 0.09f);
            mesh.Edge().Cylinder(0.13f, 0.18f, sides: 6).AlongX().At(Muzzle.X - 0.08f, y);
        }

        foreach (var (bone, side) in new[] { ("ForeR", 1), ("HindR", -1) })
        {
            var knee = new Vector3(0.6f * side, 0.05f, -0.2f);
            mesh.On(bone).Frame().Capsule(default, knee, 0.13f, 0.12f, 6).Mirrored();
            // The spike ends on the ground: base 1.35, less 0.5 to the leg's bone, less 0.85, is
            // 0. A change to any of these lifts or sinks the feet.
            mesh.Plate(livery, 0.85f)
                .Rod(knee + new Vector3(0, 0.12f, 0), new(0.8f * side, -0.85f, -0.2f), 0.2f, 0.03f, 5)
                .Mirrored();
        }

        // Draws a half about the ball's centre, turns it there, and only then moves it by x.
        // Moving it first would swing it round the bone instead.
        void HalfShell(string bone, float turn, float x)
        {
            mesh.On(bone)
                .Plate(livery, turn == 0 ? 1 : 0.8f)
                .Dome(Radius, Radius, 0.75f, 12)
                .Turned(z: turn)
                .At(x, 0);
            // Raised by 0.05 before the turn, so the rims lie on either side of the seam, at 0.05
            // for the lid and -0.05 for the shell.
            mesh.Trim(livery)
                .Cylinder(Radius + 0.03f, 0.1f, sides: 12)
                .Scaled(1, 1, 0.85f)
                .At(0, 0.05f)
                .Turned(z: turn)
                .At(x, 0);
            // Five teeth, at -60, -30, 0, 30 and 60 degrees from the middle of the half, which
            // leaves the seam free.
            for (var angle = -60; angle <= 60; angle += 30)
                mesh.Cone(0.17f, 0.32f, 4).At(0, Radius - 0.06f).Turned(z: turn + angle).At(x, 0);
            mesh.Eye().Ellipsoid(0.13f, 0.13f, 0.68f, 6).At(0, 0.45f).Turned(z: turn).At(x, 0);
        }
    }
}
