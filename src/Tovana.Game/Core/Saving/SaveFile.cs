using Tovana.Engine.Storage;
using Tovana.Game.Ui;

namespace Tovana.Game.Core.Saving;

/// <summary>
/// The save on disk. It keeps the previous good copy, never writes over a file that it did not read, and takes a
/// save that cannot be read from the newest complete copy that a write left behind.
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

    // The damaged mark: only the player's own save, as read or as written, may become the previous copy.
    private bool _isGood = true;

    // What stood at the save's name and was not read: it is kept aside before anything is written there.
    private bool _mustKeep;

    // The copies of the save that the system would not let the game read: this run writes none of them.
    private readonly List<string> _refused = [];

    // What was set aside while the save was read, as the player is told it.
    private readonly List<string> _asides = [];

    // What the folder held of the save when no copy of it could be read, until a write goes through: a save
    // that shows later, as in a folder that could not be reached at first, was never read.
    private HashSet<string>? _seenAtStart;

    private static IEnumerable<string> AllNames => Copies.Prepend(Name);

    /// <summary>Whether the file on disk is worse than what <see cref="Read"/> made of it.</summary>
    public bool NeedsRewrite => !_isGood;

    public string Location => storage.Location;

    public SaveRecords Read()
    {
        var (records, fault) = Parse(Name);
        if (fault is null)
            return records is ({ }, { }, { }) ? records : Filled(records);

        _isGood = false;
        var isThere = fault.Reason != Missing && Look(Name) == true;
        if (isThere && !fault.IsRefused)
        {
            Log.Warn($"{Name} {fault.Reason}");
            _mustKeep = !Keep(Name);
        }

        foreach (var copy in Copies)
        {
            if (Look(copy) != true)
                continue;

            var (older, olderFault) = Parse(copy);
            if (olderFault is not null)
            {
                if (copy == PreviousName && !olderFault.IsRefused)
                    Keep(copy);
                continue;
            }

            Log.Warn(
                isThere
                    ? $"The game goes on from {copy}"
                    : $"{Name} {fault.Reason}: the game goes on from {copy}"
            );
            TellWhatCouldNotBeRead(isThere, "AN OLDER COPY PLAYS");
            if (copy != Copies[0])
                return records.Or(older);

            // Not over a save that may not be read: it may be newer than the write that was cut short.
            if (_refused.Count == 0)
                TryFinish(copy);
            return older;
        }

        _seenAtStart = [.. AllNames.Where(name => Look(name) == true)];
        if (isThere)
            Log.Warn("What cannot be read starts anew");
        TellWhatCouldNotBeRead(isThere, "A NEW GAME BEGINS");
        return records;
    }

    /// <summary>
    /// A save that lacks one of its records, which the game never writes, takes it from the previous copy: the next
    /// write makes that copy of the incomplete file, and what only the older copy held would be gone.
    /// </summary>
    private SaveRecords Filled(SaveRecords records)
    {
        if (Look(PreviousName) != true)
            return records;
        var (older, fault) = Parse(PreviousName);
        if (fault is not null)
            return records;

        var filled = records.Or(older);
        if (filled != records)
            Log.Warn($"{Name} lacks a record that {PreviousName} holds: the game goes on with it");
        return filled;
    }

    /// <summary>Replaces the file in one step. A failure leaves the old file whole, and says why.</summary>
    public bool Write(SaveRecords records, out string? failure)
    {
        try
        {
            if (_refused.Count > 0)
                throw new IOException(
                    "the save may not be read, so nothing is written over it: it is read at the next start"
                );
            if (_mustKeep && !Keep(Name))
                throw new IOException($"{Name}, which could not be read, could not be set aside either");
            _mustKeep = false;
            if (
                _seenAtStart is { } seen
                && AllNames.Any(name => !seen.Contains(name) && storage.Exists(name))
            )
                throw new IOException(
                    "a save has come into the folder since the game started: it is read at the next start, and "
                        + "nothing is written over it"
                );

            storage.Write(Name, records.ToJson(), backupName: _isGood ? PreviousName : null);
            (_isGood, _seenAtStart, failure) = (true, null, null);
            return true;
        }
        catch (IOException fault)
        {
            failure = fault.Message;
            return false;
        }
    }

    /// <summary>Whether anything has the name, or null when the folder cannot say.</summary>
    private bool? Look(string name)
    {
        try
        {
            return storage.Exists(name);
        }
        catch (IOException failure)
        {
            Log.Warn($"{name} cannot be looked for: {failure.Message}");
            return null;
        }
    }

    private (SaveRecords Records, Fault? Fault) Parse(string name)
    {
        try
        {
            if (storage.Read(name) is not { } bytes)
                return (new SaveRecords(), new(Missing));

            var (records, isDamaged) = SaveRecords.Parse(bytes);
            if (!isDamaged && RepeatedKeys.First(bytes) is { } repeated)
                Log.Warn($"{name} gives \"{repeated}\" more than once: the last one counts");
            return (records, isDamaged ? new("is damaged") : null);
        }
        catch (RefusedException refusal)
        {
            // Perhaps the player's newest progress, whole: it stays where it is, and nothing is written over it.
            Log.Warn($"{name} may not be read ({refusal.Message}): it is left as it is");
            _refused.Add(name);
            return (new SaveRecords(), new($"may not be read ({refusal.Message})", IsRefused: true));
        }
        catch (IOException failure)
        {
            return (new SaveRecords(), new($"cannot be read ({failure.Message})"));
        }
    }

    /// <summary>
    /// Tells the player, once, of each copy of the save that was there and could not be read, or that may not be,
    /// by its name: what was set aside, and what was left where it is.
    /// </summary>
    private void TellWhatCouldNotBeRead(bool isThere, string whatFollows)
    {
        if (_asides.Count > 0 || (isThere && !_refused.Contains(Name)))
            new Notice(
                "YOUR SAVE COULD NOT BE READ",
                _asides.Count == 0 ? whatFollows : $"{whatFollows}. KEPT AS {string.Join(", ", _asides)}"
            ).Tell();
        if (_refused is [var one])
            new Notice("THE SAVE CANNOT BE OPENED", $"{one} IS LEFT AS IT IS: CHECK WHO MAY READ IT").Tell();
        else if (_refused.Count > 1)
            new Notice(
                "THE SAVE CANNOT BE OPENED",
                $"{string.Join(" AND ", _refused)}: CHECK WHO MAY READ THEM"
            ).Tell();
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

    /// <summary>Sets the file aside, and says whether it is out of the way. One that is gone already is.</summary>
    private bool Keep(string name)
    {
        try
        {
            if (!storage.Exists(name))
                return true;
            var aside = storage.SetAside(name);
            _asides.Add(aside);
            Log.Warn($"The damaged {name} is kept as {aside}");
            return true;
        }
        catch (IOException failure)
        {
            Log.Warn($"The damaged {name} could not be set aside: {failure.Message}");
            return false;
        }
    }

    /// <summary>Why a file gave no records.</summary>
    private sealed record Fault(string Reason, bool IsRefused = false);
}
