/*
 * Keeps the tuning values in step between the game's settings, the local cache and remote config.
 * FirebaseController calls Initialize once analytics is ready; it loads the cache, hands the
 * service its defaults and starts a fetch. A successful fetch is activated, then ReflectProperties
 * copies the values into the settings and saves them. Listeners learn the outcome from
 * event_RemoteConfigFetchCompleted, which carries true only after the new values are in place.
 */
using System.Globalization;
using Tovana.Engine.Storage;
using Tovana.Game.Monetization;
using Tovana.Services.RemoteConfig;
using static System.FormattableString;
using static Tovana.Game.Core.Vars;

namespace Tovana.Game.Tracking;

/// <summary>Nine tuning values that remote config may change. The last ones fetched are cached, and hold until the next.</summary>
public sealed class RemoteConfigController : SingletonBehaviour<RemoteConfigController>
{
    /// <summary>
    /// Each key names its value both in remote config and in the cache, so renaming one also loses
    /// touch with what was cached under the old name.
    /// </summary>
    public const string IntervalBetweenAdsKey = "interstitialAd_Interval";
    public const string AdmobAdaptiveBannerIdKey = "admobAdaptiveBannerIdChain";
    public const string AdmobCollapsibleBannerIdKey = "admobCollapsibleBannerIdChain";
    public const string MinLevelShowAdKey = "minLevelShowAd";
    public const string ShowRateLevelDataKey = "showRateLevelData";
    public const string MinLevelTeamUpAvailableKey = "minLevelTeamUpAvailable";
    public const string MinLevelBuffStrengthAvailableKey = "minLevelBuffStrengthAvailable";
    public const string MinLevelShowCollapsibleBannerKey = "minLevelShowCollapsibleBanner";
    public const string CollapsibleBannerShowDelayTimeKey = "collapsibleBannerShowDelayTime";

    public required SOAdConfig soAdConfig;

    private static IRemoteConfig Remote => World.Get<IRemoteConfig>();

    // csharpier-ignore
    private RemoteValue[] AdvertSettings =>
    [
        RemoteValue.Of(IntervalBetweenAdsKey,       () => soAdConfig.intervalBetweenAds,  value => soAdConfig.intervalBetweenAds = value),
        RemoteValue.Of(AdmobAdaptiveBannerIdKey,    () => soAdConfig.adaptiveBannerId,    value => soAdConfig.adaptiveBannerId = value),
        RemoteValue.Of(AdmobCollapsibleBannerIdKey, () => soAdConfig.collapsibleBannerId, value => soAdConfig.collapsibleBannerId = value),
    ];

    // csharpier-ignore
    private static RemoteValue[] Gates =>
    [
        RemoteValue.Of(MinLevelShowAdKey,                 remoteConfig_MinLevelShowAds),
        RemoteValue.Of(ShowRateLevelDataKey,              () => string.Join('|', remoteConfig_ShowRateLevels), GetShowRateLevels),
        RemoteValue.Of(MinLevelTeamUpAvailableKey,        remoteConfig_MinLevelTeamUpAvailable),
        RemoteValue.Of(MinLevelBuffStrengthAvailableKey,  remoteConfig_MinLevelBuffStrengthAvailable),
        RemoteValue.Of(MinLevelShowCollapsibleBannerKey,  remoteConfig_MinLevelShowCollapsibleBanner),
        RemoteValue.Of(CollapsibleBannerShowDelayTimeKey, remoteConfig_CollapsibleBanner_ShowDelayTime),
    ];

    /// <summary>
    /// Built at first use and then kept. It does not go stale, because its delegates read and write
    /// the live settings at each call.
    /// </summary>
    private List<RemoteValue> Values => field ??= [.. AdvertSettings, .. Gates];

    public void Initialize()
    {
        // Must come before SetDefaults, which reads the current values: this way the defaults are
        // the last values fetched, where there are any, and not the built-in ones.
        LoadData();
        Remote.SetDefaults(Values.ToDictionary(value => value.Key, value => value.Current()));
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    /// <summary>
    /// Replaces the whole list with the numbers found between the bars: "3|x|7" gives 3 and 7. A
    /// part that is no integer is skipped, so a text without numbers leaves the list empty.
    /// </summary>
    private static void GetShowRateLevels(string text)
    {
        remoteConfig_ShowRateLevels.Clear();
        foreach (var part in text.Split('|'))
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var stageId))
                remoteConfig_ShowRateLevels.Add(stageId);
    }

    private void LoadData() => Values.ForEach(value => value.Load(Preferences.Current));

    private void SaveData()
    {
        // Each value is only set here; the one Save after the loop writes them together.
        Values.ForEach(value => value.Save(Preferences.Current));
        Preferences.Current.Save();
    }

    private void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Remote.Fetch(FetchComplete);
    }

    private void FetchComplete(FetchResult fetch)
    {
        Log.Info(
            fetch.Status switch
            {
                FetchStatus.Cancelled => "Fetch canceled.",
                FetchStatus.Error or FetchStatus.Throttled => "Fetch encountered an error.",
                _ => "Fetch completed successfully!",
            }
        );
        Log.Info(
            fetch.Status switch
            {
                FetchStatus.Success => $"Remote data loaded and ready (last fetch time {fetch.Time:u}).",
                FetchStatus.Throttled => $"Fetch throttled until {fetch.Time:u}",
                FetchStatus.Error => "Fetch failed for unknown reason",
                _ => "Latest Fetch call still pending.",
            } + Clock.Frame
        );

        // Only a success changes anything. After a cancelled, throttled or failed fetch the
        // settings stay as LoadData left them, and listeners still get their answer, as false.
        if (fetch.Status == FetchStatus.Success)
            Remote.Activate(ReflectProperties);
        else
            Channels.event_RemoteConfigFetchCompleted.Raise(false);
    }

    private void ReflectProperties()
    {
        // The order matters: SaveData stores what the settings hold, so they must be updated
        // first, and the event comes last so that listeners read the new values.
        Values.ForEach(value => value.Reflect(Remote));
        // Only the gates are logged, not the advert settings. Gates makes new wrappers here, but
        // they read the same variables that were just updated.
        foreach (var gate in Gates)
            Log.Info(Invariant($"RemoteConfigController: {gate.Key}={gate.Current()}"));

        SaveData();
        Channels.event_RemoteConfigFetchCompleted.Raise(true);
    }
}
