/*
 * Puts the advert config, the local advert services and the two advert managers into the game,
 * then routes the advert channels to the managers. Build needs World.Current to be set, which
 * GameScene.Create does first. AddStandIns makes the cards and offers them to the world behind
 * three service interfaces before the managers are added. After that, an advert event reaches a
 * manager's method through the scene's listeners.
 */
using Tovana.Content.Adverts;
using Tovana.Game.Core.Stages;
using Tovana.Game.Monetization;
using Tovana.Services.Adverts;
using Tovana.Services.Banners;
using Tovana.Services.Cards;
using Tovana.Services.Plugin;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>The advert managers, and the stand-ins that answer them with the game's own cards.</summary>
internal static class AdvertScene
{
    public static void Build(SceneObject scene)
    {
        var config = World.Current.Provide(AdvertFiles.Config());
        AddStandIns(scene.AddChild("Cards"));

        var adverts = scene.AddManager(new AppLovinAdsManager { config = config });
        var banners = scene.AddManager(new AdMobAdsManager { config = config });
        scene
            .On(event_AppOpenAdsShow, adverts.ShowAppOpen)
            .On(event_AppOpenAdsBlock, adverts.BlockAppOpenByTime)
            .On(event_InterstitialAdsShow, adverts.ShowInterstitial)
            .On(event_RewardedAdsShow, adverts.ShowRewardedAd)
            .On(event_BannerAdsShow, adverts.ShowBanner)
            .On(event_MrecShow, adverts.ShowMrec)
            .On(event_MrecHide, adverts.HideMrec)
            .On(e_AppLovinAdsReady, banners.OnApplovinReady)
            .On(event_RemoteConfigFetchCompleted, banners.OnRemoteConfigFetched)
            .On(event_CollapsibleBannerShowAndLoad, banners.ShowAndLoadAfterCollapsibleBanner);
    }

    private static void AddStandIns(SceneObject cards)
    {
        // The stage id and the venue go in as functions, so the deck can read them later.
        // CurrentVenue depends on that, because GameScene builds this scene before FlowScene adds
        // the StageManager.
        var deck = new TipDeck(AdvertFiles.Tips, () => Vars.game_CurrentStageId.Value, CurrentVenue);
        cards.On(event_StartLevel, deck.Begin);
        // The mediation and the banner network below both get this one strip, so a change to its
        // state by either shows in the other.
        var strip = QuietCards.Banner(cards, deck);
        var mrec = QuietCards.MediumRectangle(cards, deck);
        var fullScreen = new Dictionary<AdFormat, FullScreenCard>
        {
            [AdFormat.AppOpen] = FullScreenCards.AppOpen(cards),
            [AdFormat.Interstitial] = FullScreenCards.Interstitial(cards, deck),
            [AdFormat.Rewarded] = FullScreenCards.Rewarded(cards, deck),
        };
        FullScreenCards.NativeColumn(cards);

        World.Current.Offer<IAdMediation>(new LocalAdMediation(fullScreen, strip));
        World.Current.Offer<IBannerNetwork>(new LocalBannerNetwork(strip));
        World.Current.Offer<IAdvertPlugin>(new LocalAdvertPlugin(mrec, () => QuietCards.Native(deck)));
    }

    /// <summary>
    /// The first matching arm wins, and a null currentStage falls through to Venue.Stage.
    /// StageManager.Instance itself must exist by the time this runs.
    /// </summary>
    private static Venue CurrentVenue() =>
        StageManager.Instance.currentStage switch
        {
            BossPrepStage => Venue.Gate,
            BossStage => Venue.Arena,
            _ => Venue.Stage,
        };
}
