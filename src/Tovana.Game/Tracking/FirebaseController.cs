using Tovana.Engine.Storage;
using Tovana.Game.Core.Events;
using Tovana.Services.Analytics;
using Tovana.Services.Consent;
using static System.FormattableString;

namespace Tovana.Game.Tracking;

/// <summary>Starts analytics and remote config, and sends the game's events. Until analytics is ready it drops them.</summary>
public sealed class FirebaseController : SingletonBehaviour<FirebaseController>
{
    private const string UserIdKey = "userId";

    private bool _firebaseIsReady;

    private static IAnalytics Analytics => World.Get<IAnalytics>();

    public void LogEvent(string eventName, params EventParameter[] parameters)
    {
        if (_firebaseIsReady)
            Analytics.LogEvent(eventName, parameters);
    }

    public void LogEventLevelStarted(StartLevel level) =>
        Send($"LogEventLevelStarted: {level}", level.GetEventName(), level.GetEventParameters());

    public void LogEventLevelCompleted(FinishLevel level) =>
        Send($"LogEventLevelCompleted: {level}", level.GetEventName(), level.GetEventParameters());

    public void LogButtonClick(ButtonClick click)
    {
        if (string.IsNullOrEmpty(click.screen) || string.IsNullOrEmpty(click.name))
            return;

        var (name, screen) = (click.name.ToLowerInvariant(), click.screen.ToLowerInvariant());
        Send(
            $"LogButtonClick: name={name}, screen={screen}",
            "btn_click",
            [new("name", name), new("screen", screen)]
        );
    }

    public void LogAdRevenue(AdResult ad) =>
        Send(
            $"LogEventAdsRevenue: position={ad.placement}, ad_unit={ad.adUnitId}, ad_format={ad.adFormat}, ad_network={ad.networkName}, value={ad.revenue}",
            "ad_paid",
            [
                new("position", ad.placement),
                new("ad_unit", ad.adUnitId),
                new("ad_format", ad.adFormat),
                new("ad_network", ad.networkName),
                new("currency", ad.currency),
                new("value", (double)ad.revenue),
            ]
        );

    public void LogResource(int amount, string reason) =>
        Send(
            $"LogResource: amount={amount}, reason={reason}",
            "currency_" + (amount < 0 ? "lose" : "gain"),
            [new("amount", Math.Abs(amount)), new("name", "coin"), new("reason", reason)]
        );

    public void LogEventUseSkill(string skillName, int level) =>
        Send(
            $"LogEventUseSkill: name={skillName}, level={level}",
            "use_skill",
            [new("name", skillName), new("level", level)]
        );

    public void SetUserProperty(string key, string value)
    {
        if (_firebaseIsReady)
            Analytics.SetUserProperty(key, value);
    }

    // Of an advert only the revenue is worth an event. Its other results are accepted, and send nothing.
    public void LogLoadAdsSuccess(AdResult _) { }

    public void LogLoadAdsFailed(AdResult _) { }

    public void LogShowAdsSuccess(AdResult _) { }

    public void LogShowAdsFailed(AdResult _) { }

    protected override void OnStart() => Analytics.CheckDependencies(OnDependenciesChecked);

    // Made by chance at the first run: it says nothing about the computer.
    private static string UserId()
    {
        var preferences = Preferences.Current;
        var id = preferences.GetString(UserIdKey, Guid.NewGuid().ToString("N"));
        preferences.Set(UserIdKey, id);
        preferences.Save();
        return id;
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        _firebaseIsReady = true;
        RemoteConfigController.Instance.Initialize();

        // Asked before the user's id is written, so that the player's choice counts among the values the game
        // keeps, should the file have grown too large to keep them all.
        _ = StoredConsent.IsGiven;
        Analytics.SetUserId(UserId());
    }

    private void Send(FormattableString logLine, string eventName, EventParameter[] parameters)
    {
        if (!_firebaseIsReady)
            return;

        Analytics.LogEvent(eventName, parameters);
        Log.Info(Invariant(logLine));
    }
}
