using System.Diagnostics;
using Raylib_cs;
using Tovana.Content.Ui;
using Tovana.Content.Ui.Screens;
using Tovana.Desktop.Rendering;
using Tovana.Desktop.Windowing;
using Tovana.Game.Ui;

namespace Tovana.Desktop;

/// <summary>What a second copy of the game says before it ends, having touched nothing in the data folder.</summary>
internal static class AlreadyRunning
{
    public const int ExitCode = 3;

    /// <summary>Long enough to be read; a click or the window's close button ends it sooner.</summary>
    private static readonly TimeSpan ShownFor = TimeSpan.FromSeconds(8);

    public static void Tell(string folder)
    {
        var place = Path.GetFullPath(folder);
        Console.Error.WriteLine($"Tovana: the game is already running with its data in {place}");
        Show(place);
    }

    private static void Show(string folder)
    {
        // An empty world in memory, so that drawing the message writes nothing anywhere.
        using var world = new World(0);
        world.Widgets.InlineSprites = Icons.Find;
        world.Scene.Spawn(
            AlreadyRunningScreen.Build(FolderText.Wrapped(folder, AlreadyRunningScreen.FolderLines))
        );
        using var window = new GameWindow(ExitCode);
        using var renderer = new Renderer();
        window.Show();

        var shown = Stopwatch.StartNew();
        while (
            !window.IsClosing && shown.Elapsed < ShownFor && !Raylib.IsMouseButtonPressed(MouseButton.Left)
        )
        {
            world.Step(window.FrameTime);
            renderer.Draw(world, window.BeginFrame());
            window.EndFrame();
        }
    }
}
