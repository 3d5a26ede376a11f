namespace Tovana.Engine.Storage;

/// <summary>Small values by key that outlast a run. Losing them costs nothing but a cache.</summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly IStorage _storage = World.Current.Storage;
    private readonly Dictionary<string, object?> _values;

    // The keys that the game has asked for or set this run: kept ahead of any others that the file may hold.
    private readonly HashSet<string> _used = [];
    private bool _hasChanged;

    // What stood at the file's name and could not be read nor set aside: it is kept before anything is written.
    private bool _mustKeep;

    // A file that the system would not let the game read: it may hold the player's choices, whole, so it stays
    // where it is, and nothing is written over it this run.
    private bool _isRefused;

    public Preferences()
    {
        Dictionary<string, object?>? stored;
        try
        {
            stored = FlatJson.Read(_storage, FileName);
            if (stored is null)
                SetAside();
        }
        catch (RefusedException refusal)
        {
            (stored, _isRefused, WasDamaged) = (null, true, true);
            Log.Warn(
                $"{FileName} may not be read ({refusal.Message}): it is left as it is, and nothing is written over it"
            );
        }
        _values = stored ?? [];
        var unusable = _values.Where(entry => entry.Value is RawJson).ToList();
        foreach (var (key, value) in unusable.Take(3))
            Log.Warn(
                $"{FileName}: \"{Shortened(key)}\" holds {Shortened(value!.ToString()!)}, which the game cannot use: it is kept as it is"
            );
        if (unusable.Count > 3)
            Log.Warn($"{FileName}: {unusable.Count - 3} more values are kept that the game cannot use");
    }

    public static Preferences Current => World.Current.GetOrCreate<Preferences>();

    /// <summary>
    /// Whether stored values were lost this run, set aside as damaged, dropped as too many to keep, or not to be
    /// read, so that a stored choice that is missing may have been made and lost.
    /// </summary>
    public bool WasDamaged { get; private set; }

    /// <summary>Whether the key is stored, with a value of any type.</summary>
    public bool Has(string key)
    {
        _used.Add(key);
        return _values.ContainsKey(key);
    }

    /// <summary>The stored value as it is, or null.</summary>
    public object? Find(string key)
    {
        _used.Add(key);
        return _values.GetValueOrDefault(key);
    }

    public string GetString(string key, string fallback) => Get(key, fallback);

    public float GetFloat(string key, float fallback) => (float)Get<double>(key, fallback);

    public int GetInt(string key, int fallback) => (int)Get<double>(key, fallback);

    public void Set(string key, string value) => Put(key, value);

    public void Set(string key, double value) => Put(key, value);

    /// <summary>Writes the file if anything has changed.</summary>
    public void Save()
    {
        if (!_hasChanged || _isRefused)
            return;

        try
        {
            if (_mustKeep && _storage.Exists(FileName))
                Log.Warn($"{FileName}, which was not read, is kept as {_storage.SetAside(FileName)}");
            _mustKeep = false;
            _storage.Write(FileName, Readable());
            _hasChanged = false;
        }
        catch (IOException failure)
        {
            Log.Warn($"{FileName} could not be written: {failure.Message}");
        }
    }

    /// <summary>
    /// The file as it can be read back. Values too large for that, as a remote setting or an edit by hand could
    /// make them, are only a cache: those the game has not used this run go first, the last in the file first, then
    /// the largest; each is counted once, and their fallbacks serve.
    /// </summary>
    private ReadOnlySpan<byte> Readable()
    {
        var bytes = FlatJson.Bytes(Entries());
        if (bytes.Length <= FolderStorage.MostBytes)
            return bytes;

        var sizes = FlatJson.Sizes(Entries());
        var order = _values
            .Keys.Select((key, n) => (Key: key, Size: sizes[n]))
            .OrderBy(entry => !_used.Contains(entry.Key))
            .ThenBy(entry => _used.Contains(entry.Key) ? entry.Size : 0);
        var room = FolderStorage.MostBytes - 2L;
        List<string> dropped = [];
        foreach (var (key, size) in order)
        {
            if (size <= room)
                room -= size;
            else
                dropped.Add(key);
        }

        dropped.ForEach(key => _values.Remove(key));
        WasDamaged = true;
        var named = string.Join(", ", dropped.Take(3).Select(key => $"\"{Shortened(key)}\""));
        Log.Warn(
            dropped.Count == 1
                ? $"{FileName}: {named} is too large to be kept, and is dropped"
                : $"{FileName}: {dropped.Count} values are too many to be kept, and are dropped, as {named}"
        );
        return FlatJson.Bytes(Entries());
    }

    private IEnumerable<(string, object?)> Entries() => _values.Select(entry => (entry.Key, entry.Value));

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private void SetAside()
    {
        WasDamaged = true;
        try
        {
            Log.Warn($"{FileName} is damaged: it is kept as {_storage.SetAside(FileName)}, and starts anew");
        }
        catch (IOException failure)
        {
            _mustKeep = true;
            Log.Warn($"{FileName} is damaged, and starts anew: it could not be set aside: {failure.Message}");
        }
    }

    private T Get<T>(string key, T fallback)
    {
        _used.Add(key);
        if (!_values.TryGetValue(key, out var stored))
            return fallback;
        if (stored is T value)
            return value;

        Log.Warn($"{FileName}: \"{key}\" has the wrong type, and is ignored");
        _values.Remove(key);
        return fallback;
    }

    private void Put(string key, object value)
    {
        _used.Add(key);
        _hasChanged |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }
}
