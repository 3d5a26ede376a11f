namespace Tovana.Engine.Storage;

/// <summary>
/// The data folder, made of steps that never leave a file half written, never follow a link out of the folder,
/// and never open what is not a regular file.
/// </summary>
/// <param name="confirm">Asked before every change, which it stops by throwing <see cref="IOException"/>.</param>
public class FolderStorage(IFolder folder, Action? confirm = null) : IStorage
{
    /// <summary>Far more than any file of the game's own ever holds.</summary>
    public const int MostBytes = 16 << 20;

    public string Location => folder.Location;

    /// <summary>Where a file is written before it takes its name.</summary>
    public static string TemporaryName(string name) => name + ".tmp";

    public bool Exists(string name) => folder.Look(name).Kind != EntryKind.None;

    public byte[]? Read(string name)
    {
        var entry = folder.Look(name);
        if (entry.Kind == EntryKind.None)
            return null;
        if (entry.Kind != EntryKind.File)
            throw new IOException($"{name} is not a regular file");
        if (entry.Length > MostBytes)
            throw new IOException($"{name} is larger than {MostBytes} bytes");

        // A pipe or a device looks empty, and would hang or never end: it is not opened.
        if (entry.Length == 0)
            return [];

        var bytes = folder.Read(name, MostBytes);
        return bytes.Length <= MostBytes ? bytes : throw new IOException($"{name} grows without end");
    }

    public void Write(string name, ReadOnlySpan<byte> content, string? backupName = null)
    {
        confirm?.Invoke();

        // What could not be read back would be lost at the next start, together with all after it.
        if (content.Length > MostBytes)
            throw new IOException(
                $"{name} would be larger than {MostBytes} bytes, and could not be read back"
            );

        // The previous copy is made before the new file is, so that a whole temporary file is always the newest.
        if (backupName is not null && IsReadable(name))
            Replace(backupName, Read(name));
        Replace(name, content);
    }

    public long Append(string name, ReadOnlySpan<byte> content)
    {
        confirm?.Invoke();

        // Only a file with something in it is surely no pipe, which would hang the writer.
        var entry = folder.Look(name);
        if (entry is not ({ Kind: EntryKind.None } or { Kind: EntryKind.File, Length: > 0 }))
            Clear(name);
        try
        {
            return folder.Append(name, content);
        }
        catch (IOException) when (entry.Kind != EntryKind.File)
        {
            TryRemove(name);
            throw;
        }
    }

    public Stream Create(string name)
    {
        confirm?.Invoke();
        Clear(name);
        return folder.CreateStream(name);
    }

    public void Move(string name, string newName)
    {
        confirm?.Invoke();
        folder.Rename(name, newName);
    }

    public string SetAside(string name)
    {
        confirm?.Invoke();
        var (stem, extension) = (Path.GetFileNameWithoutExtension(name), Path.GetExtension(name));
        var asideName = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{stem}.damaged-{n}{extension}")
            .First(each => !Exists(each));

        // A copy where there is something to copy: were the game killed just now, the file is still there. What
        // cannot be read, as a file of another account's, can still be moved out of the way.
        if (TryRead(name) is [_, ..] bytes)
            CreateDurably(asideName, bytes);
        else
            folder.Rename(name, asideName);
        return asideName;
    }

    private bool IsReadable(string name) =>
        folder.Look(name) is { Kind: EntryKind.File, Length: <= MostBytes };

    private byte[]? TryRead(string name)
    {
        try
        {
            return IsReadable(name) ? Read(name) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A file renamed over another before its content reached the disk could be left empty by a power cut.</summary>
    private void CreateDurably(string name, ReadOnlySpan<byte> content)
    {
        folder.Create(name, content);
        folder.MakeDurable(name);
    }

    private void Replace(string name, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryName(name);
        Clear(temporary);
        try
        {
            CreateDurably(temporary, content);
            if (folder.Look(name).Kind == EntryKind.Folder)
                SetAside(name);
            folder.Rename(temporary, name);
        }
        catch (IOException)
        {
            TryRemove(temporary);
            throw;
        }
    }

    /// <summary>Makes room for a new file: a link goes, and a folder is set aside.</summary>
    private void Clear(string name)
    {
        var kind = folder.Look(name).Kind;
        if (kind == EntryKind.Folder)
            SetAside(name);
        else if (kind != EntryKind.None)
            folder.Remove(name);
    }

    private void TryRemove(string name)
    {
        try
        {
            if (folder.Look(name).Kind == EntryKind.File)
                folder.Remove(name);
        }
        catch (IOException)
        {
            // The folder refuses more than the write: the stray file is the least of it.
        }
    }
}
