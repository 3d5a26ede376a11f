/*
 * Films destruction as strips of stills taken at fixed simulation steps. For cuts and ragdolls,
 * Film builds a new world per strip, lets a callback place the hero and hand back the blow, then
 * steps the world and strikes after the first still. FilmShattering instead drives a whole game
 * arena, where the hero jumps off fragile ground. Both paths take their timing from Frames.
 */
using Tovana.Content.Heroes;
using Tovana.Content.Places;
using Tovana.Content.Stages;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements.Cutting;

namespace Tovana.Playtest.Shots;

/// <summary>Strips of things coming apart: cuts, ragdolls and fragile places.</summary>
internal static class WreckageShots
{
    /// <summary>
    /// Steps at which a still is taken, 60 to the second, so 150 is 2.5 seconds in. Keep them
    /// ascending from 0: the last one ends Film's loop, and FilmShattering steps by the
    /// differences.
    /// </summary>
    private static readonly int[] Frames = [0, 3, 8, 16, 32, 150];

    public static void Take(Photographer photographer)
    {
        using var sheet = photographer.Sheet("wreckage", columns: Frames.Length);
        Film(sheet, "level cut", plan => Cut(plan, Vector3.UnitY));
        Film(sheet, "slanted cut", plan => Cut(plan, Vector3.UnitY.Rotated(55)));
        Film(sheet, "ragdoll", plan => Knock(plan, ragdoll => ragdoll.AddForce(new Vector3(6, 6, 0))));
        Film(sheet, "torn", plan => Knock(plan, Tear));
        FilmShattering(photographer);
    }

    /// <param name="prepare">Sets the scene and returns the blow.</param>
    private static void Film(ContactSheet sheet, string caption, Func<StagePlan, Action> prepare)
    {
        using var world = new World(1);
        LayerMasks.ApplyMatrix(world.Physics);
        var plan = new StagePlan
        {
            Id = 1,
            Root = new SceneObject("Stage"),
            Arena = new Bounds(new(-10, 0, 0), new(10, 30, 0)),
        };
        plan.Root.AddChild(PlaceTemplates.Platform(new Bounds(new(-14, -4, 0), new(14, 0, 0)), plan));
        // The hero joins the plan's root here, before the spawn, so stage and hero enter the scene
        // together; the blow itself waits.
        var strike = prepare(plan);
        world.Scene.Spawn(plan.Root);
        for (var frame = 0; frame <= Frames[^1]; frame++)
        {
            world.Step(1 / 60f);
            if (Frames.Contains(frame))
                sheet.Add(world, new Vector3(0, 3.5f, 0), new Vector2(11, 9), $"{caption} {frame}");
            // Striking after the frame 0 still leaves the first column untouched, and column 3
            // shows three steps after the blow.
            if (frame == 0)
                strike();
        }
    }

    private static HeroModel Stand(StagePlan plan)
    {
        var model = HeroModel.Build();
        plan.Root.AddChild(model.Root);
        model.Cape.Enabled = false;
        return model;
    }

    private static Action Cut(StagePlan plan, Vector3 normal)
    {
        var cuttable = Stand(plan).Root.Add(new Cuttable());
        // The plane passes through height 1.7 above the platform's top at 0; an upward normal
        // makes the cut level.
        return () => CutMeshManager.Instance.Cut(cuttable, new Vector3(0, 1.7f, 0), normal);
    }

    private static Action Knock(StagePlan plan, Action<RagdollController> blow)
    {
        var model = Stand(plan);
        var ragdoll = model.Root.Add(RagdollController.For(model.Body, model.Animator, "ArmR", "ThighL"));
        return () =>
        {
            // The ragdoll is attached during preparation but switched on only now, before the blow
            // pushes it.
            ragdoll.SetActive(true);
            blow(ragdoll);
        };
    }

    private static void Tear(RagdollController ragdoll)
    {
        ragdoll.DismemberedBody();
        ragdoll.AddForce(15, new Vector3(0.2f, 0.5f, 0));
    }

    private static void FilmShattering(Photographer photographer)
    {
        using var sheet = photographer.Sheet("shattering", columns: 3);
        // The heights line up: the hero starts at 7.2, which is also the shattering block's top
        // and the breakable's bottom.
        using var game = Driver.InArena(
            """
            height: 30
            hero: [-1.5, 7.2]
            elements:
              - shattering: [-3, 6, 3, 7.2]
              - breakable: [1, 7.2, 2.6, 8.8]
            """
        );
        game.Expect(() => Assets.playerStatus.currentPlaceType == PlaceType.Ground, "firm ground");
        Shoot(0);
        game.Aim(new Vector2(-1, 1));
        game.Expect(() => Assets.playerStatus.currentPlaceType == PlaceType.Air, "the jump");
        // Counting starts once the jump is confirmed, with steps of 3, 5, 8, 16 and 118 adding up
        // to 150.
        for (var i = 1; i < Frames.Length; i++)
        {
            game.Step(Frames[i] - Frames[i - 1]);
            Shoot(Frames[i]);
        }

        void Shoot(int frame) =>
            sheet.Add(game.World, new Vector3(0, 5, 0), new Vector2(16, 13), $"shattering {frame}");
    }
}
