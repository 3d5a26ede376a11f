using System.Collections.Concurrent;

namespace Tovana.Engine.Storage;

/// <summary>Storage that never touches the disk. Hand it to a second world to restart a game.</summary>
public sealed class MemoryStorage : IStorage
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new();

    /// <summary>Makes every change fail, as on a full disk.</summary>
    public bool IsReadOnly { get; set; }

    public IEnumerable<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(name);

    public byte[]? Read(string name) => _files.GetValueOrDefault(name);

    public void Write(string name, ReadOnlySpan<byte> content, string? backupName = null)
    {
        if (IsReadOnly)
            throw new IOException($"{name} cannot be written.");
        if (backupName is not null && Read(name) is { } old)
            _files[backupName] = old;
        _files[name] = content.ToArray();
    }

    public long Append(string name, ReadOnlySpan<byte> content)
    {
        byte[] longer = [.. Read(name) ?? [], .. content];
        Write(name, longer);
        return longer.Length;
    }

    public void Move(string name, string newName)
    {
        Write(newName, Read(name) ?? throw new FileNotFoundException(name));
        _files.TryRemove(name, out _);
    }
}
