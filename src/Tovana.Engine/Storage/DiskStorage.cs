namespace Tovana.Engine.Storage;

/// <summary>Storage in a folder on disk, which is made when it is first written to.</summary>
public sealed class DiskStorage(string folder) : IStorage
{
    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name) => Exists(name) ? Guarded(() => File.ReadAllBytes(PathOf(name))) : null;

    public void Write(string name, ReadOnlySpan<byte> content)
    {
        var temporary = name + ".tmp";
        using (var file = Open(temporary, FileMode.Create))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        Move(temporary, name);
    }

    public long Append(string name, ReadOnlySpan<byte> content)
    {
        using var file = Open(name, FileMode.Append);
        file.Write(content);
        return file.Position;
    }

    public void Move(string name, string newName) =>
        Guarded(() =>
        {
            File.Move(PathOf(name), PathOf(newName), overwrite: true);
            return true;
        });

    private string PathOf(string name) => Path.Combine(folder, name);

    private FileStream Open(string name, FileMode mode) =>
        Guarded(() =>
        {
            Directory.CreateDirectory(folder);
            return new FileStream(PathOf(name), mode, FileAccess.Write, FileShare.Read);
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
