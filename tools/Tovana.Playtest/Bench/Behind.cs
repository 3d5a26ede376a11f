using System.Diagnostics;
using System.Runtime.InteropServices;
using Tovana.Desktop;

namespace Tovana.Playtest.Bench;

/// <summary>
/// What the real program costs when it starts behind another window that keeps the front, and never once has the
/// focus. It needs a desktop with no window manager, in whose place it stands one that refuses every request for
/// the front, as a system does to a program started in the background; and xdotool and xlogo.
/// </summary>
public static partial class Behind
{
    private const string X = "libX11.so.6";
    private const int PropertyReplace = 0;
    private const int WindowType = 33;
    private const int AtomType = 4;

    private static readonly TimeSpan Span = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);

    public static void Measure(Report report)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            throw new PlaytestException("the benchmark behind another window needs a display");
        var folder = Directory.CreateTempSubdirectory("tovana-behind").FullName;
        using var other = Process.Start("xlogo");
        try
        {
            RefuseTheFront(display);
            var elsewhere = Xdo("search", "--sync", "--onlyvisible", "--class", "xlogo");
            Xdo("windowfocus", "--sync", elsewhere);

            using var game = new RunningGame(folder);
            var window = Xdo("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");
            game.Await(GameLoop.RestMessage);

            // What the start hands to other threads, the sounds and a rehearsal of every stage, runs its course.
            Thread.Sleep(Settling);
            var (used, clock) = (game.ProcessorTime, Stopwatch.StartNew());
            Thread.Sleep(Span);
            var share = (game.ProcessorTime - used) / clock.Elapsed;

            // Were the other window closed from outside, the focus would fall back to the window under the pointer,
            // the game's, and the figures would measure a game in front.
            if (other.HasExited || Xdo("getwindowfocus") != elsewhere)
                throw new PlaytestException(
                    "the other window lost the focus while the game was measured behind it: the figures say nothing"
                );

            Xdo("windowfocus", window);
            var asked = game.Age;
            var back = game.Await(GameLoop.BackMessage) - asked;
            report.Begin(
                "started behind",
                $"another window kept the front from the start, {Span.TotalSeconds:0} s, then the game was brought forward"
            );
            report.Add("never focused, processor", share * 100, 5, "%");
            report.Add("to the first frame in front", back, 0.1, "s");
        }
        finally
        {
            other.Kill();
            LetTheFrontGo(display);
            _ = XCloseDisplay(display);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Says on the root window, as a window manager does, that requests for the front go to it; and answers none.
    /// The library then asks, instead of taking the focus itself.
    /// </summary>
    private static void RefuseTheFront(nint display)
    {
        var root = XDefaultRootWindow(display);
        var check = XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", false);
        if (Property(display, root, check, WindowType) != 0)
            throw new PlaytestException(
                "the benchmark behind another window needs a desktop with no window manager"
            );

        var manager = XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0);
        long[] self = [(long)manager];
        XChangeProperty(display, manager, check, WindowType, 32, PropertyReplace, self, 1);
        XChangeProperty(display, root, check, WindowType, 32, PropertyReplace, self, 1);
        long[] supported = [(long)XInternAtom(display, "_NET_ACTIVE_WINDOW", false)];
        XChangeProperty(
            display,
            root,
            XInternAtom(display, "_NET_SUPPORTED", false),
            AtomType,
            32,
            PropertyReplace,
            supported,
            1
        );
        _ = XSync(display, false);
    }

    /// <summary>Clears what <see cref="RefuseTheFront"/> said, which would outlast this program, for a real manager.</summary>
    private static void LetTheFrontGo(nint display)
    {
        var root = XDefaultRootWindow(display);
        foreach (var name in (string[])["_NET_SUPPORTING_WM_CHECK", "_NET_SUPPORTED"])
            _ = XDeleteProperty(display, root, XInternAtom(display, name, false));
        _ = XSync(display, false);
    }

    private static ulong Property(nint display, ulong window, ulong name, ulong type)
    {
        var read = XGetWindowProperty(
            display,
            window,
            name,
            0,
            1,
            false,
            type,
            out _,
            out _,
            out var count,
            out _,
            out var data
        );
        var value = read == 0 && count > 0 ? (ulong)Marshal.ReadInt64(data) : 0;
        if (data != 0)
            _ = XFree(data);
        return value;
    }

    private static string Xdo(params string[] arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true }
        )!;
        var said = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? said.Split('\n')[0].Trim()
            : throw new PlaytestException($"xdotool {string.Join(' ', arguments)} failed");
    }

    [LibraryImport(X)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [LibraryImport(X)]
    private static partial ulong XCreateSimpleWindow(
        nint display,
        ulong parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        ulong border,
        ulong background
    );

    [LibraryImport(X)]
    private static partial int XChangeProperty(
        nint display,
        ulong window,
        ulong property,
        ulong type,
        int format,
        int mode,
        long[] data,
        int count
    );

    [LibraryImport(X)]
    private static partial int XGetWindowProperty(
        nint display,
        ulong window,
        ulong property,
        long offset,
        long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete,
        ulong type,
        out ulong actualType,
        out int actualFormat,
        out ulong count,
        out ulong bytesAfter,
        out nint data
    );

    [LibraryImport(X)]
    private static partial int XDeleteProperty(nint display, ulong window, ulong property);

    [LibraryImport(X)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X)]
    private static partial int XFree(nint data);
}
