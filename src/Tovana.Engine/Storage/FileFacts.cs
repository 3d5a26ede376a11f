using System.Runtime.InteropServices;

namespace Tovana.Engine.Storage;

/// <summary>What Linux tells of a name that the runtime does not: which object it is, and of what kind.</summary>
internal static class FileFacts
{
    /// <summary>What tells a standing file or folder from every other, whatever path leads to it.</summary>
    /// <exception cref="IOException">It is not there, or the system cannot tell.</exception>
    public static string Identity(string path)
    {
        var answer = Ask(path, followLink: true);

        // The layout is the same on every processor: the inode at 32, the device's two numbers at 136.
        var inode = BitConverter.ToUInt64(answer, 32);
        var (major, minor) = (BitConverter.ToUInt32(answer, 136), BitConverter.ToUInt32(answer, 140));
        return $"{major}:{minor}:{inode}";
    }

    /// <summary>
    /// Whether the name holds something other than a regular file, a folder or a link: a pipe, which would hang
    /// whoever opens it, or a device. False where nothing stands or the system cannot tell.
    /// </summary>
    public static bool IsSpecial(string path)
    {
        const int KindMask = 0xF000;
        const int Regular = 0x8000;
        const int Folder = 0x4000;
        const int Link = 0xA000;
        try
        {
            var kind = BitConverter.ToUInt16(Ask(path, followLink: false), 28) & KindMask;
            return kind is not (Regular or Folder or Link);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static byte[] Ask(string path, bool followLink)
    {
        if (!OperatingSystem.IsLinux())
            throw new IOException("only Linux is asked");
        const int FromHere = -100;
        const int NoFollow = 0x100;
        const int KindAndInode = 0x1 | 0x100;
        var answer = new byte[256];
        try
        {
            if (statx(FromHere, path, followLink ? 0 : NoFollow, KindAndInode, answer) != 0)
                throw new IOException($"{path} cannot be asked (error {Marshal.GetLastPInvokeError()})");
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new IOException(failure.Message, failure);
        }
        return answer;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int directory,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        int mask,
        byte[] answer
    );
}
