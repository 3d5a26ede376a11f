namespace Tovana.Services.RemoteConfig;

/// <summary>The service that can change tuning values without a new release. It calls back on the game's thread.</summary>
public interface IRemoteConfig
{
    /// <summary>What a key reads as when no fetch has brought it: an int, a float or a string.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Always asks anew, however fresh the last answer is.</summary>
    void Fetch(Action<FetchResult> onDone);

    /// <summary>Makes the fetched values the ones that are read.</summary>
    void Activate(Action onDone);

    double GetDouble(string key);

    long GetLong(string key);

    string GetString(string key);
}

public enum FetchStatus
{
    Success,
    Error,
    Throttled,
    Pending,
    Cancelled,
}

/// <param name="Time">When the values were fetched, or when the throttle ends.</param>
public sealed record FetchResult(FetchStatus Status, DateTime Time);
