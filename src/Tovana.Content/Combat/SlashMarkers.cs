using Tovana.Engine.Physics;
using Tovana.Game.Player.Attacks;
using Tovana.Game.Player.Slashes;

namespace Tovana.Content.Combat;

/// <summary>The shape of every slash: how large its arc is, how far ahead it is drawn, and at what slant it cuts.</summary>
internal static class SlashMarkers
{
    private const float ChestHeight = 1.5f;

    // A cut leans towards the viewer, or its glowing face would be seen edge on.
    private const float CutLean = 0.4f;

    // csharpier-ignore
    public static void AddTo(SceneObject manager)
    {
        //                                        size   stretch ahead slant
        Near(manager,    AttackNearType.A,    new(1.05f, 1,     0.6f,  35));
        Near(manager,    AttackNearType.C,    new(1.05f, 1,     0.6f, -30));
        Near(manager,    AttackNearType.E,    new(1.05f, 1,     0.6f,  25));
        Far(manager,     AttackFarType.A,     new(1.1f,  1.1f,  1,     40));
        Far(manager,     AttackFarType.B,     new(1.1f,  1.1f,  1,    -15));
        Far(manager,     AttackFarType.C,     new(1.1f,  1.1f,  0.8f,  20));
        Far(manager,     AttackFarType.D,     new(1.1f,  1.1f,  0.8f,  10));
        Far(manager,     AttackFarType.E,     new(1.1f,  1.1f,  0.8f, -20));
        LastHit(manager, AttackLastHitType.B, new(1.35f, 1.1f,  0.8f, -10));
        LastHit(manager, AttackLastHitType.C, new(1,     1.7f,  0,      8));
        LastHit(manager, AttackLastHitType.D, new(1.45f, 1,     0.8f,   0));
        LastHit(manager, AttackLastHitType.E, new(1.1f,  1.3f,  0,      0));
    }

    private static void Near(SceneObject manager, AttackNearType sector, Shape shape) =>
        shape.AddTo(
            manager,
            (arc, cut) =>
                new NearSlashEffect
                {
                    attackType = sector,
                    fx = arc,
                    normal = cut,
                }
        );

    private static void Far(SceneObject manager, AttackFarType sector, Shape shape) =>
        shape.AddTo(
            manager,
            (arc, cut) =>
                new FarSlashEffect
                {
                    attackType = sector,
                    fx = arc,
                    normal = cut,
                }
        );

    private static void LastHit(SceneObject manager, AttackLastHitType sector, Shape shape) =>
        shape.AddTo(
            manager,
            (arc, cut) =>
                new LastHitSlashEffect
                {
                    attackType = sector,
                    fx = arc,
                    normal = cut,
                }
        );

    /// <param name="Stretch">Draws the arc out along the attack.</param>
    /// <param name="Slant">Degrees between the attack and the line of the cut.</param>
    private readonly record struct Shape(float Size, float Stretch, float Ahead, float Slant)
    {
        // In a marker's own space the attack runs along -y.
        public void AddTo(SceneObject manager, Func<SceneObject, Direction, SlashEffect> marker)
        {
            var node = manager.AddChild("Slash marker", Vector3.UnitY * ChestHeight);
            var arc = node.AddChild("Arc", -Vector3.UnitY * Ahead);
            arc.LocalRotation = Turn.AboutZ(-90);
            arc.LocalScale = new Vector3(Stretch, 1, 1) * Size;

            var tip = node.AddChild("Normal", Vector3.UnitX.Rotated(Slant) with { Z = CutLean });
            node.Add(marker(arc, node.Add(new Direction { tail = node, tip = tip })));
        }
    }
}
