namespace Tovana.Engine.Storage;

/// <summary>What a name in a folder stands for. A pipe or a device shows as an empty file.</summary>
public enum EntryKind
{
    None,
    File,
    Link,
    Folder,
}

/// <summary>A name in a folder, as the folder itself sees it, never through a link.</summary>
public readonly record struct Entry(EntryKind Kind, long Length = 0);

/// <summary>The steps that storage is made of, each one call to the system. Every step throws <see cref="IOException"/> when it fails.</summary>
public interface IFolder
{
    /// <summary>Where the folder is, as the player would look for it.</summary>
    string Location { get; }

    Entry Look(string name);

    /// <summary>Stops once it has more than <paramref name="most"/> bytes, so that a file that has grown shows it.</summary>
    byte[] Read(string name, int most);

    /// <summary>Makes a file that must not exist yet. Until it is made durable, a power cut may take its content.</summary>
    void Create(string name, ReadOnlySpan<byte> content);

    /// <summary>Returns once the file's content is on the disk itself, where a power cut leaves it.</summary>
    void MakeDurable(string name);

    /// <summary>A new file to be written in pieces. The name must not exist yet.</summary>
    Stream CreateStream(string name);

    /// <summary>Adds to the end of a regular file, or makes it, and returns its new length.</summary>
    long Append(string name, ReadOnlySpan<byte> content);

    /// <summary>Renames a file, a link or a folder. A file or a link of the new name is replaced.</summary>
    void Rename(string name, string newName);

    /// <summary>Removes a file or a link, never what a link leads to.</summary>
    void Remove(string name);
}
