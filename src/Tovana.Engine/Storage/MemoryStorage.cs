namespace Tovana.Engine.Storage;

/// <summary>Storage that never touches the disk. Hand it to a second world to restart a game.</summary>
public sealed class MemoryStorage(MemoryFolder folder) : FolderStorage(folder)
{
    public MemoryStorage()
        : this(new MemoryFolder()) { }

    public MemoryFolder Folder => folder;

    /// <summary>Makes every change fail, as on a full disk.</summary>
    public bool IsReadOnly
    {
        get => folder.IsReadOnly;
        set => folder.IsReadOnly = value;
    }

    public IEnumerable<string> Names => folder.Names;
}
