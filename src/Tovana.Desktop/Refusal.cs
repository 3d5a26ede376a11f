using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tovana.Desktop;

/// <summary>How a start that cannot play says why, where the player looks: the console, the log, or a message box.</summary>
internal static partial class Refusal
{
    private const uint ErrorIcon = 0x10;

    /// <summary>The log of the start under way, once there is one.</summary>
    public static Journal? Log { get; set; }

    public static void Tell(string reason)
    {
        Console.Error.WriteLine($"Tovana: {reason}");
        Log?.Write(LogLevel.Error, char.ToUpperInvariant(reason[0]) + reason[1..]);

        // Started from Explorer or a shortcut, the program has no console: nobody would read the line above.
        if (OperatingSystem.IsWindows() && !Terminal.IsHeard)
            _ = MessageBoxW(0, $"Tovana: {reason}", "Tovana", ErrorIcon);
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [SupportedOSPlatform("windows")]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint style);
}
