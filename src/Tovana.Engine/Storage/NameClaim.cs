using System.Runtime.InteropServices;
using System.Text;

namespace Tovana.Engine.Storage;

/// <summary>
/// A claim on a data folder's path, held by the system outside the folder, so that nothing done to the folder or
/// its files can undo it: not a removed lock file, a folder removed whole, nor one that could not be reached at the
/// start. On Linux every account sees the same claims, so a copy started as another user is kept out too. A copy
/// claims both the folder's path, which holds while the folder is gone, and, on Linux, the folder itself, which
/// holds whatever path leads to it.
/// </summary>
internal sealed class NameClaim : IDisposable
{
    private readonly IDisposable _held;

    private NameClaim(IDisposable held) => _held = held;

    /// <summary>A claim on the folder's path, or null when another copy of the game holds it.</summary>
    /// <exception cref="IOException">The system offers no such claim here: the lock files must serve alone.</exception>
    public static NameClaim? OnPath(string folder) => Native(() => Take(PathKey(folder)));

    /// <summary>
    /// A claim on the folder itself, whatever path leads to it, as a mount of it elsewhere: null when another copy
    /// holds it.
    /// </summary>
    /// <param name="identity">What <see cref="Identity"/> told of the folder.</param>
    /// <exception cref="IOException">The system offers no such claim here.</exception>
    public static NameClaim? OnFolder(string identity) => Native(() => Take(identity));

    /// <summary>What tells a standing folder from every other, whatever path leads to it.</summary>
    /// <exception cref="IOException">The folder is not there, or the system cannot tell.</exception>
    public static string Identity(string folder) => "folder " + FileFacts.Identity(folder);

    public void Dispose() => _held.Dispose();

    private static NameClaim? Take(string key)
    {
        var name = $"tovana-{Hash(key, 0xCBF29CE484222325):x16}{Hash(key, 0x84222325CBF29CE4):x16}";
        if (OperatingSystem.IsLinux())
            return Bound(name);
        if (OperatingSystem.IsWindows())
            return Opened(name);
        throw new IOException("this system offers no claim on a folder's name");
    }

    /// <summary>A system library without the call, as an older one, is one more way for a claim to be missing.</summary>
    private static T Native<T>(Func<T> call)
    {
        try
        {
            return call();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new IOException(failure.Message, failure);
        }
    }

    /// <summary>
    /// The same path, however it was written: a link on the way is followed, as the system follows it, so that a
    /// link to the folder and the folder itself are one. What does not stand yet is taken as it is written.
    /// </summary>
    private static string PathKey(string folder)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (OperatingSystem.IsWindows())
            return path.ToUpperInvariant();
        if (!OperatingSystem.IsLinux())
            return path;

        var rest = "";
        for (var standing = path; standing is not null; standing = Path.GetDirectoryName(standing))
        {
            if (Resolved(standing) is { } real)
                return Path.TrimEndingDirectorySeparator(Path.Join(real, rest));
            rest = Path.Join(Path.GetFileName(standing), rest);
        }
        return path;
    }

    private static string? Resolved(string path)
    {
        var real = Linux.realpath(path, 0);
        if (real == 0)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(real);
        }
        finally
        {
            Linux.free(real);
        }
    }

    /// <summary>
    /// Two FNV-1a hashes of the path's bytes, which tell two folders apart as surely as any, and need none of the
    /// cryptography libraries that would take a start tens of milliseconds to load.
    /// </summary>
    private static ulong Hash(string text, ulong seed)
    {
        const ulong Prime = 0x100000001B3;
        var hash = seed;
        foreach (var each in Encoding.UTF8.GetBytes(text))
            hash = (hash ^ each) * Prime;
        return hash;
    }

    /// <summary>
    /// An address in Linux's abstract namespace: no file at all, and the system frees it with the process. Asked of
    /// the system directly, as the runtime's sockets would first load and try out a network stack, a tenth of a
    /// second on the way to the first frame.
    /// </summary>
    private static NameClaim? Bound(string name)
    {
        const int Unix = 1;
        const int Datagrams = 2;
        const int ClosedOnExec = 0x80000;
        const int AddressInUse = 98;

        var socket = Linux.socket(Unix, Datagrams | ClosedOnExec, 0);
        if (socket < 0)
            throw new IOException($"no socket could be made (error {Marshal.GetLastPInvokeError()})");

        // The family, then the path, whose first byte is zero for the abstract namespace.
        byte[] address = [Unix, 0, 0, .. Encoding.UTF8.GetBytes(name)];
        if (Linux.bind(socket, address, address.Length) == 0)
            return new(new Descriptor(socket));

        var error = Marshal.GetLastPInvokeError();
        _ = Linux.close(socket);
        return error == AddressInUse
            ? null
            : throw new IOException($"the claim could not be made (error {error})");
    }

    /// <summary>A named object of the session, which lives as long as a process keeps it open.</summary>
    private static NameClaim? Opened(string name)
    {
        var mutex = new Mutex(initiallyOwned: false, @"Local\" + name, out var isNew);
        if (isNew)
            return new(mutex);
        mutex.Dispose();
        return null;
    }

    /// <summary>A descriptor of the system's, closed with the claim.</summary>
    private sealed class Descriptor(int number) : IDisposable
    {
        public void Dispose() => _ = Linux.close(number);
    }

    private static class Linux
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int socket(int domain, int type, int protocol);

        [DllImport("libc", SetLastError = true)]
        public static extern int bind(int socket, byte[] address, int length);

        [DllImport("libc")]
        public static extern int close(int descriptor);

        [DllImport("libc")]
        public static extern nint realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint resolved);

        [DllImport("libc")]
        public static extern void free(nint memory);
    }
}
