using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tovana.Desktop.Windowing;

/// <summary>
/// Which window Windows has in front. A program started behind another is refused the front, yet given the keyboard
/// of its own window, which the library takes for the front: only the system's own answer tells.
/// </summary>
/// <remarks>
/// A compatibility layer on an X desktop gives the front to every window that it shows, and hears of the focus only
/// through its own windows. One started while another program's window keeps the keyboard is told that it holds the
/// front, with the same messages and answers as a window that truly does, and so it plays until a window manager has
/// once given it the focus and taken it away. Nothing that a program can ask of the layer tells the two apart.
/// </remarks>
[SupportedOSPlatform("windows")]
internal static partial class Foreground
{
    public static bool Holds(nint window) => GetForegroundWindow() == window;

    [LibraryImport("user32.dll")]
    private static partial nint GetForegroundWindow();
}
