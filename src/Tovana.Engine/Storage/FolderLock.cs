namespace Tovana.Engine.Storage;

/// <summary>What came of asking for the data folder to oneself.</summary>
public enum Hold
{
    /// <summary>No other copy of the game can have the folder while this one runs.</summary>
    Taken,

    /// <summary>Another copy of the game has it.</summary>
    Busy,

    /// <summary>No lock file could be had, as when the folder cannot be reached: it is asked again before every write.</summary>
    Unknown,
}

/// <summary>
/// Keeps a data folder to one running copy of the game: by claims that the system holds outside the folder, on its
/// real path and on the folder itself, and by lock files in the folder, held open where no one else may open them,
/// where the system offers no such claims. The system lets all go when the copy ends in any way, so a copy that
/// crashed never keeps the game from starting. Before every write the claims and files are asked again, and taken
/// again where they went.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>Serves where the usual name cannot, as a lock left by another account or a folder in its place.</summary>
    public const string SpareName = "running.2.lock";

    // What the systems answer when another process holds the file: Linux and macOS through flock(2), which is
    // how the runtime keeps a file that is shared with no one there, and Windows through its sharing rules.
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnMacOS = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    // A copy that can take a name takes it: two copies that see different names usable still meet on one.
    private static readonly string[] FileNames = [FileName, SpareName];

    private readonly DiskFolder _folder;
    private readonly NameClaim? _claim;
    private readonly Held?[] _files = new Held?[FileNames.Length];
    private readonly Lock _gate = new();
    private string? _otherCopy;

    // The claim on the folder itself, and which folder that was: one removed and made again is another.
    private NameClaim? _sameFolder;
    private string? _sameFolderIs;

    private FolderLock(DiskFolder folder, NameClaim? claim) => (_folder, _claim) = (folder, claim);

    public Hold Hold { get; private set; }

    /// <summary>Why no lock file could be had, when none could.</summary>
    public string? Failure { get; private set; }

    /// <summary>Never waits: a folder that another copy holds, or that cannot be reached, answers at once.</summary>
    public static FolderLock Take(string folder)
    {
        var disk = new DiskFolder(folder);
        NameClaim? claim = null;
        try
        {
            claim = NameClaim.OnPath(disk.Location);
            if (claim is null)
                return new(disk, null) { Hold = Hold.Busy };
        }
        catch (IOException)
        {
            // The lock files serve alone.
        }

        var hold = new FolderLock(disk, claim);
        (hold.Hold, hold.Failure) = hold.TakeFiles();
        if (hold.Hold == Hold.Busy)
            hold.Dispose();
        return hold;
    }

    /// <summary>Called before every write to the folder: takes again what was lost of the lock.</summary>
    /// <exception cref="IOException">
    /// Another copy has come to play from the folder, as one started while this one's lock had been removed. This
    /// copy then writes nothing more there, so as never to write over the other's progress.
    /// </exception>
    public void Confirm()
    {
        lock (_gate)
        {
            if (_otherCopy is null && TakeFiles().Hold == Hold.Busy)
                _otherCopy =
                    $"another copy of the game plays from {_folder.Location} too: nothing more is written there "
                    + "by this one, so as not to write over its progress";
            if (_otherCopy is not null)
                throw new IOException(_otherCopy);
        }
    }

    /// <summary>Lets the folder go. The files stay, so that no copy ever holds a file that another has removed.</summary>
    public void Dispose()
    {
        foreach (var file in _files)
            file?.File.Dispose();
        _sameFolder?.Dispose();
        _claim?.Dispose();
    }

    private (Hold Hold, string? Failure) TakeFiles()
    {
        try
        {
            Directory.CreateDirectory(_folder.Location);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (Hold.Unknown, failure.Message);
        }
        if (!ClaimTheFolder())
            return (Hold.Busy, null);

        string? failed = null;
        for (var n = 0; n < FileNames.Length; n++)
        {
            if (_files[n] is { } held && IsStillAt(held, FileNames[n]))
                continue;
            _files[n]?.File.Dispose();
            (var hold, _files[n], var failure) = TakeFile(FileNames[n]);
            if (hold == Hold.Busy)
                return (Hold.Busy, null);
            failed ??= failure;
        }
        return _files.Any(file => file is not null) ? (Hold.Taken, null) : (Hold.Unknown, failed);
    }

    /// <summary>False when another copy holds the folder, whatever path it came by.</summary>
    private bool ClaimTheFolder()
    {
        try
        {
            var identity = NameClaim.Identity(_folder.Location);
            if (identity == _sameFolderIs)
                return true;
            var claim = NameClaim.OnFolder(identity);
            if (claim is null)
                return false;
            _sameFolder?.Dispose();
            (_sameFolder, _sameFolderIs) = (claim, identity);
        }
        catch (IOException)
        {
            // The lock files serve alone.
        }
        return true;
    }

    private (Hold, Held?, string?) TakeFile(string name)
    {
        try
        {
            // The lock is a file in the folder, never what a link of its name leads to, nor a pipe that would hang
            // the start until something wrote to it.
            var path = Path.Combine(_folder.Location, name);
            if (_folder.Look(name).Kind is EntryKind.Link or EntryKind.Folder || FileFacts.IsSpecial(path))
                return (Hold.Unknown, null, $"{name} is no regular file");

            // Read only: a lock needs no more, and a file left by another account may still allow that.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            LetEveryoneOpen(file);
            return (Hold.Taken, new(file, WhereTheSystemSees(file)), null);
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            return (Hold.Busy, null, null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (Hold.Unknown, null, $"{name}: {failure.Message}");
        }
    }

    /// <summary>
    /// Whether the file held is still the one at its name, and not one removed, nor moved away with its folder.
    /// Linux tells where an open file is now; elsewhere a file held so cannot be removed, or it is taken on trust.
    /// </summary>
    private bool IsStillAt(Held held, string name) =>
        held.Seen is { } seen
            ? WhereTheSystemSees(held.File) == seen
            : _folder.Look(name).Kind == EntryKind.File;

    private static string? WhereTheSystemSees(FileStream file)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return new FileInfo($"/proc/self/fd/{file.SafeFileHandle.DangerousGetHandle()}").LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A lock made by a copy run as the administrator must not shut the player's copies out of the lock.</summary>
    private static void LetEveryoneOpen(FileStream file)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            File.SetUnixFileMode(
                file.SafeFileHandle,
                UnixFileMode.UserRead
                    | UnixFileMode.UserWrite
                    | UnixFileMode.GroupRead
                    | UnixFileMode.OtherRead
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Another account's file: it was opened, which is all the lock needs.
        }
    }

    private static bool IsHeldElsewhere(IOException failure) =>
        failure.GetType() == typeof(IOException)
        && failure.HResult is WouldBlockOnLinux or WouldBlockOnMacOS or SharingViolation or LockViolation;

    /// <summary>A lock file held open, and where the system saw it when it was taken.</summary>
    private sealed record Held(FileStream File, string? Seen);
}
