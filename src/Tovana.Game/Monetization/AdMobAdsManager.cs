/*
 * Runs two AdMob banners on top of ChainedBanner, which does the loading and retrying. Nothing
 * loads by itself until both OnApplovinReady and OnRemoteConfigFetched have been called, in either
 * order; then the network is initialized once, the adaptive banner loads at once and the
 * collapsible one a few seconds later. The adaptive banner shows itself when loaded. The
 * collapsible one stays hidden until it is asked for, and closing it starts both its reload and a
 * pause before the next show.
 */
using System.Globalization;
using Tovana.Services.Banners;
using static System.FormattableString;

namespace Tovana.Game.Monetization;

/// <summary>The two chained banners: an adaptive one that stays, and a collapsible one that is shown on request.</summary>
public sealed class AdMobAdsManager : SingletonBehaviour<AdMobAdsManager>
{
    private const float FirstCollapsibleDelay = 5;
    private const float CollapsibleReloadDelay = 1;
    private const float CollapsibleInterval = 10;

    public required SOAdConfig config;

    private ChainedBanner _adaptive = null!;
    private ChainedBanner _collapsible = null!;
    private bool _isApplovinReady;
    private bool _isRemoteConfigFetched;
    private bool _hasStarted;
    /// <summary>
    /// False from the closing of a collapsible banner until CollapsibleInterval has passed. It
    /// starts true so that the first show need not wait.
    /// </summary>
    private bool doneCollapsibleBannerInterval = true;

    public bool Initialized { get; private set; }

    public void OnApplovinReady()
    {
        _isApplovinReady = true;
        Initialize();
    }

    public void OnRemoteConfigFetched()
    {
        _isRemoteConfigFetched = true;
        Initialize();
    }

    public void LoadAdaptiveBannerAd()
    {
        if (config.enableAdmobBanners)
            _adaptive.Load();
    }

    public void LoadCollapsibleBannerAd()
    {
        if (config.enableAdmobBanners)
            _collapsible.Load();
    }

    /// <summary>
    /// Only asks for the show. The load that follows comes from OnCollapsibleClosed, once the
    /// player has closed the banner.
    /// </summary>
    public void ShowAndLoadAfterCollapsibleBanner()
    {
        if (config.enableAdmobBanners)
            ShowCollapsibleBannerExternal();
    }

    /// <summary>Answers whether a show has been scheduled.</summary>
    public bool ShowCollapsibleBannerExternal()
    {
        if (!doneCollapsibleBannerInterval || !_collapsible.IsLoaded)
            return false;

        // The view is looked up when the delay ends, not now, so a banner destroyed meanwhile is
        // skipped by the null check in ShowCollapsibleBanner.
        After(Vars.remoteConfig_CollapsibleBanner_ShowDelayTime.Value, ShowCollapsibleBanner);
        return true;
    }

    public void ShowCollapsibleBannerExternalDelayed(float seconds) =>
        After(seconds, () => ShowCollapsibleBannerExternal());

    public void ShowCollapsibleBanner() => _collapsible.View?.Show();

    public bool IsAdaptiveBannerReady() => _adaptive.IsLoaded;

    public float GetBannerHeightInPixels(out bool ready) => GetAdaptiveBannerHeightInPixels(out ready);

    /// <summary>
    /// Gives 0 and not ready while there is no view. Ready means that the height is known, not that
    /// an advert has loaded; IsAdaptiveBannerReady answers that.
    /// </summary>
    public float GetAdaptiveBannerHeightInPixels(out bool ready)
    {
        var height = _adaptive.View?.Height ?? 0;
        ready = height > 0;
        return height;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The ids are passed as a function because remote config may arrive after this point.
        // ChainedBanner reads them at its first load.
        _adaptive = new(this, "adaptive", () => config.adaptiveBannerId)
        {
            load = LoadAdaptive,
            onLoaded = OnAdaptiveLoaded,
        };
        _collapsible = new(this, "collapsible", () => config.collapsibleBannerId)
        {
            load = LoadCollapsible,
            onLoaded = () => Log.Info("admob collapsible banner loaded"),
            onClosed = OnCollapsibleClosed,
        };
    }

    protected override void OnDestroy()
    {
        _adaptive.DestroyView();
        _collapsible.DestroyView();
    }

    private static void LoadAdaptive(IBannerView view)
    {
        view.Load(new Dictionary<string, string>());
        // The height is published as soon as the load is requested, so the layout can make room
        // before the advert arrives.
        Vars.var_BannerHeight.Value = view.Height;
        Channels.e_BannerResize.Raise(new Vector2(0, view.Height));
    }

    private static void LoadCollapsible(IBannerView view)
    {
        // Gives each request an id from the running time in milliseconds: at 12.5 seconds it is
        // "12500".
        var milliseconds = (long)(Clock.RealTime * 1000);
        // Hidden before it loads, so that it does not appear until ShowCollapsibleBanner is
        // called.
        view.Hide();
        view.Load(
            new Dictionary<string, string>
            {
                ["collapsible"] = "bottom",
                ["collapsible_request_id"] = milliseconds.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    private void Initialize()
    {
        if (_hasStarted || !_isApplovinReady || !_isRemoteConfigFetched)
            return;

        _hasStarted = true;
        Log.Info(Invariant($"Admob SDK start: {Clock.RealTime:0.###}"));
        // The scheduler is fetched before the call, and the callback only posts to it, so
        // OnInitialized runs through the game's scheduler whatever thread the network answers on.
        var gameThread = World.Scheduler;
        World.Get<IBannerNetwork>().Initialize(() => gameThread.Post(OnInitialized));
    }

    private void OnInitialized()
    {
        Initialized = true;
        Log.Info(Invariant($"Admob SDK initialized: {Clock.RealTime:0.###}"));
        LoadAdaptiveBannerAd();
        if (config.enableAdmobBanners)
            _collapsible.LoadAfter(FirstCollapsibleDelay).Forget();
    }

    private void OnAdaptiveLoaded()
    {
        Log.Info("Admob Banner Ad Loaded");
        _adaptive.View!.Show();
    }

    private void OnCollapsibleClosed()
    {
        _collapsible.IsLoaded = doneCollapsibleBannerInterval = false;
        _collapsible.LoadAfter(CollapsibleReloadDelay).Forget();
        _collapsible.View!.Hide();
        // The reload starts after 1 second but this gate opens after 10, so a banner that is
        // loaded by second 3 still waits for the gate.
        After(CollapsibleInterval, () => doneCollapsibleBannerInterval = true);
    }

    private void After(float realSeconds, Action action) =>
        Tween.DelayedCall(this, realSeconds, action).InRealTime();
}
