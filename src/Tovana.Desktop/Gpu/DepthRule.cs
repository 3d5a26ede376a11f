using System.Runtime.InteropServices;

namespace Tovana.Desktop.Gpu;

/// <summary>
/// Which depth passes a test. The drawing library keeps the card at less-or-equal and offers no other, so the rule
/// is set through the system's own graphics library, which has had this call since its first version.
/// </summary>
internal static unsafe class DepthRule
{
    private const int Equal = 0x0202;
    private const int Greater = 0x0204;
    private const int LessEqual = 0x0203;
    private const int Always = 0x0207;

    private static readonly nint SetRule = Export();

    /// <summary>Whether a test other than less-or-equal can be drawn with.</summary>
    public static bool CanChoose => SetRule != 0;

    public static void UseEqual() => Use(Equal);

    public static void UseGreater() => Use(Greater);

    public static void UseAlways() => Use(Always);

    public static void UseLessEqual() => Use(LessEqual);

    private static void Use(int rule)
    {
        if (SetRule != 0)
            ((delegate* unmanaged<int, void>)SetRule)(rule);
    }

    private static nint Export()
    {
        var library =
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return
            NativeLibrary.TryLoad(library, out var handle)
            && NativeLibrary.TryGetExport(handle, "glDepthFunc", out var address)
            ? address
            : 0;
    }
}
