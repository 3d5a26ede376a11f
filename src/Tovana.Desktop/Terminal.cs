using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tovana.Desktop;

/// <summary>The terminal that started the program, if one did.</summary>
internal static partial class Terminal
{
    private const int ParentProcess = -1;

    /// <summary>
    /// A Windows program with a window of its own gets no console, so what it prints would be lost. It takes
    /// its parent's instead, if it has one: started from Explorer, it has none, and opens none.
    /// </summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
