using System.Text;

namespace Tovana.Engine.Storage;

/// <summary>Small values by key that outlast a run. Losing them costs nothing but a cache.</summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly IStorage _storage = World.Current.Storage;
    private readonly Dictionary<string, object?> _values;
    private bool _hasChanged;

    // What stood at the file's name and could not be read nor set aside: it is kept before anything is written.
    private bool _mustKeep;

    public Preferences()
    {
        var stored = FlatJson.Read(_storage, FileName);
        if (stored is null)
            SetAside();
        _values = stored ?? [];
    }

    public static Preferences Current => World.Current.GetOrCreate<Preferences>();

    /// <summary>Whether the stored values were damaged and set aside this run, so that no stored choice is known.</summary>
    public bool WasDamaged { get; private set; }

    /// <summary>Whether the key is stored, with a value of any type.</summary>
    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The stored value as it is, or null.</summary>
    public object? Find(string key) => _values.GetValueOrDefault(key);

    public string GetString(string key, string fallback) => Get(key, fallback);

    public float GetFloat(string key, float fallback) => (float)Get<double>(key, fallback);

    public int GetInt(string key, int fallback) => (int)Get<double>(key, fallback);

    public void Set(string key, string value) => Put(key, value);

    public void Set(string key, double value) => Put(key, value);

    /// <summary>Writes the file if anything has changed.</summary>
    public void Save()
    {
        if (!_hasChanged)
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
    /// The file as it can be read back. Values too large for that, as a remote setting could make them, are only
    /// a cache: the largest go, each with a warning, and their fallbacks serve.
    /// </summary>
    private byte[] Readable()
    {
        while (true)
        {
            var json = FlatJson.Write(_values.Select(entry => (entry.Key, entry.Value)));
            var bytes = Encoding.UTF8.GetBytes(json);
            if (bytes.Length <= FolderStorage.MostBytes)
                return bytes;

            var largest = _values.MaxBy(entry => (entry.Value as string)?.Length ?? 0).Key;
            Log.Warn($"{FileName}: \"{largest}\" is too large to be kept, and is dropped");
            _values.Remove(largest);
        }
    }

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
        _hasChanged |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }
}
