namespace Tovana.Game.Monetization;

/// <summary>The advert settings. Remote config may replace the interval and the two chains of banner ids.</summary>
public sealed class SOAdConfig
{
    public int maxRetryCount = 999999;

    /// <summary>The least game time between two full-screen adverts.</summary>
    public float intervalBetweenAds = 30;

    public string sdkKey = "";
    public string appOpenId = "";
    public string interstitialId = "";
    public string rewardedAdId = "";
    public bool enableBanner = true;
    public string bannerId = "";
    public bool enableMrec = true;
    public string mrecAdId = "";
    public bool enableAdmobBanners;

    // One id a line, the preferred one last.
    public string adaptiveBannerId = "";
    public string collapsibleBannerId = "";
}
