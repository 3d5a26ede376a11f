namespace Tovana.Engine.Storage;

/// <summary>What came of asking for the data folder to oneself.</summary>
public enum Hold
{
    /// <summary>No other copy of the game can have the folder while this one runs.</summary>
    Taken,

    /// <summary>Another copy of the game has it.</summary>
    Busy,

    /// <summary>The folder could not even be asked, as when it cannot be written to: the game plays on without.</summary>
    Unknown,
}

/// <summary>
/// Keeps a data folder to one running copy of the game, by a file held open that no one else may open. The system
/// lets it go when the copy ends in any way, so a copy that crashed never keeps the game from starting.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    // What the systems answer when another process holds the file: Linux and macOS through flock(2), which is
    // how the runtime keeps a file that is shared with no one there, and Windows through its sharing rules.
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnMacOS = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream? _file;

    private FolderLock(Hold hold, FileStream? file, string? failure)
    {
        (Hold, _file, Failure) = (hold, file, failure);
    }

    public Hold Hold { get; }

    /// <summary>Why the folder could not be asked, when it could not.</summary>
    public string? Failure { get; }

    /// <summary>Never waits: a folder that another copy holds, or that cannot be reached, answers at once.</summary>
    public static FolderLock Take(string folder)
    {
        try
        {
            var disk = new DiskFolder(folder);
            Directory.CreateDirectory(disk.Location);

            // The lock is a file in the folder, never what a link of its name leads to, nor a pipe that would hang.
            if (disk.Look(FileName).Kind is EntryKind.Link or EntryKind.Folder)
                return new(Hold.Unknown, null, $"{FileName} is no regular file");
            var path = Path.Combine(disk.Location, FileName);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new(Hold.Taken, file, null);
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            return new(Hold.Busy, null, null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new(Hold.Unknown, null, failure.Message);
        }
    }

    /// <summary>Lets the folder go. The file stays, so that no copy ever holds a file that another has removed.</summary>
    public void Dispose() => _file?.Dispose();

    private static bool IsHeldElsewhere(IOException failure) =>
        failure.GetType() == typeof(IOException)
        && failure.HResult is WouldBlockOnLinux or WouldBlockOnMacOS or SharingViolation or LockViolation;
}
