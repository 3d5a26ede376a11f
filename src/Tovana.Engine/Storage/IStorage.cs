namespace Tovana.Engine.Storage;

/// <summary>The player's data folder. Every operation throws <see cref="IOException"/> when it fails.</summary>
public interface IStorage
{
    /// <summary>Where the folder is, as the player would look for it.</summary>
    string Location { get; }

    /// <summary>Whether anything has that name: a file, or something that is not one.</summary>
    bool Exists(string name);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    /// <exception cref="IOException">It is no regular file, or larger than any file of the game's own.</exception>
    byte[]? Read(string name);

    /// <summary>Replaces the file in one step: a crash leaves the old content or the new, never a mix.</summary>
    /// <param name="backupName">A name under which the old content lives on, when it is readable.</param>
    void Write(string name, ReadOnlySpan<byte> content, string? backupName = null);

    /// <summary>Adds to the end of the file, from any thread, and returns its new length.</summary>
    long Append(string name, ReadOnlySpan<byte> content);

    /// <summary>A new, empty file to be written in pieces, in place of whatever had that name.</summary>
    Stream Create(string name);

    /// <summary>Renames a file, replacing any that has the new name.</summary>
    void Move(string name, string newName);

    /// <summary>Keeps what has that name under a new one that no file has, and returns that.</summary>
    string SetAside(string name);
}
