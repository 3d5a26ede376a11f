using System.Runtime.InteropServices;

namespace Tovana.Desktop.Gpu;

/// <summary>Two favours to Linux's software renderer. Neither changes the picture, and elsewhere both do nothing.</summary>
internal static unsafe class SoftwareDriver
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    private static readonly nint SetHeapOption = Export("libc.so.6", "mallopt");
    private static readonly nint Flush = Export("libGL.so.1", "glFlush");

    /// <summary>
    /// It frees its lists of triangles after every frame. Were that memory handed back to the system each time,
    /// fetching it again would double the cost of a busy frame.
    /// </summary>
    public static void KeepItsMemory()
    {
        if (SetHeapOption == 0)
            return;

        var set = (delegate* unmanaged<int, int, int>)SetHeapOption;
        set(TrimThreshold, 32 * Megabyte);
        set(MapThreshold, Megabyte);
    }

    /// <summary>It works out vertices on our thread and pixels on the others, which idle until they are told to begin.</summary>
    public static void StartOnThePixels()
    {
        if (Flush != 0)
            ((delegate* unmanaged<void>)Flush)();
    }

    private static nint Export(string library, string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(library, out var handle)
        && NativeLibrary.TryGetExport(handle, function, out var address)
            ? address
            : 0;
}
