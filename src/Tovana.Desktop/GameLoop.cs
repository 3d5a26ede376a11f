using Tovana.Content.Files;
using Tovana.Content.Launching;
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
    public const string WarmMessage = "Warmed up: every stage has been built once";
    public const string RestMessage = "In the background: the game stands still";
    public const string BackMessage = "Back in the foreground: the game goes on";

    public static string Version => typeof(GameLoop).Assembly.GetName().Version!.ToString(3);

    /// <returns>
    /// The program's exit code: 0 played, 1 could not play, and <see cref="AlreadyRunning.ExitCode"/> when another copy
    /// of the game already plays from the folder, which is then left as it is.
    /// </returns>
    public static int Run(string dataFolder)
    {
        // Before anything is written: two copies on one folder would each write over the other's progress.
        using var hold = FolderLock.Take(dataFolder);
        if (hold.Hold == Hold.Busy)
        {
            AlreadyRunning.Tell(dataFolder);
            return AlreadyRunning.ExitCode;
        }

        var storage = new DiskStorage(dataFolder, hold);
        using var log = OpenLog(storage);
        using var world = new World(Random.Shared.Next(), storage, log ?? Console.Error);
        if (log is not null)
            Refusal.Log = world.Journal;

        // Told while the log is still open: a driver that fails only at its first shader, or a fault of the game's
        // own, would otherwise end in a crash report that nobody who started the game from a desktop sees.
        try
        {
            Play(world, hold);
            return 0;
        }
        catch (Exception mistake)
        {
            Refusal.Tell(
                mistake is ContentException
                    ? mistake.Message
                    : $"the game stopped on a fault: {mistake.Message}"
            );
            if (mistake is not ContentException)
                world.Journal.Write(LogLevel.Error, mistake.ToString());
            return 1;
        }
        finally
        {
            Refusal.Log = null;
        }
    }

    private static void Play(World world, FolderLock hold)
    {
        if (hold.Failure is { } failure)
            Log.Warn(
                $"The folder's lock could not be taken yet, and is asked for before every write: {failure}"
            );

        // The scene is built while the window opens.
        var building = Task.Run(() => GameScene.Create(world));
        Preload.Start();
        using var window = new GameWindow();
        using var speaker = new Speaker();
        using var renderer = new Renderer { Supersamples = window.IsAccelerated };
        building.GetAwaiter().GetResult();

        world.MakeCurrent();
        Log.Info($"Tovana {Version} on {window.GraphicsCard}");
        var controls = new Controls(world);
        window.Show();
        PlayFrame();
        Log.Info(FirstFrameMessage);

        // What would otherwise stall play is got out of the way behind the loading screen. The next frame builds
        // the first stage, and the shaders are compiled in a gap of their own after it: the loading bar counts a
        // long frame as a tenth of a second at most, so that each wait apart delays it less than the two together.
        Task? rehearsal = Rehearsal.StartInBackground();
        PlayFrame();
        Swatches.Draw(renderer, window.BeginFrame());

        while (!window.IsClosing)
        {
            // A game that stands still need not be drawn anew: its window keeps a still picture, and waits.
            if (world.IsPaused && window.IsInBackground)
            {
                speaker.Follow(world);
                window.Rest(still => renderer.Draw(world, still));
                continue;
            }

            PlayFrame();
            if (rehearsal is not { IsCompleted: true })
                continue;
            if (rehearsal.Exception?.InnerException is ContentException mistake)
                throw mistake;
            if (rehearsal.IsCompletedSuccessfully)
                Log.Info(WarmMessage);
            rehearsal = null;
        }

        // To the game, quitting is going into the background for good: its moment to save.
        world.SetPaused(true);

        void PlayFrame()
        {
            world.Step(window.FrameTime);
            speaker.Follow(world);
            renderer.Draw(world, window.BeginFrame());

            controls.Arm();
            window.EndFrame();
            if (window.IsInBackground != world.IsPaused)
                Log.Info(window.IsInBackground ? RestMessage : BackMessage);
            world.SetPaused(window.IsInBackground);
            controls.Read();
        }
    }

    /// <summary>A folder that cannot be written to costs the log file, not the game: the log goes to the console.</summary>
    private static StreamWriter? OpenLog(DiskStorage storage)
    {
        try
        {
            return new StreamWriter(storage.Create("log.txt")) { AutoFlush = true };
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine(
                $"Tovana: the log goes here, as log.txt cannot be written: {failure.Message}"
            );
            return null;
        }
    }
}
