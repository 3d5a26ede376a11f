/*
 * Fronts the mediation service for app-open, interstitial, rewarded, banner and MREC adverts.
 * OnCreate builds the three full-screen adverts, OnStart initializes the service, and its callback
 * subscribes, loads and then announces that adverts are ready. A full-screen request ends either
 * in an unavailable event or in FullScreenAd.Show, after the banner and MREC have been hidden.
 * Each such show also starts a timed block, counted in _blockCount, that the next app-open or
 * interstitial request must wait out.
 */
using Tovana.Game.Core.Events;
using Tovana.Services.Adverts;
using static Tovana.Game.Core.Channels;

namespace Tovana.Game.Monetization;

/// <summary>Answers every request for a mediated advert, and keeps full-screen ones from following each other closely.</summary>
public sealed class AppLovinAdsManager : SingletonBehaviour<AppLovinAdsManager>
{
    private const string BannerLabel = "banner";

    public required SOAdConfig config;

    private FullScreenAd _appOpen = null!;
    private FullScreenAd _interstitial = null!;
    private FullScreenAd _rewarded = null!;

    // Blocks overlap freely. Each holds back app-open adverts and interstitials alike, and never a rewarded one.
    private int _blockCount;

    private static IAdMediation Service => World.Get<IAdMediation>();

    public void ShowAppOpen()
    {
        Log.Info("ShowAppOpen");
        // App-open adverts have no placement, so this path raises its own events and does not
        // share Show, but it applies the same block and readiness tests.
        if (_blockCount > 0 || !_appOpen.IsReady)
        {
            Log.Info("ShowAppOpen Unavailable");
            e_AppOpen_Unavailable.Raise();
            return;
        }

        ClearTheScreen();
        Log.Info("ShowAppOpen Ready");
        e_AppOpen_ShowReady.Raise();
        _appOpen.Show(placement: null);
    }

    public void ShowInterstitial(string placement) =>
        Show(_interstitial, "ShowInterstitial: ", placement, _blockCount > 0, e_Interstitial_Unavailable);

    /// <summary>
    /// Ignores the blocks but still starts one through ClearTheScreen, so an interstitial asked for
    /// right after a rewarded advert is held back.
    /// </summary>
    public void ShowRewardedAd(string placement) =>
        Show(_rewarded, "ShowRewardedAd: ", placement, isBlocked: false, e_RewardedAd_Unavailable);

    /// <summary>
    /// Adds to the blocks already running and cannot shorten them. With one of 30 seconds under
    /// way, a new one of 5 changes nothing in the end.
    /// </summary>
    public void BlockAppOpenByTime(int seconds) => Block(seconds).Forget();

    public void ShowBanner()
    {
        if (!config.enableBanner)
            return;

        Log.Info("ShowBanner");
        Service.ShowBanner(config.bannerId);
        // The banner takes the place of the MREC. With banners disabled the method has already
        // returned, and the MREC stays as it is.
        HideMrec();
    }

    public void HideBanner()
    {
        if (!config.enableBanner)
            return;

        Log.Info("HideBanner");
        Service.HideBanner(config.bannerId);
    }

    public void ShowMrec(MrecShow mrecShow)
    {
        if (!config.enableMrec || mrecShow.position is not { } at)
            return;

        Log.Info($"ShowMrec: {mrecShow}");
        var size = AdUnits.MrecOnScreen;
        // Turns a centre measured from the bottom of the screen into a left and top edge measured
        // from the top. On a screen 2000 high, a 600 by 500 advert centred at (540, 400) gets left
        // 540 - 300 = 240 and top 2000 - (400 + 250) = 1350.
        ApplovinMaxUtils.UpdateMrec(size.X, size.Y, at.X - size.X / 2, Screen.Height - (at.Y + size.Y / 2));
        // The third coordinate of the position carries the scale, not a depth.
        ApplovinMaxUtils.UpdateMrecScale(at.Z);
        ApplovinMaxUtils.ShowMrec();
    }

    public void HideMrec()
    {
        if (!config.enableMrec)
            return;

        Log.Info("HideMrec");
        ApplovinMaxUtils.HideMrec();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _appOpen = new(this, AdFormat.AppOpen, "app_open", config.appOpenId)
        {
            loadSuccess = e_AppOpen_LoadSuccess,
            loadFailed = e_AppOpen_LoadFailed,
            showSuccess = e_AppOpen_ShowSuccess,
            showFailed = e_AppOpen_ShowFailed,
        };
        _interstitial = new(this, AdFormat.Interstitial, "inter", config.interstitialId)
        {
            loadSuccess = e_Interstitial_LoadSuccess,
            loadFailed = e_Interstitial_LoadFailed,
            showSuccess = e_Interstitial_ShowSuccess,
            showFailed = e_Interstitial_ShowFailed,
        };
        _rewarded = new(this, AdFormat.Rewarded, "rewarded", config.rewardedAdId)
        {
            loadSuccess = e_RewardedAd_LoadSuccess,
            loadFailed = e_RewardedAd_LoadFailed,
            showSuccess = e_RewardedAd_ShowSuccess,
            showFailed = e_RewardedAd_ShowFailed,
        };
    }

    protected override void OnStart() => Service.Initialize(config.sdkKey, OnInitialized);

    private void OnInitialized()
    {
        // Subscriptions come before the loads, so that no early answer is missed.
        _appOpen.Subscribe();
        SubscribeBanner();
        _interstitial.Subscribe();
        _rewarded.Subscribe();
        SubscribeMrec();

        LoadAppOpen();
        LoadInterstitial();
        if (config.enableBanner)
        {
            Service.CreateBanner(config.bannerId, Color.Black);
            Service.StartBannerAutoRefresh(config.bannerId);
        }
        if (config.enableMrec)
            ApplovinMaxUtils.CreateMrec(config.mrecAdId);
        LoadRewardedAd();

        // Raised after the banner and MREC exist and the loads have been requested. It does not
        // mean that any advert has loaded.
        e_AppLovinAdsReady.Raise();
        UpdateBannerHeight();
    }

    private void LoadAppOpen() => _appOpen.Load();

    private void LoadInterstitial() => _interstitial.Load();

    private void LoadRewardedAd() => _rewarded.Load();

    private void SubscribeBanner()
    {
        if (config.bannerId.Length == 0)
            return;

        var callbacks = Service.CallbacksOf(AdFormat.Banner);
        callbacks.Loaded += info =>
        {
            // The height is measured again at each load, and before the event, so listeners to the
            // load find the new value in place.
            UpdateBannerHeight();
            e_Banner_LoadSuccess.Raise(AdResults.Of(BannerLabel, info));
        };
        callbacks.LoadFailed += error => e_Banner_LoadFailed.Raise(AdResults.Of(BannerLabel, error));
        callbacks.RevenuePaid += info => AdResults.RaiseRevenue(info, placement: null);
    }

    private void SubscribeMrec()
    {
        if (config.mrecAdId.Length == 0)
            return;

        ApplovinMaxUtils.OnMrecLoaded.Subscribe(this, () => Log.Info("-------------MREC LOADED"));
        ApplovinMaxUtils.OnMrecLoadFailed.Subscribe(this, () => Log.Info("-------------MREC FAILED TO LOAD"));
    }

    private static void UpdateBannerHeight()
    {
        // The service's height is multiplied by the density before it is shared: 50 at a density
        // of 3 becomes 150. The resize event carries the same number as its Y.
        Vars.var_BannerHeight.Value = Service.GetAdaptiveBannerHeight() * AdUnits.Density;
        e_BannerResize.Raise(new Vector2(0, Vars.var_BannerHeight.Value));
    }

    private void Show(
        FullScreenAd advert,
        string logPrefix,
        string placement,
        bool isBlocked,
        EventChannel<string> unavailable
    )
    {
        // A second click on the same button shares the first one's answer, or the flow would go on twice.
        if (advert.IsShowing(placement))
            return;

        Log.Info(logPrefix + placement);
        if (isBlocked || !advert.IsReady)
        {
            Log.Info(logPrefix + placement + " Unavailable");
            // The placement goes back with the refusal, so the caller that asked can tell that the
            // answer is its own and carry on without an advert.
            unavailable.Raise(placement);
            return;
        }

        ClearTheScreen();
        advert.Show(placement);
    }

    private void ClearTheScreen()
    {
        // The block counts from the moment of showing, not from the closing, so time spent
        // watching is part of the interval.
        BlockAdsByInterval();
        HideBanner();
        HideMrec();
    }

    private void BlockAdsByInterval() => Block(config.intervalBetweenAds).Forget();

    /// <summary>
    /// A counter rather than a flag, because a flag cleared by the first block to end would cut
    /// short the others. Ads are free again only when it is back at 0.
    /// </summary>
    private async Routine Block(float seconds)
    {
        _blockCount++;
        await Wait.Seconds(seconds, Lifetime);
        _blockCount--;
    }
}
