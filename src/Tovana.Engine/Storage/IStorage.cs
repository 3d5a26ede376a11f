namespace Tovana.Engine.Storage;

/// <summary>The player's data folder. Every operation throws <see cref="IOException"/> when it fails.</summary>
public interface IStorage
{
    bool Exists(string name);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file in one step: a crash leaves the old content or the new, never a mix.</summary>
    /// <param name="backupName">A name under which the old content lives on.</param>
    void Write(string name, ReadOnlySpan<byte> content, string? backupName = null);

    /// <summary>Adds to the end of the file, from any thread, and returns its new length.</summary>
    long Append(string name, ReadOnlySpan<byte> content);

    /// <summary>Renames a file, replacing any that has the new name.</summary>
    void Move(string name, string newName);
}
