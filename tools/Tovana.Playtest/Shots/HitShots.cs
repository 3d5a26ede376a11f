/*
 * Photographs a wounding blow, a killing blow and the floating texts on one sheet. AddBlow opens
 * the arena afresh, drags the aim at the gunner, releases it and films the aftermath at growing
 * distances in time. The texts are then taken straight from the pool and shown in an arena of
 * their own, with no fight behind them.
 */
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.Pooling;

namespace Tovana.Playtest.Shots;

/// <summary>What a blow looks like in play, from the aim until the air has cleared, and the floating texts.</summary>
internal static class HitShots
{
    private const string Arena = """
        height: 30
        hero: [-6, 0]
        elements:
          - { gunner: [1, 5], face: right }
          - platform: [-0.5, 4, 2.5, 5]
          - { gunner: [-6, 22], face: left }
          - platform: [-10, 21, 0, 22]
        """;

    /// <summary>
    /// Steps before each picture, counted from the one before: the cells fall 0, 3, 6, 10, 16, 24
    /// and 38 frames after the hit is noticed. With the aiming cell that makes 8, two full rows of
    /// four.
    /// </summary>
    private static readonly int[] FramesApart = [0, 3, 3, 4, 6, 8, 14];
    private static readonly Vector3 Victim = new(1, 6.5f, 0);
    private static readonly Vector3 Center = new(0, 6, 0);
    private static readonly Vector2 Size = new(17, 13);

    public static void Take(Photographer photographer)
    {
        using var sheet = photographer.Sheet("hits", columns: 4);
        AddBlow(sheet, "wound", damage: 1);
        AddBlow(sheet, "kill", damage: 999);

        using var game = Driver.InArena(Arena);
        var pool = LazyPooling.Instance;
        pool.Get<FloatingText>()!.SetText("24", new Vector3(-3, 3, 0), right: false);
        pool.Get<CriticalDamageFloatingText>()!.SetText("48", new Vector3(-1, 8, 0), right: true);
        pool.Get<ImmuneFloatingText>()!.SetText(new Vector3(5, 6, 0), right: true);
        pool.Get<HpRegenText>()!.SetText("+ 30", new Vector3(0, 3, 0), right: true);
        for (var i = 0; i < 4; i++)
        {
            // Steps of 4, 8, 12 and 16 put the pictures 4, 12, 24 and 40 frames after the texts
            // were set.
            game.Step(4 + 4 * i);
            sheet.Add(game.World, Center, Size);
        }
    }

    private static void AddBlow(ContactSheet sheet, string caption, int damage)
    {
        using var game = Driver.InArena(Arena);
        Vars.stat_Damage.Value = damage;
        // The drag points from 1.5 units above the hero's position to the victim. With the hero at
        // (-6, 0) that is (7, 5).
        game.Drag((Victim - game.Hero.transform.Position - Vector3.UnitY * 1.5f).XY);
        game.Run(0.4f);
        sheet.Add(game.World, Center, Size, caption);

        game.Release();
        // A damage text in use in the pool is the sign that the blow has landed, so the first cell
        // after it shows the moment of impact.
        game.Expect(() => LazyPooling.Instance.InUse.OfType<FloatingText>().Any(), "the blow to land");
        foreach (var frames in FramesApart)
        {
            game.Step(frames);
            sheet.Add(game.World, Center, Size);
        }
    }
}
