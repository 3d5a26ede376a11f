namespace Tovana.Services.Adverts;

/// <summary>The service that fills the full-screen adverts and the bottom banner. It calls back on the game's thread.</summary>
public interface IAdMediation
{
    AdCallbacks CallbacksOf(AdFormat format);

    void Initialize(string sdkKey, Action onInitialized);

    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    void Show(AdFormat format, string adUnitId);

    /// <summary>At the bottom centre, and hidden.</summary>
    void CreateBanner(string adUnitId, Color background);

    void StartBannerAutoRefresh(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>For the full width of the screen, in <see cref="AdUnits"/>.</summary>
    float GetAdaptiveBannerHeight();
}

public enum AdFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
}

/// <param name="Format">The service's own label for the format.</param>
public sealed record AdInfo(string AdUnitId, string Format, string NetworkName, double Revenue);

public sealed record AdError(string AdUnitId, AdErrorCode Code, string Message);

public enum AdErrorCode
{
    NoFill,
    DisplayFailed,
    TimedOut,
}

/// <summary>Whom the service tells about one format.</summary>
public sealed class AdCallbacks
{
    public Action<AdInfo>? Loaded { get; set; }
    public Action<AdError>? LoadFailed { get; set; }
    public Action<AdInfo>? RevenuePaid { get; set; }
    public Action<AdInfo>? Hidden { get; set; }
    public Action<AdError>? DisplayFailed { get; set; }
    public Action<AdInfo>? ReceivedReward { get; set; }
}
