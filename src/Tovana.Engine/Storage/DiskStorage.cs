namespace Tovana.Engine.Storage;

/// <summary>The data folder on disk, which is made when it is first written to.</summary>
/// <param name="hold">The folder's lock, asked again before every change.</param>
public sealed class DiskStorage(string folder, FolderLock? hold = null)
    : FolderStorage(new DiskFolder(folder), hold is null ? null : hold.Confirm);
