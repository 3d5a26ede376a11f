namespace Tovana.Services.Analytics;

/// <summary>The service that takes the game's analytics events. It calls back on the game's thread.</summary>
public interface IAnalytics
{
    void CheckDependencies(Action<DependencyStatus> onChecked);

    void SetUserId(string id);

    void SetUserProperty(string key, string value);

    void LogEvent(string name, params EventParameter[] parameters);
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}
