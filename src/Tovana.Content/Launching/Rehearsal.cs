using Tovana.Content.Files;
using Tovana.Content.Scenes;
using Tovana.Content.Stages;
using Tovana.Engine.Widgets.Painting;
using Tovana.Game.Core.Stages;

namespace Tovana.Content.Launching;

/// <summary>
/// Plays a short fight and builds every stage, in a world of its own. That compiles the code and makes the
/// models which would otherwise freeze a first kill or a first visit, and it finds any mistake in a stage file.
/// </summary>
public static class Rehearsal
{
    private const float FrameTime = 1 / 30f;
    private const float DragLength = 200;
    private const int Strikes = 12;

    private static readonly Font BlankFont = Font.Blank(new Glyph(Advance: 0.5f, default, default));

    /// <summary>The task fails with a <see cref="ContentException"/> if a stage cannot be built.</summary>
    public static Task StartInBackground() =>
        Task.Factory.StartNew(
            () =>
            {
                using var world = new World(0);
                Fight(world);
                BuildEveryStage();
            },
            TaskCreationOptions.LongRunning
        );

    public static void Fight(World world)
    {
        GameScene.Create(world, Campaign.Of(Yaml.Load("rehearsal.yaml")));
        world.Provide(new WidgetPainter(BlankFont));
        Run(world, seconds: 2);
        if (world.Widgets.FindButton("Play") is { } play)
            Drag(world, play.Widget.ScreenCenter, Vector2.Zero);

        var stages = StageManager.Instance;
        for (
            var i = 0;
            i < Strikes && stages.currentEnemies?.Find(enemy => enemy.IsAlive()) is { } enemy;
            i++
        )
            Drag(
                world,
                Screen.Center,
                (enemy.transform.Position + Vector3.UnitY - stages.currentHero!.center.Position).XY
            );
    }

    private static void BuildEveryStage()
    {
        var campaign = Campaign.Shipped();
        foreach (var stage in campaign.Stages.Concat(campaign.BossArenas))
            stage.Build();
    }

    private static void Drag(World world, Vector2 from, Vector2 direction)
    {
        world.Pointer.MoveTo(from);
        world.Pointer.Press();
        world.Pointer.MoveTo(from + direction.Normalized() * new Vector2(DragLength, -DragLength));
        Run(world, seconds: 0.3f);
        world.Pointer.Release();
        Run(world, seconds: 1);
    }

    private static void Run(World world, float seconds)
    {
        for (var left = seconds; left > 0; left -= FrameTime)
            world.Step(FrameTime);

        // An icon is turned into triangles when it is first painted.
        world.Get<WidgetPainter>().Paint(world, pixel: 1);
    }
}
