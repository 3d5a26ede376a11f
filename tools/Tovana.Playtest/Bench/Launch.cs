using System.Diagnostics;
using Tovana.Desktop;
using Tovana.Game.Ui;

namespace Tovana.Playtest.Bench;

/// <summary>One start of the real program, timed from outside by what it writes to its log.</summary>
/// <param name="FirstFrame">In seconds, as is <paramref name="Home"/>.</param>
/// <param name="Resident">The most memory that it held, in bytes.</param>
public sealed record Launch(double FirstFrame, double Home, long Resident)
{
    private const double Patience = 30;

    public static Launch Measure(string dataFolder)
    {
        var log = Path.Combine(dataFolder, "log.txt");
        File.Delete(log);
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Tovana.exe" : "Tovana"
        );
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(program, ["--data-dir", dataFolder]);
        try
        {
            var (firstFrame, home) = (Await(GameLoop.FirstFrameMessage), Await(LoadingManager.DoneMessage));
            return new Launch(firstFrame, home, game.PeakWorkingSet64);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        double Await(string message)
        {
            for (; !Read(log).Contains(message, StringComparison.Ordinal); Thread.Sleep(5))
                if (game.HasExited || clock.Elapsed.TotalSeconds > Patience)
                    throw new PlaytestException($"the program never logged \"{message}\"");
            return clock.Elapsed.TotalSeconds;
        }
    }

    private static string Read(string log)
    {
        if (!File.Exists(log))
            return "";

        using var reader = new StreamReader(
            File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        return reader.ReadToEnd();
    }
}
