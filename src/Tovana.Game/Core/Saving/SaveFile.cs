using Tovana.Engine.Storage;

namespace Tovana.Game.Core.Saving;

/// <summary>The save on disk. It keeps the previous good copy, and never writes over a damaged file.</summary>
public sealed class SaveFile(IStorage storage)
{
    public const string Name = "save.json";
    public const string PreviousName = "save.previous.json";

    private readonly Queue<string> _toSetAside = new();
    private bool _isGood = true;

    /// <summary>Whether the file on disk is worse than what <see cref="Read"/> made of it.</summary>
    public bool NeedsRewrite => !_isGood;

    public SaveRecords Read()
    {
        var (records, isDamaged) = Parse(Name);
        if (!isDamaged)
            return records;

        _isGood = false;
        Log.Warn($"{Name} is damaged: what cannot be read comes from the previous save, or starts anew");
        return records.Or(Parse(PreviousName).Records);
    }

    /// <summary>Replaces the file in one step. A failure is logged and leaves the old file whole.</summary>
    public bool Write(SaveRecords records)
    {
        try
        {
            for (; _toSetAside.TryPeek(out var name); _toSetAside.Dequeue())
                SetAside(name);

            storage.Write(Name, records.ToJson(), backupName: _isGood ? PreviousName : null);
            _isGood = true;
            return true;
        }
        catch (IOException failure)
        {
            Log.Error($"The game could not be saved: {failure.Message}");
            return false;
        }
    }

    private (SaveRecords Records, bool IsDamaged) Parse(string name)
    {
        if (!storage.Exists(name))
            return (new SaveRecords(), false);

        var result = SaveRecords.Parse(TryRead(name) ?? []);
        if (result.IsDamaged)
            _toSetAside.Enqueue(name);
        return result;
    }

    private void SetAside(string name)
    {
        var asideName = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"save.damaged-{n}.json")
            .First(each => !storage.Exists(each));

        // A copy where possible: were the game killed just now, a missing save would look like a first run.
        if (TryRead(name) is { } bytes)
            storage.Write(asideName, bytes);
        else if (storage.Exists(name))
            storage.Move(name, asideName);
        Log.Warn($"The damaged {name} is kept as {asideName}");
    }

    private byte[]? TryRead(string name)
    {
        try
        {
            return storage.Read(name);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
