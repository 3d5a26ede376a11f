using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tovana.Desktop.Windowing;

/// <summary>The thread's message queue on Windows, waited on until a message arrives for it.</summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsQueue(nint window) : SystemQueue
{
    private const uint AllInput = 0x04FF;
    private const uint EvenIfSeen = 0x0004;

    public static WindowsQueue? Reach(nint window) => window == 0 ? null : new WindowsQueue(window);

    // Counts messages already in the queue too, which a plain wait passes over once they have been looked at.
    public override void Wait(TimeSpan longest) =>
        _ = MsgWaitForMultipleObjectsEx(
            0,
            0,
            (uint)Math.Ceiling(longest.TotalMilliseconds),
            AllInput,
            EvenIfSeen
        );

    public override bool TakeDamage() => GetUpdateRect(window, 0, false);

    [LibraryImport("user32.dll")]
    private static partial uint MsgWaitForMultipleObjectsEx(
        uint count,
        nint handles,
        uint milliseconds,
        uint wakeMask,
        uint flags
    );

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetUpdateRect(
        nint window,
        nint rectangle,
        [MarshalAs(UnmanagedType.Bool)] bool erase
    );
}
