/*
 * Photographs the boss models on contact sheets. LineUp fills "bosses" with one row per treatment
 * and one cell per model, then "boss-faces" with one cell per arena; Strips gives each model a
 * sheet of its clips. Both get a stage from the Arena helper, which hands back the running game
 * and the figure in it, and the caller must dispose the game. A sheet writes its picture when it
 * is disposed, at the end of the using scope.
 */
using Tovana.Content.Bosses.Models;
using Tovana.Engine.Animation;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Characters;
using Tovana.Playtest.Bosses;

namespace Tovana.Playtest.Shots;

/// <summary>The bosses' figures: side by side, and through each of their clips.</summary>
internal static class BossModelShots
{
    private static readonly Vector3 Middle = new(0, 4, 0);
    private static readonly Vector2 Cell = new(11, 10);

    /// <summary>Beside the hero, turned round, filled in black, stunned and fallen; then their portraits.</summary>
    public static void LineUp(Photographer photographer)
    {
        // The column count equals the number of models, and AddRow adds one cell per model, so
        // each call fills one row exactly. A row that left out a model would shift all the cells
        // after it.
        using var sheet = photographer.Sheet("bosses", BossModels.All.Count);
        AddRow(_ => { });
        AddRow(figure => figure.LocalRotation = Turn.AboutY(180));
        AddRow(figure => EnemyShots.Blacken(figure, depth: 6));
        AddRow(figure => figure.Get<Animator>().CrossFade("stun"));
        // A falling body gets two seconds to come down, while the other rows are pictured after
        // the default 0.2.
        AddRow(Drop, seconds: 2);

        using var faces = photographer.Sheet("boss-faces", BossModels.All.Count);
        foreach (var arena in BossBout.Arenas)
        {
            using var game = BossBout.Open(arena).AwaitFight();
            faces.Add(game.World, Camera.Main.ScreenToWorld(new(150, 170)), new Vector2(6));
        }

        void AddRow(Action<SceneObject> prepare, float seconds = 0.2f)
        {
            foreach (var model in BossModels.All)
            {
                using var game = Arena(model, heroX: -4.5f, out var figure);
                prepare(figure);
                game.Run(seconds);
                sheet.Add(game.World, Middle, Cell, model.Name);
            }
        }
    }

    public static void Strips(Photographer photographer)
    {
        foreach (var model in BossModels.All)
        {
            using var sheet = photographer.Sheet("boss-clips-" + model.Name, 10);
            using var game = Arena(model, heroX: -9, out var figure);
            var animator = figure.Get<Animator>();
            foreach (var clip in animator.Clips.All)
            {
                // The frames split the clip into frames + 1 equal parts, so neither its start nor
                // its end is shown. A clip of 0.9 seconds gets two, at 0.3 and 0.6; one of exactly
                // 0.4 gets a single frame at 0.2.
                var frames =
                    clip.Name == "intro" ? 10
                    : clip.Length > 0.4f ? 2
                    : 1;
                animator.CrossFade(clip.Name);
                for (var i = 0; i < frames; i++)
                {
                    game.Run(clip.Length / (frames + 1));
                    sheet.Add(game.World, Middle, Cell, clip.Name);
                }
            }
        }
    }

    private static Driver Arena(BossModel model, float heroX, out SceneObject figure)
    {
        // The invariant format keeps the point in -4.5. A culture that writes a decimal comma
        // would turn the hero's position into a list of three numbers.
        var game = Driver.InArena(FormattableString.Invariant($"{{ height: 28, hero: [{heroX}, 0] }}"));
        game.Run(0.5f);
        figure = model.Build();
        game.Stage.Node.AddChild(figure);
        return game;
    }

    private static void Drop(SceneObject figure)
    {
        var ragdoll = figure.Add(
            RagdollController.For(figure.Get<SkinnedMeshRenderer>(), figure.Get<Animator>())
        );
        // The ragdoll is switched on before it is pushed, so that the force meets a body that is
        // already loose.
        ragdoll.SetActive(true);
        ragdoll.AddForce(Vector3.UnitX * 3);
    }
}
