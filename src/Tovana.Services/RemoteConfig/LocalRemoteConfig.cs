/*
 * Keeps three layers of values: defaults, fetched and active. Fetch reads the file into the
 * fetched layer when its posted answer runs, and Activate makes that layer the one the getters
 * read. A getter falls back to the default when the active value is absent or does not fit.
 */
using Tovana.Engine.Storage;

namespace Tovana.Services.RemoteConfig;

/// <summary>Serves the values of a file in the data folder. Having no such file is a successful fetch of nothing.</summary>
public sealed class LocalRemoteConfig(IStorage storage) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private Dictionary<string, object?> _fetched = [];
    private Dictionary<string, object?> _active = [];

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => _defaults = defaults;

    public void Fetch(Action<FetchResult> onDone)
    {
        // Outages.Answer has one path for both faults, so the status that tells them apart is
        // chosen here.
        var refusal =
            Outages.Current[Service.RemoteConfig] == Fault.NoFill ? FetchStatus.Throttled : FetchStatus.Error;
        Outages.Answer(
            Service.RemoteConfig,
            () => onDone(new(ReadFile(), DateTime.UtcNow)),
            () => onDone(new(refusal, DateTime.UtcNow))
        );
    }

    public void Activate(Action onDone)
    {
        // Both fields now share one dictionary, which is harmless only because ReadFile replaces
        // _fetched and never changes it in place.
        _active = _fetched;
        onDone();
    }

    /// <summary>
    /// The cast unboxes, so the default must be stored as exactly a float; an int there would
    /// throw.
    /// </summary>
    public double GetDouble(string key) => Active<double>(key, _ => true) as double? ?? (float)_defaults[key];

    public long GetLong(string key) => (long)(Active<double>(key, IsInt) as double? ?? (int)_defaults[key]);

    public string GetString(string key) => (string)(Active<string>(key, _ => true) ?? _defaults[key]);

    /// <summary>
    /// True for 3.0, false for 2.5 and for 3000000000, which is beyond an int.
    /// </summary>
    private static bool IsInt(double number) => number == (int)number;

    private FetchStatus ReadFile()
    {
        Dictionary<string, object?>? values;
        try
        {
            values = FlatJson.Read(storage, FileName);
        }
        catch (RefusedException refusal)
        {
            Log.Warn($"{FileName} may not be read: {refusal.Message}");
            return FetchStatus.Error;
        }

        if (values is null)
        {
            Log.Warn($"{FileName} is no regular file that holds a JSON object of keys and values");
            return FetchStatus.Error;
        }

        _fetched = values;
        return FetchStatus.Success;
    }

    private object? Active<T>(string key, Predicate<T> fits)
    {
        // An absent key returns null without a warning; a JSON null is present but fits no type,
        // so it warns.
        if (!_active.TryGetValue(key, out var value) || (value is T typed && fits(typed)))
            return value;

        Log.Warn($"{FileName}: \"{key}\" has the wrong type, and keeps the value that it had");
        return null;
    }
}
