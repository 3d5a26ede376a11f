/*
 * Films the hero's jumps and falls as strips, steered only by aims. After brings a fresh arena to
 * the wanted starting point by playing the earlier jumps unfilmed; FilmJump or the cling loop then
 * records what follows through Film and Snap. The changes of Place between air and hold mark where
 * one phase of a strip ends and the next begins.
 */
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Fall;

namespace Tovana.Playtest.Shots;

/// <summary>Strips of the hero's movement, played with the pointer: a jump in each sector, and each way of losing hold.</summary>
public static class JumpShots
{
    private const string Arena = "{ height: 19, hero: [-6, 0], elements: [platform: [5, 7, 10, 8.5]] }";
    private const int Columns = 10;
    private const int FramesAfterLanding = 14;

    private static readonly Vector2 Cell = new(8, 8);

    // The aims, in degrees clockwise from straight up; the strip shows the last.
    private static readonly (string Name, float[] Aims)[] Jumps =
    [
        ("A-ground-to-ground", [5]),
        ("B-ground-to-wall", [-20]),
        ("B-ground-to-ledge", [25]),
        ("B-wall-to-ceiling", [-20, 35]),
        ("C-ground-to-wall", [70]),
        ("C-wall-to-wall", [-20, 75]),
        ("C-ceiling-to-wall", [-20, 35, -100]),
        ("D-wall-to-ground", [-20, 140]),
        ("E-ceiling-to-ground", [-20, 35, 175]),
    ];

    private static readonly (string Name, float[] Aims)[] Clings =
    [
        ("wall-slide", [-20]),
        ("ceiling-cling", [-20, 35]),
    ];

    // Aimed some seconds into a first jump, while the hero is still rising.
    private static readonly (string Name, float First, float After, float Aim)[] AirJumps =
    [
        ("A", 5, 0.35f, 0),
        ("B", 5, 0.35f, 45),
        ("C", 5, 0.35f, 90),
        ("C-to-ceiling", 60, 0.3f, 70),
        ("D", 5, 0.35f, 135),
        ("E", 5, 0.35f, 180),
    ];

    /// <summary>
    /// Reads the shared player status, not a particular game, so one game is open at a time here.
    /// </summary>
    private static PlaceType Place => Assets.playerStatus.currentPlaceType;

    public static void Take(Photographer photographer)
    {
        foreach (var (name, aims) in Jumps)
        {
            // The aims before the last only bring the hero into position. With a single aim the
            // list is empty, and he jumps from his start.
            using var game = After(aims[..^1]);
            FilmJump(photographer, game, name, aims[^1]);
        }

        foreach (var (name, first, after, aim) in AirJumps)
        {
            using var game = After([]);
            Aim(game, first);
            // The second aim has to come before the first jump lands, or the strip would show a
            // jump from the ground.
            game.Run(after);
            FilmJump(photographer, game, $"{name}-in-air", aim);
        }

        foreach (var (name, aims) in Clings)
        {
            using var game = After(aims);
            using var strip = photographer.Sheet($"jump-{name}", Columns);
            var fall = game.Hero.Node.Get<FallController>();
            Film(game, strip, every: 12, () => fall.isFalling);
            Film(game, strip, every: 3, () => Place == PlaceType.Ground);
            // Film checks its condition before it takes a picture, so the frame of the landing has
            // to be added here.
            Snap(game, strip);
        }
    }

    private static void FilmJump(Photographer photographer, Driver game, string name, float aim)
    {
        using var strip = photographer.Sheet($"jump-{name}", Columns);
        Aim(game, aim);
        // The take-off is filmed frame by frame and the flight at every third frame. In an air
        // jump the hero has already left the ground, so this first part ends at once.
        Film(game, strip, every: 1, () => Place == PlaceType.Air);
        Film(game, strip, every: 3, () => Place != PlaceType.Air);
        // Counted from the frame on which the flight ended; 14 frames at every second one give 7
        // cells.
        var end = game.World.Clock.Frame + FramesAfterLanding;
        Film(game, strip, every: 2, () => game.World.Clock.Frame >= end);
    }

    private static Driver After(float[] aims)
    {
        var game = Driver.InArena(Arena);
        game.Run(0.5f);
        foreach (var degrees in aims)
        {
            Aim(game, degrees);
            // The take-off is awaited first. While the hero still stands, the check for a landing
            // would already be true, and the next aim would come too early.
            game.Expect(() => Place == PlaceType.Air, "a take-off");
            game.Expect(() => Place != PlaceType.Air, "a landing");
            game.Run(0.4f);
        }
        return game;
    }

    /// <summary>
    /// The minus sign turns clockwise degrees into the engine's rotation: 0 aims straight up and 90
    /// to the right.
    /// </summary>
    private static void Aim(Driver game, float degrees) => game.Aim(Vector3.UnitY.Rotated(-degrees).XY);

    private static void Film(Driver game, ContactSheet strip, int every, Func<bool> until)
    {
        // The limit in frames is the driver's patience divided by the frame time. When it runs
        // out, filming just stops, and the strip keeps what it has.
        for (var frame = 0; !until() && frame < Driver.Patience / game.FrameTime; frame++, game.Step())
            if (frame % every == 0)
                Snap(game, strip);
    }

    private static void Snap(Driver game, ContactSheet strip) =>
        strip.Add(
            game.World,
            game.Hero.center.Position,
            Cell,
            game.Hero.Node.Get<AnimationController>().currentAnimationState ?? ""
        );
}
