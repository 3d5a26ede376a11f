using System.Runtime.InteropServices;
using System.Text;

namespace Tovana.Engine.Storage;

/// <summary>
/// A claim on a data folder's path, held by the system outside the folder, so that nothing done to the folder or
/// its files can undo it: not a removed lock file, a folder removed whole, nor one that could not be reached at the
/// start. On Linux every account sees the same claims, so a copy started as another user is kept out too.
/// </summary>
internal sealed class NameClaim : IDisposable
{
    private readonly IDisposable _held;

    private NameClaim(IDisposable held) => _held = held;

    /// <summary>A claim, or null when another copy of the game holds it.</summary>
    /// <exception cref="IOException">The system offers no such claim here: the lock files must serve alone.</exception>
    public static NameClaim? Take(string folder)
    {
        var name =
            $"tovana-{Hash(Key(folder), 0xCBF29CE484222325):x16}{Hash(Key(folder), 0x84222325CBF29CE4):x16}";
        try
        {
            if (OperatingSystem.IsLinux())
                return Bound(name);
            if (OperatingSystem.IsWindows())
                return Opened(name);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new IOException(failure.Message, failure);
        }
        throw new IOException("this system offers no claim on a folder's name");
    }

    public void Dispose() => _held.Dispose();

    /// <summary>The same folder, however its path was written.</summary>
    private static string Key(string folder)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return OperatingSystem.IsWindows() ? path.ToUpperInvariant() : path;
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
    }
}
