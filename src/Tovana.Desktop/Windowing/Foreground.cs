using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tovana.Desktop.Windowing;

/// <summary>
/// Which window Windows has in front. A program started behind another is refused the front, yet given the keyboard
/// of its own window, which the library takes for the front: only the system's own answer tells.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class Foreground
{
    public static bool Holds(nint window) => GetForegroundWindow() == window;

    [LibraryImport("user32.dll")]
    private static partial nint GetForegroundWindow();
}
