namespace Tovana.Engine.Storage;

/// <summary>How a system renames a file onto one that exists.</summary>
public enum Replacing
{
    /// <summary>In one step, as on Linux and macOS.</summary>
    InOneStep,

    /// <summary>Perhaps as two: the old file goes, then the new one takes its name. Windows promises no more.</summary>
    RemoveThenRename,
}

/// <summary>
/// A folder that lives in memory, and can be made to fail, or to stop for good, before any step. It knows which
/// content has reached the disk, and a power cut takes the rest.
/// </summary>
public sealed class MemoryFolder : IFolder
{
    private readonly Dictionary<string, (EntryKind Kind, byte[] Bytes, byte[] OnDisk)> _entries = [];
    private readonly Lock _lock = new();
    private bool _isStopped;

    public string Location { get; init; } = "memory";

    public Replacing Replacing { get; init; } = Replacing.InOneStep;

    /// <summary>Makes every change fail, as on a full disk.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>Makes every step fail, even a look, as with a folder whose parent may not be searched.</summary>
    public bool IsUnreachable { get; set; }

    /// <summary>Files that can be seen but not read, as one of another account's. A file keeps this when renamed.</summary>
    public HashSet<string> Unreadable { get; } = [];

    /// <summary>
    /// Asked before each change, with the name that it changes. True stops the folder there, as if the program
    /// had been killed: that change and every one after it fail, and a file being written keeps half its content.
    /// Setting it again starts the folder anew, as a new run of the program would.
    /// </summary>
    public Func<string, bool>? StopsBefore
    {
        get;
        set
        {
            field = value;
            _isStopped = false;
        }
    }

    public IEnumerable<string> Names
    {
        get
        {
            lock (_lock)
                return [.. _entries.Keys];
        }
    }

    /// <summary>Puts a link or a folder in place, as a player's system might have.</summary>
    public void Put(string name, EntryKind kind)
    {
        lock (_lock)
            _entries[name] = (kind, [], []);
    }

    /// <summary>The power goes: every file keeps only what was made durable, which for a new one is nothing.</summary>
    public void CutPower()
    {
        lock (_lock)
            foreach (var (name, entry) in _entries.ToList())
                _entries[name] = entry with { Bytes = entry.OnDisk };
    }

    public Entry Look(string name)
    {
        Reach(name);
        lock (_lock)
            return _entries.TryGetValue(name, out var entry)
                ? new Entry(entry.Kind, entry.Bytes.Length)
                : new Entry(EntryKind.None);
    }

    public byte[] Read(string name, int most)
    {
        Reach(name);
        lock (_lock)
        {
            if (!_entries.TryGetValue(name, out var entry) || entry.Kind != EntryKind.File)
                throw new FileNotFoundException($"{name} cannot be read.");
            return Unreadable.Contains(name)
                ? throw new RefusedException($"{name} may not be read.")
                : entry.Bytes[..Math.Min(entry.Bytes.Length, most + 1)];
        }
    }

    public void Create(string name, ReadOnlySpan<byte> content)
    {
        lock (_lock)
        {
            Change(name);
            if (_entries.ContainsKey(name))
                throw new IOException($"{name} exists.");

            _entries[name] = (EntryKind.File, content[..(content.Length / 2)].ToArray(), []);
            Change(name);
            _entries[name] = (EntryKind.File, content.ToArray(), []);
            Unreadable.Remove(name);
        }
    }

    public void MakeDurable(string name)
    {
        lock (_lock)
        {
            Reach(name);
            if (!_entries.TryGetValue(name, out var entry))
                throw new FileNotFoundException($"{name} does not exist.");
            _entries[name] = entry with { OnDisk = entry.Bytes };
        }
    }

    public Stream CreateStream(string name)
    {
        Create(name, []);
        return new MemoryStream();
    }

    public long Append(string name, ReadOnlySpan<byte> content)
    {
        lock (_lock)
        {
            Change(name);
            var old = _entries.TryGetValue(name, out var entry) ? entry : (EntryKind.File, [], []);
            _entries[name] = old with { Bytes = [.. old.Bytes, .. content] };
            return old.Bytes.Length + content.Length;
        }
    }

    public void Rename(string name, string newName)
    {
        lock (_lock)
        {
            Change(name);
            if (!_entries.TryGetValue(name, out var entry))
                throw new FileNotFoundException($"{name} does not exist.");
            if (Replacing == Replacing.RemoveThenRename && _entries.Remove(newName))
                Change(newName);
            _entries.Remove(name);
            _entries[newName] = entry;
            if (Unreadable.Remove(name))
                Unreadable.Add(newName);
        }
    }

    public void Remove(string name)
    {
        lock (_lock)
        {
            Change(name);
            if (_entries.GetValueOrDefault(name).Kind == EntryKind.Folder)
                throw new IOException($"{name} is a folder.");
            _entries.Remove(name);
        }
    }

    private void Reach(string name)
    {
        if (IsUnreachable)
            throw new IOException($"{name} cannot be reached.");
    }

    private void Change(string name)
    {
        Reach(name);
        _isStopped |= StopsBefore?.Invoke(name) == true;
        if (_isStopped || IsReadOnly)
            throw new IOException($"{name} cannot be written.");
    }
}
