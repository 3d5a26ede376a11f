using System.Runtime.InteropServices;

namespace Tovana.Desktop.Windowing;

/// <summary>The X server's connection, shared with the library, waited on until it carries something.</summary>
internal sealed unsafe partial class XQueue : SystemQueue
{
    private const int Expose = 12;
    private const short Readable = 0x1;

    // An event is a union of at most 24 longs.
    private const int EventLongs = 24;

    private readonly nint _display;
    private readonly int _connection;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, int, nint*, int> _takeTyped;

    private XQueue(nint display, nint x)
    {
        _display = display;
        _connection = ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XConnectionNumber"))(
            display
        );
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XPending");
        _takeTyped = (delegate* unmanaged<nint, int, nint*, int>)
            NativeLibrary.GetExport(x, "XCheckTypedEvent");
    }

    /// <summary>The queue of the display that the window's graphics context draws on; null away from X.</summary>
    public static XQueue? Reach()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var current)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x)
        )
            return null;

        var display = ((delegate* unmanaged<nint>)current)();
        return display == 0 ? null : new XQueue(display, x);
    }

    public override void Wait(TimeSpan longest)
    {
        // Events read in along with an answer already wait in the library's queue, where the connection shows none.
        if (_pending(_display) > 0)
            return;

        var watched = new Watched { Descriptor = _connection, Events = Readable };
        _ = Poll(&watched, 1, (int)Math.Ceiling(longest.TotalMilliseconds));
    }

    public override bool TakeDamage()
    {
        // Taken out of the queue: the library would only pass them to a listener that it never sets. The one window
        // that the connection shows is the game's.
        var damaged = false;
        var taken = stackalloc nint[EventLongs];
        while (_takeTyped(_display, Expose, taken) != 0)
            damaged = true;
        return damaged;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(Watched* watched, nuint count, int milliseconds);

    private struct Watched
    {
        public int Descriptor;
        public short Events;
        public short Happened;
    }
}
