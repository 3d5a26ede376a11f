namespace Tovana.Engine.Storage;

/// <summary>The data folder on disk, which is made when it is first written to.</summary>
public sealed class DiskStorage(string folder) : FolderStorage(new DiskFolder(folder));
