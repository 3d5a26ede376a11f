/*
 * Turns two YAML files into the values that the advert code works with: adverts.yaml gives the ids
 * and timings, texts/tips.yaml the tips. Each file is loaded when it is first asked for and then
 * kept, so a later change on disk is not seen. Tips hands out the one array it built, while
 * NativeIds and Config build a new object from the kept settings at each call.
 */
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

    private static readonly Venue[] Everywhere = Enum.GetValues<Venue>();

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

    /// <summary>"opens" names a stage by its number, or every stage of a venue by its name.</summary>
    private static Tip TipOf(Yaml entry)
    {
        var icon = entry.Allowing("from", "icon", "title", "text", "at", "opens")["icon"];
        // Checked while the tips load, so that a misspelled icon is reported at its entry. One bad
        // entry makes the whole of Tips throw.
        if (Icons.Find(icon.Text) is null)
            throw icon.Error($"there is no icon \"{icon.Text}\"");

        // A tip that lists no venue goes to all of them, and a venue listed twice counts once.
        var at = entry.ListOf("at").Select(venue => venue.Enum<Venue>()).ToHashSet();
        var opens = entry.Optional("opens");
        // The first character decides: "12" gives stage 12 and no venue, a word gives a venue and
        // no stage, and without "opens" both stay null.
        var opensStage = opens is { Text: [>= '0' and <= '9', ..] } ? opens.Int : (int?)null;
        return new Tip(
            entry["title"].Text.ToUpperInvariant(),
            icon.Text,
            entry["text"].Text,
            entry["from"].Int,
            at.Count > 0 ? at : [.. Everywhere],
            opensStage,
            opens is null || opensStage is not null ? null : opens.Enum<Venue>()
        );
    }
}
