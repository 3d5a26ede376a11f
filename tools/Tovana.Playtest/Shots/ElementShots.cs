/*
 * Photographs the arena's traps and gadgets. Take first opens the showroom and saves it twice, at
 * the start and again after time has run and FireBossShots has put projectiles in the air. It then
 * opens a small arena for each entry of Strips, has the hero jump if the entry gives an aim, and
 * films a row of six cells.
 */
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Playtest.Shots;

/// <summary>Every trap and gadget: all in one arena, and a strip of each at work.</summary>
internal static class ElementShots
{
    /// <summary>
    /// Both the cells per strip and the sheet's columns, so that each strip fills one row.
    /// </summary>
    private const int Frames = 6;

    private const string Showroom = """
        height: 30
        hero: [0, 0]
        elements:
          - platform: [-10, 12, -3, 13.5]
          - { turret: [-6, 13.5], range: 5, angle: 30 }
          - { laser: [10, 21], on: right-wall, angle: 125, bounces: 1 }
          - { rotating-lasers: [4, 14], beams: 3, length: 4.5 }
          - red-zone: [-10, 0, -5, 5]
          - { jump-pad: [5, 0], angle: 110 }
          - { jump-pad: [10, 6], on: right-wall, angle: 150 }
          - { jump-pad: [-3, 30], on: ceiling }
          - { teleport: [-2, 8], angle: 0, to: [-7, 24], toAngle: 30 }
          - health: [-1, 20]
        """;

    // What stands in the arena, where the hero jumps from [-4, 0], and the seconds between frames.
    private static readonly (string Elements, Vector2? Aim, float Interval)[] Strips =
    [
        ("{ turret: [3, 0] }", null, 0.36f),
        ("{ turret: [3, 0] }", new(1, 0), 0.22f),
        ("{ laser: [10, 9], on: right-wall, angle: 220, bounces: 1 }", null, 0.6f),
        ("{ rotating-lasers: [0, 4], angle: 10, speed: 60 }", null, 0.2f),
        ("{ red-zone: [0, 0, 6, 7] }", new(1, 0.6f), 0.1f),
        ("{ jump-pad: [2, 0], angle: 110 }", new(6, -1.5f), 0.1f),
        ("{ teleport: [-4, 6], angle: 0, to: [5, 7], toAngle: 200 }", new(0, 1), 0.14f),
        ("{ red-zone: [-5, 0, -3, 1] }, { health: [0, 4] }", new(1, 0.9f), 0.1f),
    ];

    /// <summary>
    /// With the frame of 17 by 11 this shows x from -7.5 to 9.5 and y from -1 to 10, which takes in
    /// the hero's start at -4 and the floor.
    /// </summary>
    private static readonly Vector3 StripCenter = new(1, 4.5f, 0);
    private static readonly Vector2 StripFrame = new(17, 11);

    public static void Take(Photographer photographer)
    {
        // The block closes the showroom before the strips open arenas of their own.
        using (var game = Driver.InArena(Showroom))
        {
            // Taken before any time has run, to catch the elements in their first state; the
            // second picture comes 2.45 seconds later.
            photographer.Save(game.World, "elements-warning");
            game.Run(2.2f);
            FireBossShots();
            game.Run(0.25f);
            photographer.Save(game.World, "elements-live");
        }

        using var sheet = photographer.Sheet("elements-at-work", Frames);
        foreach (var (elements, aim, interval) in Strips)
        {
            using var game = Driver.InArena($"{{ height: 28, hero: [-4, 0], elements: [{elements}] }}");
            // Without an aim the hero stays where he stands, and the strip shows the element
            // working by itself.
            if (aim is { } direction)
                game.Aim(direction);
            // Time runs before each picture, so the first cell is one interval in and the last
            // six: at 0.36 seconds, the strip ends at 2.16.
            for (var i = 0; i < Frames; i++)
            {
                game.Run(interval);
                sheet.Add(game.World, StripCenter, StripFrame);
            }
        }
    }

    /// <summary>
    /// Takes projectiles from the shared pool, so a game must be open. Take runs it for another
    /// quarter second afterwards, which lets them leave their starting points before the picture.
    /// </summary>
    private static void FireBossShots()
    {
        var pool = LazyPooling.Instance;
        Slug[] shots = [pool.Get<BlasterBullet>()!, pool.Get<Buckshot>()!, pool.Get<Buckshot>()!];
        for (var i = 0; i < shots.Length; i++)
        {
            // Properties are set before Shoot launches the slug. The three start at heights 9, 7.5
            // and 6 and fly to the right, so they stay apart in the picture.
            shots[i].SetProperties(HeroDamageZone.Instance, dmg: 0, speed: 16);
            shots[i].Shoot(new(1.5f, 9 - 1.5f * i), Vector2.UnitX);
        }
        pool.Get<ProjectileArrow>()!.Draw(new(-3, 26.5f, 0), new(4, 24, 0), showDuration: 0.1f);
    }
}
