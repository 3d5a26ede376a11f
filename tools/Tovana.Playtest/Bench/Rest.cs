using System.ComponentModel;
using System.Diagnostics;
using Tovana.Desktop;

namespace Tovana.Playtest.Bench;

/// <summary>
/// What the real program costs while nobody plays it, and how soon it answers when somebody does. It needs a
/// desktop with a window manager, and xdotool and xlogo to move the focus.
/// </summary>
public static class Rest
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);
    private const int Returns = 5;

    public static void Measure(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("tovana-rest").FullName;
        try
        {
            using var game = new RunningGame(folder);
            var window = Xdo("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");
            Xdo("windowactivate", "--sync", window);
            game.Await(GameLoop.WarmMessage);
            using var other = Start("xlogo");
            var elsewhere = Xdo("search", "--sync", "--onlyvisible", "--class", "xlogo");
            try
            {
                (string How, Action Leave)[] ways =
                [
                    ("unfocused", () => Xdo("windowactivate", "--sync", elsewhere)),
                    ("minimised", () => Xdo("windowminimize", "--sync", window)),
                ];

                // The garbage of the warm-up is collected in the background, once, and may fall in a rest.
                var settling = Away(game, window, ways[0].Leave);
                report.Begin(
                    "at rest",
                    $"the home screen, {Span.TotalSeconds:0} s each way, then back, the middle of {Returns} returns, after a first rest that used {settling.Share * 100:0.#}%"
                );
                foreach (var (how, leave) in ways)
                {
                    var (share, back) = Away(game, window, leave);
                    report.Add($"{how}, processor", share * 100, 5, "%");
                    report.Add($"{how}, to the first frame back", back, 0.1, "s");
                }
                report.Add(
                    "uncovered, picture not shown again",
                    Uncovered(game, window, elsewhere) * 100,
                    1,
                    "%"
                );
            }
            finally
            {
                other.Kill();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Answers the share of a core that the game used while away, and the seconds it took to come back: the middle
    /// one of several returns, since on a busy machine any one frame may come late, where a return that waits on
    /// anything but the system comes late every time.
    /// </summary>
    private static (double Share, double Back) Away(RunningGame game, string window, Action leave)
    {
        var share = 0.0;
        var backs = new double[Returns];
        for (var i = 0; i < Returns; i++)
        {
            // Once it has come back to the front, if it was away.
            Xdo("windowactivate", "--sync", window);
            var rests = game.Count(GameLoop.RestMessage);
            game.Await(GameLoop.BackMessage, rests - 1);
            leave();
            game.Await(GameLoop.RestMessage, rests);

            var (used, clock) = (game.ProcessorTime, Stopwatch.StartNew());
            Thread.Sleep(i == 0 ? Span : Settle);
            if (i == 0)
                share = (game.ProcessorTime - used) / clock.Elapsed;

            // Timed from the moment the request has gone out; the window manager's part is counted.
            var seen = game.Count(GameLoop.BackMessage);
            Xdo("windowactivate", window);
            var asked = game.Age;
            backs[i] = game.Await(GameLoop.BackMessage, seen) - asked;
        }
        Array.Sort(backs);
        return (share, backs[Returns / 2]);
    }

    /// <summary>
    /// Answers the share of the game's picture that is still wrong a second after another window has been moved
    /// across it and away, on a desktop that keeps no copy of what windows cover.
    /// </summary>
    private static double Uncovered(RunningGame game, string window, string elsewhere)
    {
        Xdo("windowactivate", "--sync", window);
        var rests = game.Count(GameLoop.RestMessage);
        Xdo("windowactivate", "--sync", elsewhere);
        game.Await(GameLoop.RestMessage, rests);

        var corner = XdoSays("getwindowgeometry", "--shell", window)
            .Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair is ["X" or "Y", _])
            .Select(pair => pair[1])
            .ToArray();
        Xdo("windowmove", "--sync", elsewhere, "0", "0");
        Xdo("windowsize", "--sync", elsewhere, "300", "300");
        Thread.Sleep(Settle);
        void Across()
        {
            Xdo("windowmove", "--sync", elsewhere, corner[0], corner[1]);
            Thread.Sleep(Settle);
            Xdo("windowmove", "--sync", elsewhere, "0", "0");
            Thread.Sleep(Settle);
        }

        var before = Picture(window);
        Across();
        var after = Picture(window);

        var wrong = 0;
        for (var i = 0; i + 2 < Math.Min(before.Length, after.Length); i += 3)
            if (Enumerable.Range(i, 3).Any(channel => Math.Abs(before[channel] - after[channel]) > 8))
                wrong++;
        return (double)wrong / (before.Length / 3);
    }

    /// <summary>The window's pixels as the screen shows them, three bytes each.</summary>
    private static byte[] Picture(string window)
    {
        using var tool = Start("import", ["-window", window, "-depth", "8", "rgb:-"], redirect: true);
        using var bytes = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(bytes);
        tool.WaitForExit();
        if (tool.ExitCode != 0 || bytes.Length == 0)
            throw new PlaytestException("the benchmark at rest could not take a picture of the window");
        return bytes.ToArray();
    }

    /// <summary>Answers the first line that xdotool prints.</summary>
    private static string Xdo(params string[] arguments) => XdoSays(arguments).Split('\n')[0].Trim();

    /// <summary>Answers all that xdotool prints.</summary>
    private static string XdoSays(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments, redirect: true);
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        tool.WaitForExit();
        var said = tool.StandardOutput.ReadToEnd();
        if (tool.ExitCode != 0)
            throw new PlaytestException(
                $"xdotool {string.Join(' ', arguments)} failed: is a window manager running?"
            );
        return said;
    }

    private static Process Start(string program, string[]? arguments = null, bool redirect = false)
    {
        var start = new ProcessStartInfo(program, arguments ?? []) { RedirectStandardOutput = redirect };
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new PlaytestException($"the benchmark at rest needs {program}");
        }
    }
}
