namespace Tovana.Engine.Storage;

/// <summary>Storage in a folder on disk, which is made when it is first written to.</summary>
public sealed class DiskStorage(string folder) : IStorage
{
    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name) => Exists(name) ? Guarded(() => File.ReadAllBytes(PathOf(name))) : null;

    public void Write(string name, ReadOnlySpan<byte> content, string? backupName = null)
    {
        var temporary = name + ".tmp";
        using (var file = Open(temporary, FileMode.Create))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        if (backupName is not null && Exists(name))
            Guarded(() => File.Replace(PathOf(temporary), PathOf(name), PathOf(backupName)));
        else
            Move(temporary, name);
    }

    public long Append(string name, ReadOnlySpan<byte> content)
    {
        using var file = Open(name, FileMode.Append);
        file.Write(content);
        return file.Position;
    }

    public void Move(string name, string newName) =>
        Guarded(() => File.Move(PathOf(name), PathOf(newName), overwrite: true));

    private string PathOf(string name) => Path.Combine(folder, name);

    private FileStream Open(string name, FileMode mode) =>
        Guarded(() =>
        {
            Directory.CreateDirectory(folder);
            return new FileStream(PathOf(name), mode, FileAccess.Write, FileShare.Read);
        });

    private static void Guarded(Action operation) =>
        Guarded(() =>
        {
            operation();
            return true;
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
            throw new IOException(refusal.Message, refusal);
        }
    }
}
