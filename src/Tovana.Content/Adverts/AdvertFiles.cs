using Tovana.Content.Files;
using Tovana.Content.Ui;
using Tovana.Game.Monetization;
using Tovana.Services.Cards;

namespace Tovana.Content.Adverts;

/// <summary>Reads the advert settings and the tips.</summary>
public static class AdvertFiles
{
    private static readonly Lazy<Yaml> Settings = new(() => Yaml.Load("adverts.yaml"));
    private static readonly Lazy<Tip[]> AllTips = new(() =>
        [.. Yaml.Load("texts/tips.yaml").Items.Select(TipOf)]
    );

    public static IReadOnlyList<Tip> Tips => AllTips.Value;

    public static IReadOnlyList<string> NativeIds =>
        [.. Settings.Value["nativeIds"].Items.Select(id => id.Text)];

    /// <summary>A new one each time, because remote config writes to it.</summary>
    public static SOAdConfig Config()
    {
        var file = Settings.Value;
        return new SOAdConfig
        {
            sdkKey = file["sdkKey"].Text,
            intervalBetweenAds = file["intervalBetweenAds"].Float,
            maxRetryCount = file["maxRetryCount"].Int,
            appOpenId = file["appOpenId"].Text,
            interstitialId = file["interstitialId"].Text,
            rewardedAdId = file["rewardedAdId"].Text,
            enableBanner = file["enableBanner"].Bool,
            bannerId = file["bannerId"].Text,
            enableMrec = file["enableMrec"].Bool,
            mrecAdId = file["mrecAdId"].Text,
            enableAdmobBanners = file["enableAdmobBanners"].Bool,
            adaptiveBannerId = file["adaptiveBannerId"].Text,
            collapsibleBannerId = file["collapsibleBannerId"].Text,
        };
    }

    private static Tip TipOf(Yaml entry)
    {
        var icon = entry.Allowing("from", "icon", "title", "text", "opens")["icon"];
        return Icons.Find(icon.Text) is null
            ? throw icon.Error($"there is no icon \"{icon.Text}\"")
            : new Tip(
                entry["title"].Text.ToUpperInvariant(),
                icon.Text,
                entry["text"].Text,
                entry["from"].Int,
                entry.Optional("opens")?.Int
            );
    }
}
