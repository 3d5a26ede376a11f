namespace Tovana.Services.Analytics;

/// <summary>Keeps the events in a file on this computer, and sends nothing anywhere.</summary>
public sealed class LocalAnalytics(EventFile file) : IAnalytics
{
    private readonly Dictionary<string, string> _userProperties = [];

    // The file has one player, so its lines repeat neither of these.
    public string? UserId { get; private set; }
    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public void CheckDependencies(Action<DependencyStatus> onChecked) =>
        Outages.Answer(
            Service.Analytics,
            () => onChecked(DependencyStatus.Available),
            () => onChecked(DependencyStatus.Unavailable)
        );

    public void SetUserId(string id) => UserId = id;

    public void SetUserProperty(string key, string value) => _userProperties[key] = value;

    public void LogEvent(string name, params EventParameter[] parameters) => file.Add(name, parameters);
}
