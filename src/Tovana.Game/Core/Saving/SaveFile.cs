using Tovana.Engine.Storage;

namespace Tovana.Game.Core.Saving;

/// <summary>
/// The save on disk. It keeps the previous good copy, never writes over a damaged file, and takes a save that
/// cannot be read from the newest complete copy that a write left behind.
/// </summary>
public sealed class SaveFile(IStorage storage)
{
    public const string Name = "save.json";
    public const string PreviousName = "save.previous.json";

    private const string Missing = "is missing";

    // Newest first: the previous copy is made before the new file is written.
    private static readonly string[] Copies =
    [
        FolderStorage.TemporaryName(Name),
        FolderStorage.TemporaryName(PreviousName),
        PreviousName,
    ];

    private bool _isGood = true;

    /// <summary>Whether the file on disk is worse than what <see cref="Read"/> made of it.</summary>
    public bool NeedsRewrite => !_isGood;

    public string Location => storage.Location;

    public SaveRecords Read()
    {
        var (records, fault) = Parse(Name);
        if (fault is null)
            return records;

        _isGood = false;
        var isThere = storage.Exists(Name);
        if (isThere)
        {
            Log.Warn($"{Name} {fault}");
            Keep(Name);
        }

        foreach (var copy in Copies)
        {
            if (!storage.Exists(copy))
                continue;

            var (older, olderFault) = Parse(copy);
            if (olderFault is not null)
            {
                if (copy == PreviousName)
                    Keep(copy);
                continue;
            }

            Log.Warn(
                isThere ? $"The game goes on from {copy}" : $"{Name} {fault}: the game goes on from {copy}"
            );
            if (copy != Copies[0])
                return records.Or(older);

            TryFinish(copy);
            return older;
        }

        if (isThere)
            Log.Warn("What cannot be read starts anew");
        return records;
    }

    /// <summary>Replaces the file in one step. A failure leaves the old file whole, and says why.</summary>
    public bool Write(SaveRecords records, out string? failure)
    {
        try
        {
            storage.Write(Name, records.ToJson(), backupName: _isGood ? PreviousName : null);
            (_isGood, failure) = (true, null);
            return true;
        }
        catch (IOException fault)
        {
            failure = fault.Message;
            return false;
        }
    }

    private (SaveRecords Records, string? Fault) Parse(string name)
    {
        try
        {
            if (storage.Read(name) is not { } bytes)
                return (new SaveRecords(), Missing);

            var (records, isDamaged) = SaveRecords.Parse(bytes);
            return (records, isDamaged ? "is damaged" : null);
        }
        catch (IOException failure)
        {
            return (new SaveRecords(), $"cannot be read ({failure.Message})");
        }
    }

    /// <summary>A whole temporary file is the write that was cut short: it takes the save's name, as it would have.</summary>
    private void TryFinish(string temporary)
    {
        try
        {
            storage.Move(temporary, Name);
            _isGood = true;
        }
        catch (IOException failure)
        {
            Log.Warn($"{temporary} could not take the name {Name}: {failure.Message}");
        }
    }

    private void Keep(string name)
    {
        try
        {
            Log.Warn($"The damaged {name} is kept as {storage.SetAside(name)}");
        }
        catch (IOException failure)
        {
            Log.Warn($"The damaged {name} could not be set aside: {failure.Message}");
        }
    }
}
