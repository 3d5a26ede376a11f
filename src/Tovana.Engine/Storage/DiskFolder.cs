/*
 * Reads, writes, renames and removes the entries directly inside one folder. Each operation turns
 * its name into a path through PathOf, which rejects anything that could lead elsewhere, and
 * reaches the disk through Guarded, which turns a refused right into a RefusedException. Create,
 * CreateStream and Append share Open, the one place that makes the folder, so looking or reading
 * leaves a missing folder missing.
 */
namespace Tovana.Engine.Storage;

/// <summary>A folder on disk, which is made when it is first written to.</summary>
public sealed class DiskFolder(string path) : IFolder
{
    public string Location { get; } = Path.GetFullPath(path);

    public Entry Look(string name) =>
        Guarded(() =>
        {
            var info = new FileInfo(PathOf(name));
            var attributes = info.Attributes;
            // A missing name gives -1, which has all bits set, so it must be ruled out before the
            // flag tests or it would pass for a link.
            if ((int)attributes == -1)
                return new Entry(EntryKind.None);
            if (attributes.HasFlag(FileAttributes.ReparsePoint) || info.LinkTarget is not null)
                return new Entry(EntryKind.Link);
            return attributes.HasFlag(FileAttributes.Directory)
                ? new Entry(EntryKind.Folder)
                : new Entry(EntryKind.File, info.Length);
        });

    public byte[] Read(string name, int most) =>
        Guarded(() =>
        {
            using var file = new FileStream(
                PathOf(name),
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite
            );
            using var bytes = new MemoryStream();
            var chunk = new byte[64 * 1024];
            // The size is checked before each chunk, so a longer file is cut short but still
            // returns more than was asked: with most at 100, a large file may give 65,536 bytes. A
            // result longer than most thus means the file was too long.
            for (int read; bytes.Length <= most && (read = file.Read(chunk)) > 0; )
                bytes.Write(chunk, 0, read);
            return bytes.ToArray();
        });

    public void Create(string name, ReadOnlySpan<byte> content)
    {
        using var file = CreateStream(name);
        file.Write(content);
    }

    public void MakeDurable(string name) =>
        Guarded(() =>
        {
            // Windows flushes only through a handle that may write.
            using var file = new FileStream(
                PathOf(name),
                FileMode.Open,
                FileAccess.Write,
                FileShare.ReadWrite,
                bufferSize: 0
            );
            file.Flush(flushToDisk: true);
            return true;
        });

    /// <summary>
    /// Throws when the name is already taken, so nothing is overwritten.
    /// </summary>
    public Stream CreateStream(string name) => Open(name, FileMode.CreateNew);

    public long Append(string name, ReadOnlySpan<byte> content)
    {
        using var file = Open(name, FileMode.Append);
        file.Write(content);
        // Appending starts at the end, so this is the file's new length.
        return file.Position;
    }

    public void Rename(string name, string newName) =>
        Guarded(() =>
        {
            if (Look(name).Kind == EntryKind.Folder)
                Directory.Move(PathOf(name), PathOf(newName));
            else
                File.Move(PathOf(name), PathOf(newName), overwrite: true);
            return true;
        });

    public void Remove(string name) =>
        Guarded(() =>
        {
            File.Delete(PathOf(name));
            return true;
        });

    private string PathOf(string name) =>
        Path.GetFileName(name) == name && name is not ("" or "." or "..")
            ? Path.Combine(Location, name)
            : throw new ArgumentException($"{name} is not a name within the folder", nameof(name));

    private FileStream Open(string name, FileMode mode) =>
        Guarded(() =>
        {
            Directory.CreateDirectory(Location);
            return new FileStream(PathOf(name), mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        });

    // To a caller, a refused right is one more way for the disk to fail.
    private static T Guarded<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new RefusedException(refusal.Message, refusal);
        }
    }
}
