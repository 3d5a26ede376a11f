/*
 * Gives typed access to the named variables that the game's parts share. Each property passes its
 * own name and a starting value to Variable or List, which ask World.Current for the asset of that
 * name. Nothing is kept in this class, so a read goes to whichever world is current, and an asset
 * held from before belongs to the earlier one. To change a variable, set Value on its asset; the
 * properties have no setter.
 */
using System.Runtime.CompilerServices;
using Tovana.Game.Ui;

namespace Tovana.Game.Core;

/// <summary>The shared variables of the current world, each with the value that it starts from.</summary>
public static class Vars
{
    // Saved: progress
    public static VariableAsset<int> game_Coins => Variable(Constants.DefaultCoins);
    public static VariableAsset<int> game_CurrentStageId => Variable(1);
    public static VariableAsset<int> game_CurrentSkinId => Variable(1);
    public static VariableAsset<int> game_CurrentWeaponId => Variable(1);
    public static IntListAsset game_UnlockSkinIds => List([]);
    public static IntListAsset game_UnlockWeaponIds => List([]);
    public static VariableAsset<bool> game_Rated => Variable(false);
    public static VariableAsset<bool> game_DefectActive => Variable(false);
    public static VariableAsset<bool> tutorial_ShowMoveTutorial => Variable(false);
    public static VariableAsset<bool> tutorial_ShowDefectTutorial => Variable(false);

    // Saved: settings
    public static VariableAsset<bool> setting_MusicEnable => Variable(false);
    /// <summary>
    /// AudioLoop needs both this and the arena's sound, so turning either off silences the hum.
    /// </summary>
    public static VariableAsset<bool> setting_SoundEnable => Variable(true);
    public static VariableAsset<bool> setting_VibrateEnable => Variable(true);

    // Saved: the hero's stats and their levels
    public static VariableAsset<int> stat_Damage => Variable(0);
    public static VariableAsset<int> stat_DamageLevel => Variable(0);
    public static VariableAsset<int> stat_Hp => Variable(0);
    public static VariableAsset<int> stat_HpLevel => Variable(0);
    public static VariableAsset<int> stat_Speed => Variable(0);
    public static VariableAsset<int> stat_SpeedLevel => Variable(0);
    public static VariableAsset<int> stat_Stamina => Variable(0);
    public static VariableAsset<int> stat_StaminaLevel => Variable(0);
    public static VariableAsset<int> stat_DamageReduce => Variable(0);
    public static VariableAsset<int> stat_DamageReduceLevel => Variable(0);
    public static VariableAsset<int> stat_CriticalDamage => Variable(0);
    public static VariableAsset<int> stat_CriticalDamageLevel => Variable(0);
    public static VariableAsset<int> stat_CriticalChange => Variable(0);
    public static VariableAsset<int> stat_CriticalChangeLevel => Variable(0);
    /// <summary>
    /// The f matters: a plain 0 would make T an int, and the result would not fit the property.
    /// </summary>
    public static VariableAsset<float> stat_ClingTime => Variable(0f);
    /// <summary>
    /// The level is an int although the stat itself is a float, because StatProfile.stat_Level
    /// takes a VariableAsset&lt;int&gt;.
    /// </summary>
    public static VariableAsset<int> stat_ClingTimeLevel => Variable(0);

    // The hero, from moment to moment
    public static VariableAsset<int> stat_CurrentHp => Variable(0);
    public static VariableAsset<float> stat_BaseSpeed => Variable(32f);
    public static VariableAsset<float> stat_CurrentSpeed => Variable(32f);
    public static VariableAsset<float> stat_CurrentStamina => Variable(0f);
    public static VariableAsset<float> stat_StaminaDrainRate => Variable(25f);
    public static VariableAsset<bool> stat_StaminaIsDraining => Variable(false);
    public static VariableAsset<bool> stat_HeroIsInAttacking => Variable(false);
    /// <summary>
    /// Bolto sets this when a meeting starts and clears it on the answer; a call to its ProtectHero
    /// in between sets it again.
    /// </summary>
    public static VariableAsset<bool> stat_HeroIsInvulnerable => Variable(false);
    public static VariableAsset<Vector2> var_AimDirection => Variable(Vector2.Zero);
    public static VariableAsset<Vector2> var_AimPosition => Variable(Vector2.Zero);

    // This run
    public static VariableAsset<bool> var_IsFirstSession => Variable(false);

    /// <summary>Where the game tried to save and could not, or empty while saving works.</summary>
    public static VariableAsset<string> var_CannotSaveIn => Variable("");

    /// <summary>What the player is still to be told, in order.</summary>
    public static VariableAsset<Notice[]> var_Notices => Variable<Notice[]>([]);
    /// <summary>
    /// Util.IsLevelRunning wants this true and var_FinishLevel false, so with both true the level
    /// counts as over.
    /// </summary>
    public static VariableAsset<bool> var_StartLevel => Variable(false);
    public static VariableAsset<bool> var_FinishLevel => Variable(false);
    public static VariableAsset<int> var_ResourceStageId => Variable(1);
    /// <summary>
    /// AudioLoop copies this at its start; a later change reaches it only through
    /// UpdateInGameSoundEnable.
    /// </summary>
    public static VariableAsset<bool> var_InGameSoundEnable => Variable(true);
    /// <summary>
    /// While false, a meeting with Bolto opens the dialogue panel; once true, it opens the shop
    /// panel at once.
    /// </summary>
    public static VariableAsset<bool> var_IsShowDialogueBolto => Variable(false);
    public static VariableAsset<float> var_BannerHeight => Variable(0f);

    // Remote config
    public static VariableAsset<int> remoteConfig_MinLevelShowAds => Variable(8);
    public static IntListAsset remoteConfig_ShowRateLevels => List([5, 17]);
    public static VariableAsset<int> remoteConfig_MinLevelTeamUpAvailable => Variable(0);
    public static VariableAsset<int> remoteConfig_MinLevelBuffStrengthAvailable => Variable(0);
    public static VariableAsset<float> remoteConfig_CollapsibleBanner_ShowDelayTime => Variable(1f);
    public static VariableAsset<int> remoteConfig_MinLevelShowCollapsibleBanner => Variable(8);

    /// <summary>
    /// The compiler fills in the name of the calling property, so game_Coins asks for "game_Coins".
    /// Renaming a property therefore changes the key that it looks up. The lambda is static and
    /// captures nothing, which is why the starting value is handed over as an argument.
    /// </summary>
    private static VariableAsset<T> Variable<T>(T initial, [CallerMemberName] string name = "") =>
        World.Current.Named(name, initial, static value => new VariableAsset<T>(value));

    /// <summary>
    /// Spreads the ids into a new IntListAsset, so the list does not share the array it was given:
    /// [5, 17] becomes a list of its own with those two entries.
    /// </summary>
    private static IntListAsset List(int[] initial, [CallerMemberName] string name = "") =>
        World.Current.Named(name, initial, static IntListAsset (ids) => [.. ids]);
}
