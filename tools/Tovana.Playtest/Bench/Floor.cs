using System.Diagnostics;
using System.Globalization;
using Tovana.Yardstick;

namespace Tovana.Playtest.Bench;

/// <summary>
/// What this machine gives at the moment, against which the game's times are judged: how soon a bare window shows
/// its first frame, and how long a bare scene of the game's kind takes to draw, with no game behind either.
/// </summary>
/// <param name="FirstFrame">In seconds from the start of the process.</param>
/// <param name="Frame">The median frame, in milliseconds.</param>
public sealed record Floor(double FirstFrame, double Frame)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static Floor Measure(int frames)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Tovana.Yardstick.exe" : "Tovana.Yardstick"
        );
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(program, [$"{frames}"]) { RedirectStandardOutput = true }
        )!;
        var (firstFrame, frame) = (double.NaN, double.NaN);
        for (
            var line = process.StandardOutput.ReadLine();
            line is not null;
            line = process.StandardOutput.ReadLine()
        )
        {
            if (line == BareScene.FirstFrameMessage)
                firstFrame = clock.Elapsed.TotalSeconds;
            else if (line.StartsWith(BareScene.MedianMessage, StringComparison.Ordinal))
                frame = double.Parse(line[BareScene.MedianMessage.Length..], CultureInfo.InvariantCulture);
        }
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.WaitForExit();
        return process.ExitCode == 0 && double.IsFinite(firstFrame) && double.IsFinite(frame)
            ? new Floor(firstFrame, frame)
            : throw new PlaytestException("the yardstick did not draw its scene");
    }
}
