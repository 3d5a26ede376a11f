/*
 * Copies values between the save records and the shared variables, in the direction that the
 * caller picks. Each Copy overload handles one record, and the two for game data and stats pass
 * their fields by reference to a Mirror helper that does the assignment. SaveLoad calls them with
 * Load after it has repaired the records, and with Save just before it writes them to disk.
 */
namespace Tovana.Game.Core.Saving;

/// <summary>Which variable holds each saved field. One table serves both ways, so no field is loaded yet never saved.</summary>
internal static class SaveMirror
{
    public enum Way
    {
        /// <summary>
        /// Load goes from record to variables, Save from variables to record.
        /// </summary>
        Load,
        Save,
    }

    /// <summary>
    /// A saved field without a line here would keep the value it was loaded with and be written
    /// back unchanged, whatever happened in play.
    /// </summary>
    public static void Copy(GameData data, Way way)
    {
        Mirror(way, ref data.Coins, Vars.game_Coins);
        Mirror(way, ref data.StageId, Vars.game_CurrentStageId);
        Mirror(way, ref data.SkinId, Vars.game_CurrentSkinId);
        Mirror(way, ref data.UnlockSkins, Vars.game_UnlockSkinIds);
        Mirror(way, ref data.WeaponId, Vars.game_CurrentWeaponId);
        Mirror(way, ref data.UnlockWeapons, Vars.game_UnlockWeaponIds);
        Mirror(way, ref data.Rated, Vars.game_Rated);
        Mirror(way, ref data.DeflectActive, Vars.game_DefectActive);
        Mirror(way, ref data.MusicEnable, Vars.setting_MusicEnable);
        Mirror(way, ref data.SoundEnable, Vars.setting_SoundEnable);
        Mirror(way, ref data.VibrateEnable, Vars.setting_VibrateEnable);
        Mirror(way, ref data.ShowMoveTutorial, Vars.tutorial_ShowMoveTutorial);
        Mirror(way, ref data.ShowDefectTutorial, Vars.tutorial_ShowDefectTutorial);
    }

    public static void Copy(StatData data, Way way)
    {
        Mirror(way, ref data.damage, Vars.stat_Damage);
        Mirror(way, ref data.damageLevel, Vars.stat_DamageLevel);
        // Current health is not in this table: SaveLoad sets it from hp after a load, and a save
        // does not store it.
        Mirror(way, ref data.hp, Vars.stat_Hp);
        Mirror(way, ref data.hpLevel, Vars.stat_HpLevel);
        Mirror(way, ref data.speed, Vars.stat_Speed);
        Mirror(way, ref data.speedLevel, Vars.stat_SpeedLevel);
        Mirror(way, ref data.stamina, Vars.stat_Stamina);
        Mirror(way, ref data.staminaLevel, Vars.stat_StaminaLevel);
        Mirror(way, ref data.damageReduce, Vars.stat_DamageReduce);
        Mirror(way, ref data.damageReduceLevel, Vars.stat_DamageReduceLevel);
        Mirror(way, ref data.criticalDamage, Vars.stat_CriticalDamage);
        Mirror(way, ref data.criticalDamageLevel, Vars.stat_CriticalDamageLevel);
        Mirror(way, ref data.criticalChange, Vars.stat_CriticalChange);
        Mirror(way, ref data.criticalChangeLevel, Vars.stat_CriticalChangeLevel);
        Mirror(way, ref data.clingTime, Vars.stat_ClingTime);
        Mirror(way, ref data.clingTimeLevel, Vars.stat_ClingTimeLevel);
    }

    /// <summary>The handler works on the record's own lists.</summary>
    public static void Copy(BossFightData data, Way way)
    {
        var handler = Assets.bossFightHandler;
        // Only references move, so after a load the handler and the record share the same lists,
        // and a change through one shows in the other. The way back matters when the handler has
        // been given a different list.
        if (way == Way.Load)
            (handler.unlockStages, handler.completeStages) = (data.UnlockStages, data.CompleteStages);
        else
            (data.UnlockStages, data.CompleteStages) = (handler.unlockStages, handler.completeStages);
    }

    /// <summary>
    /// The field comes by reference because a save assigns to it. Both sides share T, so a pair of
    /// mismatched types does not compile.
    /// </summary>
    private static void Mirror<T>(Way way, ref T field, VariableAsset<T> variable)
    {
        if (way == Way.Load)
            variable.Value = field;
        else
            field = variable.Value;
    }

    private static void Mirror(Way way, ref List<int> field, IntListAsset list)
    {
        if (way == Way.Load)
            list.ReplaceWith(field);
        else
            field = [.. list];
    }
}
