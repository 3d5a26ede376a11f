/*
 * Makes contact sheets of the hero's attacks and of the hero being hurt. Strip stages one duel,
 * releases the attack and adds a cell at each short interval, while Wounds raises the damage event
 * itself and gives each place a row. Every duel gets a fresh stage, so no wound or death carries
 * over to the next pictures.
 */
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Playtest.Duels;

namespace Tovana.Playtest.Shots;

/// <summary>A strip of every attack, from the release until the enemy has come apart.</summary>
public static class AttackShots
{
    private const int Columns = 6;
    private const int Cells = 18;

    // Each cell shows this much game time, or this many frames if slow motion makes that sooner.
    private const float GameTimePerCell = 0.045f;
    /// <summary>
    /// Caps the real time between cells. At 60 frames a second, 0.045 s of game time takes 3 frames
    /// at full speed, but would take 27 at a tenth of it, so the cap ends the wait after 9.
    /// </summary>
    private const int MostFramesPerCell = 9;

    private static readonly Vector2 View = new(15, 15);

    public static void Take(Photographer photographer)
    {
        foreach (var duel in Duel.All)
            Strip(photographer, duel with { Flies = !duel.HasRoomForLedge });
        // The copy changes only these properties and leaves the duel named far-C as it was.
        Strip(
            photographer,
            Duel.Named("far-C") with
            {
                Name = "near-kill",
                Distance = 2.9f,
                Flies = true,
                Kills = true,
            }
        );
        Wounds(photographer);
    }

    /// <summary>One row for each place in which the hero can be hit.</summary>
    private static void Wounds(Photographer photographer)
    {
        using var sheet = photographer.Sheet("hero-hurt", Columns);
        foreach (var place in Enum.GetValues<PlaceType>())
        {
            using var stage = new DuelStage(Duel.Named("far-B") with { From = place });
            // Read before the hit, so the view stays put however the hero is thrown.
            var middle = stage.Game.Hero.center.Position;
            Channels.event_DealDamage.Raise(
                new()
                {
                    damage = 25,
                    damageCollider = Assets.playerStatus.collider,
                    direction = Vector3.UnitX,
                }
            );
            for (var cell = 0; cell < Columns; cell++)
            {
                // Running before the picture puts the first cell 0.08 s after the hit and the
                // sixth at 0.48 s.
                stage.Game.Run(0.08f);
                sheet.Add(stage.Game.World, middle, View * 0.7f, $"{place}");
            }
        }
    }

    private static void Strip(Photographer photographer, Duel duel)
    {
        using var stage = new DuelStage(duel);
        using var sheet = photographer.Sheet($"attack-{duel.Name}", Columns);
        var (game, clock) = (stage.Game, stage.Game.World.Clock);
        // Fixed halfway between the two before the attack, so movement shows against a still
        // frame.
        var middle = Vector3.Lerp(game.Hero.center.Position, stage.Enemy.GetPosition(), 0.5f);
        var animation = game.Hero.Node.Get<AnimationController>();

        stage.Attack();
        var released = clock.RealTime;
        for (var cell = 0; cell < Cells; cell++)
        {
            sheet.Add(
                game.World,
                middle,
                View,
                $"{clock.RealTime - released:0.00} s  {animation.currentAnimationState}"
            );
            var next = clock.Time + GameTimePerCell;
            game.RunUntil(() => clock.Time >= next, MostFramesPerCell * game.FrameTime);
        }
    }
}
