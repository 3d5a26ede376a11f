using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Tovana.Desktop;

/// <summary>The terminal that started the program, if one did, and the program's two console streams.</summary>
internal static partial class Terminal
{
    private const int ParentProcess = -1;
    private const int StandardError = -12;

    /// <summary>
    /// Whether what the program prints on its error stream reaches anybody. A Windows program started from Explorer
    /// or a shortcut has no console and no stream: it must show what it has to say in a window.
    /// </summary>
    public static bool IsHeard { get; private set; } = true;

    /// <summary>
    /// A Windows program with a window of its own gets no console, so what it prints would be lost. It takes its
    /// parent's instead, if it has one: started from Explorer, it has none, and opens none. Either stream may be
    /// closed or full wherever the program runs, and a line that cannot be printed is no reason to stop playing.
    /// </summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows())
            IsHeard = AttachConsole(ParentProcess) || GetStdHandle(StandardError) is not (0 or -1);
        Console.SetError(new ForgivingWriter(ErrorStream()));
    }

    /// <summary>
    /// On Windows the error stream speaks the console's code page, in which a folder's name in most scripts comes
    /// out as question marks: where it goes to a file or a pipe, nothing stands in the way of writing it whole.
    /// </summary>
    private static TextWriter ErrorStream() =>
        OperatingSystem.IsWindows() && Console.IsErrorRedirected
            ? new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true }
            : Console.Error;

    /// <summary>Prints a line on the output stream, which only help and the version use, whatever that stream is.</summary>
    public static void Print(string line) => new ForgivingWriter(Console.Out).WriteLine(line);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial nint GetStdHandle(int which);
}
