using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Scenes;
using Tovana.Desktop.Audio;
using Tovana.Desktop.Rendering;
using Tovana.Desktop.Windowing;
using Tovana.Engine.Storage;

namespace Tovana.Desktop;

/// <summary>Plays the shipped scene in a window until that is closed.</summary>
public static class GameLoop
{
    public const string FirstFrameMessage = "The first frame is shown";

    public static string Version => typeof(GameLoop).Assembly.GetName().Version!.ToString(3);

    public static void Run(string dataFolder)
    {
        using var log = OpenLog(dataFolder);
        using var world = new World(Random.Shared.Next(), new DiskStorage(dataFolder), log);

        // Recipes are read and the scene is built while the window opens. A mistake in a recipe is thrown
        // again when the scene asks for it.
        _ = Task.Run(() => (Sounds.Effects, Sounds.Music, Fx.Names));
        var building = Task.Run(() => GameScene.Create(world));
        using var window = new GameWindow();
        using var speaker = new Speaker();
        using var renderer = new Renderer { Supersamples = window.IsAccelerated };
        building.GetAwaiter().GetResult();

        Log.Info($"Tovana {Version} on {window.GraphicsCard}");
        var controls = new Controls(world);
        window.Show();

        for (var isFirst = true; !window.IsClosing; isFirst = false)
        {
            world.Step(window.FrameTime);
            speaker.Follow(world);
            renderer.Draw(world, window.BeginFrame());

            controls.Arm();
            window.EndFrame();
            if (isFirst)
                Log.Info(FirstFrameMessage);
            world.SetPaused(window.IsInBackground);
            controls.Read();
        }

        // To the game, quitting is going into the background for good: its moment to save.
        world.SetPaused(true);
    }

    /// <summary>A folder that cannot be written to costs the log, not the game.</summary>
    private static StreamWriter? OpenLog(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var file = new FileStream(
                Path.Combine(dataFolder, "log.txt"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.Read,
                bufferSize: 0
            );
            return new StreamWriter(file) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tovana: playing without a log: {failure.Message}");
            return null;
        }
    }
}
