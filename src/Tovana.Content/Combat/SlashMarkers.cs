using Tovana.Game.Core.Characters;
using Tovana.Game.Player.Attacks;
using Tovana.Game.Player.Slashes;

namespace Tovana.Content.Combat;

/// <summary>The shape of every slash: how large its arc is, how far ahead it is drawn, and at what slant it cuts.</summary>
internal static class SlashMarkers
{
    private const float ChestHeight = 1.5f;

    // A cut leans towards the viewer, or its glowing face would be seen edge on.
    private const float CutLean = 0.4f;

    // Stretch draws the arc out along the attack. Slant is the degrees between the attack and the line of the cut.
    // csharpier-ignore
    private static readonly (Enum Sector, float Size, float Stretch, float Ahead, float Slant)[] Shapes =
    [
        (AttackNearType.A,    1.05f, 1,     0.6f,  35),
        (AttackNearType.C,    1.05f, 1,     0.6f, -30),
        (AttackNearType.E,    1.05f, 1,     0.6f,  25),
        (AttackFarType.A,     1.1f,  1.1f,  1,     40),
        (AttackFarType.B,     1.1f,  1.1f,  1,    -15),
        (AttackFarType.C,     1.1f,  1.1f,  0.8f,  20),
        (AttackFarType.D,     1.1f,  1.1f,  0.8f,  10),
        (AttackFarType.E,     1.1f,  1.1f,  0.8f, -20),
        (AttackLastHitType.B, 1.35f, 1.1f,  0.8f, -10),
        (AttackLastHitType.C, 1,     1.7f,  0,      8),
        (AttackLastHitType.D, 1.45f, 1,     0.8f,   0),
        (AttackLastHitType.E, 1.1f,  1.3f,  0,      0),
    ];

    // In a marker's own space the attack runs along -y.
    public static void AddTo(SceneObject manager)
    {
        foreach (var (sector, size, stretch, ahead, slant) in Shapes)
        {
            var node = manager.AddChild("Slash marker", Vector3.UnitY * ChestHeight);
            var arc = node.AddChild("Arc", -Vector3.UnitY * ahead);
            arc.LocalRotation = Turn.AboutZ(-90);
            arc.LocalScale = new Vector3(stretch, 1, 1) * size;

            var tip = node.AddChild("Normal", Vector3.UnitX.Rotated(slant) with { Z = CutLean });
            node.Add(Marker(sector, arc, node.Add(new Direction { tail = node, tip = tip })));
        }
    }

    // csharpier-ignore
    private static SlashEffect Marker(Enum sector, SceneObject arc, Direction cut) => sector switch
    {
        AttackNearType near    => new NearSlashEffect    { attackType = near, fx = arc, normal = cut },
        AttackFarType far      => new FarSlashEffect     { attackType = far,  fx = arc, normal = cut },
        AttackLastHitType last => new LastHitSlashEffect { attackType = last, fx = arc, normal = cut },
        _ => throw new ArgumentOutOfRangeException(nameof(sector)),
    };
}
