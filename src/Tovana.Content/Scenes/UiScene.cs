/*
 * Builds the panels, gauges, covers and notices under one Ui object, and offers the review and
 * consent services that the panels call. The UiManager holds the panels and shows or hides them
 * when a panel channel is raised. The loading cover is wired apart from it, to the loading of data
 * and the readiness of adverts. The listeners sit on the Ui object and not on the scene.
 */
using Tovana.Content.Bosses;
using Tovana.Content.Ui;
using Tovana.Content.Ui.Screens;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui;
using Tovana.Services.Consent;
using Tovana.Services.Reviews;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>The panels, the covers between stages, and the services that the panels call.</summary>
internal static class UiScene
{
    public static void Build(SceneObject scene)
    {
        // The arena list is loaded before any screen is built, so a builder that reads it finds it
        // filled.
        Assets.bossFightHandler.bossFightItemData = ArenaList.Load();
        var ui = scene.AddChild("Ui");
        // An initializer runs in the order written, so the panels are built under ui from the home
        // panel to the rating panel, and all of them before the gauges, covers and notices. Moving
        // a line changes that order. Both shops come from one builder and differ only in their
        // ShopType.
        var panels = scene.AddManager(
            new UiManager
            {
                homePanel = HomeScreen.Build(ui),
                inGamePanel = HudScreen.InGame(ui),
                damagePanel = HudScreen.Damage(ui),
                settingPanel = SettingsScreen.Build(ui),
                winPanel = EndScreens.Win(ui),
                losePanel = EndScreens.Lose(ui),
                upgradeStatPanel = UpgradeScreen.Build(ui),
                shopSkinPanel = ShopScreen.Build(ui, ShopType.HeroSkins),
                shopWeaponPanel = ShopScreen.Build(ui, ShopType.HeroWeapons),
                equipmentAlertPanel = OfferScreens.EquipmentAlert(ui),
                dialogueBoltoPanel = OfferScreens.BoltoDialogue(ui),
                shopBoltoPanel = OfferScreens.BoltoOffer(ui),
                bossFightPanel = ArenaListScreen.Build(ui),
                bossFightInGamePanel = BossHudScreen.Build(ui),
                bossFightWinPanel = ArenaEndScreens.Win(ui),
                bossFightLosePanel = ArenaEndScreens.Lose(ui),
                rateUsPanel = EndScreens.RateUs(ui),
            }
        );
        HudScreen.AddGauges(ui);
        scene.AddManager(Covers.Transfer(ui));
        scene.AddManager(Covers.BossFade(ui));
        var loading = scene.AddManager(Covers.Loading(ui));
        NoticeScreen.Build(ui);

        var world = World.Current;
        world.Widgets.InlineSprites = Icons.Find;
        world.Offer<IStoreReview>(new LocalStoreReview());
        // The consent form gets the Ask method of a screen that is built here, so asking for
        // consent opens the game's own screen.
        world.Offer<IConsentForm>(new LocalConsentForm(SettingsScreen.Consent(ui).Ask));

        // The loading cover hears from adverts twice: when AppLovin is ready, and when an app-open
        // advert has loaded. AdvertScene listens to the first of these as well, for its banners.
        ui.On(event_PanelShow, panels.ShowPanel)
            .On(event_PanelHide, panels.HidePanel)
            .On(event_PanelActive, panels.ActivePanel)
            .On(event_PanelInactive, panels.InactivePanel)
            .On(event_LoadData, loading.ShowLoading)
            .On(e_AppLovinAdsReady, loading.OnAppLovinAdsReady)
            .On(e_AppOpen_LoadSuccess, loading.OnOpenAdsReady);
    }
}
