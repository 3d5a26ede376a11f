/*
 * Stands in for an advert service by showing the game's own cards and banner strip, and reports
 * through the same callbacks. A load marks its format in _loaded; showing a full-screen advert
 * uses that mark up, while a banner keeps it. Faults read from Outages decide whether a load is
 * filled and whether a show fails or goes silent. The banner also remembers whether it is wanted,
 * so that showing and loading may come in either order.
 */
using Tovana.Services.Cards;

namespace Tovana.Services.Adverts;

/// <summary>Fills every advert with one of the game's own cards, which earn nothing.</summary>
public sealed class LocalAdMediation(IReadOnlyDictionary<AdFormat, FullScreenCard> cards, BannerStrip strip)
    : IAdMediation
{
    public const string NetworkName = "Tovana";
    private const float RefreshInterval = 30;

    /// <summary>
    /// Each format needs an entry here: the callbacks are built from these keys, and faults and
    /// labels are looked up by them.
    /// </summary>
    private static readonly Dictionary<AdFormat, (Service Service, string Label)> Formats = new()
    {
        [AdFormat.AppOpen] = (Service.AppOpen, "APPOPEN"),
        [AdFormat.Interstitial] = (Service.Interstitial, "INTER"),
        [AdFormat.Rewarded] = (Service.Rewarded, "REWARDED"),
        [AdFormat.Banner] = (Service.MediatedBanner, "BANNER"),
    };

    private readonly Dictionary<AdFormat, AdCallbacks> _callbacks = Formats.Keys.ToDictionary(
        format => format,
        _ => new AdCallbacks()
    );
    private readonly HashSet<AdFormat> _loaded = [];
    private bool _isBannerWanted;

    public AdCallbacks CallbacksOf(AdFormat format) => _callbacks[format];

    public void Initialize(string sdkKey, Action onInitialized) =>
        Outages.Answer(Service.Mediation, onInitialized);

    public void Load(AdFormat format, string adUnitId) =>
        World.Current.Scheduler.Post(() =>
            FinishLoad(format, adUnitId, isFilled: FaultOf(format) != Fault.NoFill)
        );

    /// <summary>
    /// Readiness is kept by format, whatever the unit id. One active card makes all formats
    /// unready.
    /// </summary>
    public bool IsReady(AdFormat format, string adUnitId) =>
        _loaded.Contains(format) && !cards.Values.Any(card => card.IsActive);

    public void Show(AdFormat format, string adUnitId)
    {
        var callbacks = CallbacksOf(format);
        // Read before the mark is removed, as IsReady depends on it. The mark goes even when the
        // show fails, so another attempt needs a new Load.
        var wasReady = IsReady(format, adUnitId);
        _loaded.Remove(format);
        // A stall is silent: neither a failure nor a closing is reported, and the caller has to
        // manage without an answer.
        if (FaultOf(format) == Fault.Stall)
            return;

        if (!wasReady || FaultOf(format) == Fault.Fail)
        {
            var error = new AdError(adUnitId, AdErrorCode.DisplayFailed, "The advert could not be shown.");
            World.Current.Scheduler.Post(() => callbacks.DisplayFailed?.Invoke(error));
            return;
        }

        var info = InfoOf(format, adUnitId);
        cards[format]
            .Show(() =>
            {
                // The reward is reported before the closing, so a Hidden handler can already know
                // of it. This happens for interstitials and app-open adverts too.
                callbacks.ReceivedReward?.Invoke(info);
                callbacks.Hidden?.Invoke(info);
            });
        callbacks.RevenuePaid?.Invoke(info);
    }

    public void CreateBanner(string adUnitId, Color background)
    {
        strip.Background = background;
        LoadBanner(adUnitId);
    }

    public void StartBannerAutoRefresh(string adUnitId) => KeepBannerFresh(adUnitId).Forget();

    public void ShowBanner(string adUnitId) => WantBanner(adUnitId, true);

    public void HideBanner(string adUnitId) => WantBanner(adUnitId, false);

    /// <summary>
    /// In advert units: 50 here covers 100 screen units at a density of 2.
    /// </summary>
    public float GetAdaptiveBannerHeight() => AdUnits.BannerHeight;

    private static Fault FaultOf(AdFormat format) => Outages.Current[Formats[format].Service];

    private static AdInfo InfoOf(AdFormat format, string adUnitId) =>
        new(adUnitId, Formats[format].Label, NetworkName, Revenue: 0);

    private void FinishLoad(AdFormat format, string adUnitId, bool isFilled)
    {
        // An empty unit id is answered as no fill, even when the load itself succeeded.
        if (!isFilled || adUnitId.Length == 0)
        {
            CallbacksOf(format).LoadFailed?.Invoke(new(adUnitId, AdErrorCode.NoFill, "There is no advert."));
            return;
        }

        _loaded.Add(format);
        CallbacksOf(format).Loaded?.Invoke(InfoOf(format, adUnitId));
    }

    private void LoadBanner(string adUnitId) =>
        Outages.Answer(
            Service.MediatedBanner,
            () =>
            {
                FinishLoad(AdFormat.Banner, adUnitId, isFilled: true);
                // Applies a wish made before the load finished. It must follow FinishLoad, because
                // WantBanner releases the strip while no banner is marked as loaded.
                WantBanner(adUnitId, _isBannerWanted);
            },
            () => FinishLoad(AdFormat.Banner, adUnitId, isFilled: false)
        );

    private async Routine KeepBannerFresh(string adUnitId)
    {
        while (true)
        {
            // Waits first, as CreateBanner has already made the first load. The strip's lifetime
            // bounds the loop, and a failed refresh leaves the earlier mark in place.
            await Wait.RealSeconds(RefreshInterval, strip.Lifetime);
            LoadBanner(adUnitId);
        }
    }

    private void WantBanner(string adUnitId, bool isWanted)
    {
        // Stored even when nothing is loaded yet, for LoadBanner to apply later. Revenue is
        // reported only when Claim returns true.
        _isBannerWanted = isWanted;
        if (!isWanted || !_loaded.Contains(AdFormat.Banner))
            strip.Release(this);
        else if (strip.Claim(this))
            CallbacksOf(AdFormat.Banner).RevenuePaid?.Invoke(InfoOf(AdFormat.Banner, adUnitId));
    }
}
