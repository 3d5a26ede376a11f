/*
 * Gives typed access to named event channels, so that the sender and the listeners of an event
 * need to share only a property. Every property goes through the one private method at the end,
 * which takes the property's own name as the channel's name and asks the current world for it. No
 * channel is kept in a static field here: the world is consulted on each read, so a channel held
 * on to from an earlier world is not the one that the property gives in the next.
 */
using System.Runtime.CompilerServices;
using Tovana.Game.Core.Events;

namespace Tovana.Game.Core;

/// <summary>The event channels of the current world. The scene's wiring says who answers each.</summary>
public static class Channels
{
    // Saving
    public static EventChannel event_LoadData => Channel<EventChannel>();
    public static EventChannel event_SaveData => Channel<EventChannel>();

    // Level flow
    public static EventChannel event_GameStatusUpdate => Channel<EventChannel>();
    /// <summary>
    /// The int travels with the event, as it does for event_NextLevel and event_Retry. The three
    /// have the same type, so the compiler does not notice when one is used for another.
    /// </summary>
    public static EventChannel<int> event_StageLoaded => Channel<EventChannel<int>>();
    public static StartLevelGameEvent event_StartLevel => Channel<StartLevelGameEvent>();
    public static FinishLevelGameEvent event_FinishLevel => Channel<FinishLevelGameEvent>();
    public static EventChannel<int> event_NextLevel => Channel<EventChannel<int>>();
    public static EventChannel<int> event_Retry => Channel<EventChannel<int>>();

    // Aim
    public static EventChannel event_StartAim => Channel<EventChannel>();
    public static EventChannel event_FinishAim => Channel<EventChannel>();
    public static TargetInfoGameEvent event_StartDetectTarget => Channel<TargetInfoGameEvent>();
    /// <summary>
    /// Shares its type with event_StartDetectTarget but is a channel of its own, so a listener that
    /// tracks the current target has to subscribe to both.
    /// </summary>
    public static TargetInfoGameEvent event_EndDetectTarget => Channel<TargetInfoGameEvent>();
    public static EventChannel event_CancelAim => Channel<EventChannel>();
    public static EventChannel event_OutOfStamina => Channel<EventChannel>();

    // The hero's moves
    public static EventChannel<bool> event_Flip => Channel<EventChannel<bool>>();
    public static EventChannel event_ChangePlace => Channel<EventChannel>();
    public static EventChannel event_Jump => Channel<EventChannel>();
    public static EventChannel event_Landing => Channel<EventChannel>();
    public static EventChannel event_ClingTimerStart => Channel<EventChannel>();

    // Fights
    public static DamageableInfoGameEvent event_DealDamage => Channel<DamageableInfoGameEvent>();
    /// <summary>
    /// Dealing damage, the hero's damage and the boss's damage are three channels of one type.
    /// Nothing here passes an event from one to another, so the sender has to raise each that
    /// applies.
    /// </summary>
    public static DamageableInfoGameEvent event_HeroTakeDamage => Channel<DamageableInfoGameEvent>();
    public static DamageableInfoGameEvent event_BossTakeDamage => Channel<DamageableInfoGameEvent>();
    public static EventChannel event_BossStatusUpdate => Channel<EventChannel>();
    public static PickupInfoGameEvent event_Pickup => Channel<PickupInfoGameEvent>();
    public static EventChannel event_EnemyDie => Channel<EventChannel>();
    public static EventChannel event_HeroDie => Channel<EventChannel>();
    public static EventChannel event_HeroInvulnerableFinish => Channel<EventChannel>();

    // Progression
    public static EventChannel event_CoinsChange => Channel<EventChannel>();
    public static EventChannel event_BuffChange => Channel<EventChannel>();
    public static EventChannel<int> event_HpUpgrade => Channel<EventChannel<int>>();
    /// <summary>
    /// Skin, weapon and hit point events all carry a bare int, so only the choice of the property
    /// tells a listener what the number is about.
    /// </summary>
    public static EventChannel<int> event_UseSkin => Channel<EventChannel<int>>();
    public static EventChannel<int> event_UseWeapon => Channel<EventChannel<int>>();
    public static EventChannel<bool> event_UpgradeStatPanelActive => Channel<EventChannel<bool>>();
    public static EventChannel event_ChangeEquipment => Channel<EventChannel>();
    /// <summary>
    /// Buying and refusing are two channels, not one with a bool, so whoever waits for either
    /// outcome has to listen to both.
    /// </summary>
    public static EventChannel event_ShopBoltoBuy => Channel<EventChannel>();
    public static EventChannel event_ShopBoltoRefuse => Channel<EventChannel>();

    // Screens
    public static EventChannel<string> event_PanelShow => Channel<EventChannel<string>>();
    /// <summary>
    /// Show and hide are separate from active and inactive: raising this does not by itself raise
    /// event_PanelInactive. All four carry a string.
    /// </summary>
    public static EventChannel<string> event_PanelHide => Channel<EventChannel<string>>();
    public static EventChannel<string> event_PanelActive => Channel<EventChannel<string>>();
    public static EventChannel<string> event_PanelInactive => Channel<EventChannel<string>>();
    public static EventChannel<bool> event_InGameSoundEnable => Channel<EventChannel<bool>>();
    /// <summary>
    /// Has no typed value, so a listener reads the setting it cares about itself, as
    /// SoundManager.UpdateBgMusic does with the music setting.
    /// </summary>
    public static EventChannel event_SettingChange => Channel<EventChannel>();
    public static ButtonClickGameEvent event_ButtonClick => Channel<ButtonClickGameEvent>();

    // Advert requests
    public static EventChannel event_AppOpenAdsShow => Channel<EventChannel>();
    public static EventChannel<int> event_AppOpenAdsBlock => Channel<EventChannel<int>>();
    /// <summary>
    /// The interstitial and rewarded requests carry a string, whereas those for the app open advert
    /// and the banners carry none.
    /// </summary>
    public static EventChannel<string> event_InterstitialAdsShow => Channel<EventChannel<string>>();
    public static EventChannel<string> event_RewardedAdsShow => Channel<EventChannel<string>>();
    public static EventChannel event_BannerAdsShow => Channel<EventChannel>();
    public static EventChannel event_CollapsibleBannerShowAndLoad => Channel<EventChannel>();
    public static MrecShowGameEvent event_MrecShow => Channel<MrecShowGameEvent>();
    public static EventChannel event_MrecHide => Channel<EventChannel>();

    // Advert results
    public static EventChannel e_AppLovinAdsReady => Channel<EventChannel>();
    public static AdResultGameEvent e_AdRevenuePaid => Channel<AdResultGameEvent>();
    /// <summary>
    /// Differs from e_AdRevenuePaid only in its prefix, but the whole name is the key, so these are
    /// two channels, and a listener to one does not hear the other.
    /// </summary>
    public static AdResultGameEvent event_AdRevenuePaid => Channel<AdResultGameEvent>();
    public static EventChannel e_AppOpen_Unavailable => Channel<EventChannel>();
    public static EventChannel e_AppOpen_ShowReady => Channel<EventChannel>();
    public static AdResultGameEvent e_AppOpen_LoadSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_AppOpen_LoadFailed => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_AppOpen_ShowSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_AppOpen_ShowFailed => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_Banner_LoadSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_Banner_LoadFailed => Channel<AdResultGameEvent>();
    public static EventChannel<Vector2> e_BannerResize => Channel<EventChannel<Vector2>>();
    /// <summary>
    /// Carries a string, unlike e_AppOpen_Unavailable, so one handler cannot serve both without an
    /// adapter.
    /// </summary>
    public static EventChannel<string> e_Interstitial_Unavailable => Channel<EventChannel<string>>();
    public static AdResultGameEvent e_Interstitial_LoadSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_Interstitial_LoadFailed => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_Interstitial_ShowSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_Interstitial_ShowFailed => Channel<AdResultGameEvent>();
    public static EventChannel<string> e_RewardedAd_Unavailable => Channel<EventChannel<string>>();
    public static AdResultGameEvent e_RewardedAd_LoadSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_RewardedAd_LoadFailed => Channel<AdResultGameEvent>();
    /// <summary>
    /// The reward is reported apart from e_RewardedAd_ShowSuccess. Both have the same type, so a
    /// payout wired to the wrong one still compiles.
    /// </summary>
    public static AdResultGameEvent e_RewardedAd_ReceivedReward => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_RewardedAd_ShowSuccess => Channel<AdResultGameEvent>();
    public static AdResultGameEvent e_RewardedAd_ShowFailed => Channel<AdResultGameEvent>();

    // Remote config
    public static EventChannel<bool> event_RemoteConfigFetchCompleted => Channel<EventChannel<bool>>();

    /// <summary>
    /// The compiler fills in the name of the calling member: reading event_Jump asks for
    /// "event_Jump". Call this from a property without an argument, for a call from a helper method
    /// would use the helper's name. Renaming a property renames its channel too, and text that
    /// spells the old name no longer matches. The factory makes the channel from its parameterless
    /// constructor, hence the new() constraint.
    /// </summary>
    private static T Channel<T>([CallerMemberName] string name = "")
        where T : class, new() => World.Current.Named(name, 0, static _ => new T());
}
