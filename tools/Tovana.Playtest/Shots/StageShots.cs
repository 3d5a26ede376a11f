using Tovana.Content.Scenes;
using Tovana.Content.Stages;
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Cameras;

namespace Tovana.Playtest.Shots;

/// <summary>Every stage of the campaign from floor to ceiling, a moment into play and without the screens.</summary>
internal static class StageShots
{
    private static readonly Vector2 Margin = new(1.4f, 4);

    public static void Take(Photographer photographer)
    {
        foreach (var stage in Campaign.Shipped().Stages)
        {
            using var game = Driver.AtStage(stage.id);
            game.Run(1.4f);
            foreach (var canvas in game.World.Scene.Active<Canvas>().ToList())
                canvas.Node.Active = canvas.InWorld;

            var (center, size) = (game.Stage.arena.Center, game.Stage.arena.Size.XY + Margin);
            StepBack(center, MathF.Max(size.Y, size.X / Screen.Aspect), stage.id);
            using var sheet = photographer.Sheet($"stage-{stage.id:00}", columns: 1);
            sheet.Add(game.World, center, size);
        }
    }

    /// <summary>A backdrop is painted for one screen, so it has to grow with the view.</summary>
    private static void StepBack(Vector3 center, float height, int stageId)
    {
        var (camera, backdrops) = (Camera.Main, BgManager.Instance);
        camera.Node.Position = Vector3.UnitY * CameraScene.RestHeight;
        backdrops.SetBackground(stageId);

        var zoom = MathF.Max(1, height / 2 / camera.HalfHeight);
        backdrops.Node.LocalScale = new(zoom, zoom, 1);
        backdrops.Node.Position = center - camera.Node.Position * zoom;
        camera.HalfHeight *= zoom;
        camera.Node.Position = center;
    }
}
