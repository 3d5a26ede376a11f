/*
 * Sets up the local analytics, revenue and remote config services, then adds the trackers that
 * listen to the game and report to them. The services are offered to the world before any tracker
 * is added. Each tracker covers its own area, such as levels, actions in a stage, equipment or
 * upgrades, and gets its data only through the channels wired here.
 */
using Tovana.Game.Monetization;
using Tovana.Game.Tracking;
using Tovana.Game.Tracking.Equip;
using Tovana.Game.Tracking.InGame;
using Tovana.Game.Tracking.UpgradeStat;
using Tovana.Services.Analytics;
using Tovana.Services.RemoteConfig;
using Tovana.Services.Revenue;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>Analytics and remote config, with stand-ins that write and read files in the data folder.</summary>
internal static class TrackingScene
{
    public static void Build(SceneObject scene)
    {
        var world = World.Current;
        // Analytics and revenue write through this one EventFile, so the records of both go to the
        // same place. Giving each its own would put two writers on the storage.
        var file = world.Provide(new EventFile(world.Storage, world.Scheduler));
        world.Offer<IAnalytics>(new LocalAnalytics(file));
        world.Offer<IRevenueTracker>(new LocalRevenueTracker(file));
        world.Offer<IRemoteConfig>(new LocalRemoteConfig(world.Storage));

        // The SOAdConfig must already be in the world. AdvertScene provides the advert config, and
        // GameScene builds that scene before this one.
        scene.AddManager(new RemoteConfigController { soAdConfig = world.Get<SOAdConfig>() });
        var analytics = scene.AddManager(new FirebaseController());
        var revenue = scene.AddManager(new AdjustTracking());
        var actions = scene.AddManager(new InGameActionTracker());
        var equipment = scene.AddManager(new EquipActionTracker());
        var upgrades = scene.AddManager(new UpgradeStatActionTracker());
        // Advert revenue comes in on two channels, e_AdRevenuePaid and event_AdRevenuePaid, and
        // each feeds both analytics and revenue tracking. One payment must be raised on only one
        // of them, or it is logged twice in both.
        scene
            .On(event_StartLevel, analytics.LogEventLevelStarted)
            .On(event_FinishLevel, analytics.LogEventLevelCompleted)
            .On(event_ButtonClick, analytics.LogButtonClick)
            .On(e_AdRevenuePaid, analytics.LogAdRevenue)
            .On(e_AdRevenuePaid, revenue.LogAdRevenue)
            .On(event_AdRevenuePaid, analytics.LogAdRevenue)
            .On(event_AdRevenuePaid, revenue.LogAdRevenue)
            .On(event_StartLevel, actions.OnStartStage)
            .On(event_FinishLevel, actions.OnFinishStage)
            .On(event_DealDamage, actions.OnDealDamage)
            .On(event_BossTakeDamage, actions.OnBossTakeDamage)
            .On(event_HeroTakeDamage, actions.OnHeroTakeDamage)
            .On(event_Pickup, actions.OnHeroPickup)
            .On(event_LoadData, equipment.OnLoadData)
            .On(event_UseSkin, equipment.OnEquipSkin)
            .On(event_UseWeapon, equipment.OnEquipWeapon)
            .On(event_UpgradeStatPanelActive, upgrades.OnUpgradeStatPanelActive);
    }
}
