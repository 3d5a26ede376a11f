using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tovana.Desktop.Windowing;

/// <summary>
/// Asks a Windows graphics driver which OpenGL it offers, through a context of its own on a window that is never
/// shown. The library's own window crashes outright on a driver too old for it, before it can report anything.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class DriverVersion
{
    private const uint DrawToWindow = 0x4;
    private const uint SupportOpenGl = 0x20;
    private const uint DoubleBuffer = 0x1;
    private const uint VersionString = 0x1F02;

    /// <summary>The version that a plain context reports, which on Windows is the highest the driver has; null when it cannot say.</summary>
    public static unsafe Version? Ask()
    {
        var window = CreateWindowExW(0, "STATIC", "", 0, 0, 0, 1, 1, 0, 0, 0, 0);
        if (window == 0)
            return null;

        var device = GetDC(window);
        nint context = 0;
        try
        {
            var format = new PixelFormat
            {
                Size = (ushort)sizeof(PixelFormat),
                Version = 1,
                Flags = DrawToWindow | SupportOpenGl | DoubleBuffer,
                ColorBits = 32,
                DepthBits = 24,
            };
            var chosen = ChoosePixelFormat(device, &format);
            if (chosen == 0 || !SetPixelFormat(device, chosen, &format))
                return null;
            context = wglCreateContext(device);
            if (context == 0 || !wglMakeCurrent(device, context))
                return null;
            return Parse(Marshal.PtrToStringAnsi(glGetString(VersionString)));
        }
        finally
        {
            if (context != 0)
            {
                _ = wglMakeCurrent(0, 0);
                _ = wglDeleteContext(context);
            }
            _ = ReleaseDC(window, device);
            _ = DestroyWindow(window);
        }
    }

    /// <summary>The version at the start of a version string, as "2.1" of "2.1 Mesa 25.0.7".</summary>
    public static Version? Parse(string? text) =>
        text?.Split(' ')[0].Split('.') is [var major, var minor, ..]
        && int.TryParse(major, out var high)
        && int.TryParse(minor, out var low)
            ? new Version(high, low)
            : null;

    /// <summary>The system's pixel format description, of which only these fields are set.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 40)]
    private struct PixelFormat
    {
        [FieldOffset(0)]
        public ushort Size;

        [FieldOffset(2)]
        public ushort Version;

        [FieldOffset(4)]
        public uint Flags;

        [FieldOffset(9)]
        public byte ColorBits;

        [FieldOffset(23)]
        public byte DepthBits;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateWindowExW(
        uint extendedStyle,
        string className,
        string title,
        uint style,
        int x,
        int y,
        int width,
        int height,
        nint parent,
        nint menu,
        nint instance,
        nint parameter
    );

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(nint window);

    [LibraryImport("user32.dll")]
    private static partial nint GetDC(nint window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(nint window, nint device);

    [LibraryImport("gdi32.dll")]
    private static unsafe partial int ChoosePixelFormat(nint device, PixelFormat* format);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool SetPixelFormat(nint device, int chosen, PixelFormat* format);

    [LibraryImport("opengl32.dll")]
    private static partial nint wglCreateContext(nint device);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglMakeCurrent(nint device, nint context);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglDeleteContext(nint context);

    [LibraryImport("opengl32.dll")]
    private static partial nint glGetString(uint name);
}
