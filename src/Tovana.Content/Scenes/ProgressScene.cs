/*
 * Fills the stat table, adds the reader of the stats file, and connects the equipment buffs and
 * the save file to the game's channels. The StatCsvReader works on the same profiles handler that
 * Build has just filled. Changes to settings or gear do not call SaveLoad directly: they raise
 * event_SaveData, which leads to RequestSave.
 */
using Tovana.Content.Files;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stats;
using Tovana.Game.Player.Gear;
using static Tovana.Game.Core.Channels;
using static Tovana.Game.Core.Vars;

namespace Tovana.Content.Scenes;

/// <summary>What the player keeps: the save file, the stats and the buff of what is worn.</summary>
internal static class ProgressScene
{
    public static void Build(SceneObject scene)
    {
        // The profiles must be in place before the reader is given their handler. In the table, id
        // and order are separate numbers: speed has id 3 and order 4, while stamina has id 4 and
        // order 3. By order the stats run damage, hp, stamina, speed, cling, damage reduction,
        // critical change, critical damage. A new stat needs an id and an order that are not
        // taken.
        Assets.statProfilesHandler.statItems = Stats();
        // A missing stats file gives null from loadText instead of an exception, so the reader has
        // to cope with null.
        scene.AddManager(
            new StatCsvReader
            {
                fileName = "stats.csv",
                profilesHandler = Assets.statProfilesHandler,
                loadText = path => ContentFiles.Exists(path) ? ContentFiles.Text(path) : null,
            }
        );
        var buffs = scene.AddManager(new EquipmentBuffManager());
        var saves = scene.AddManager(new SaveLoad());

        // Changing a skin, a weapon or equipment has two effects: the buff is worked out again and
        // a save is requested. A settings change only saves, and loading data only refreshes the
        // speed and the buff. A new kind of gear change needs both lines, or it would be worn
        // without its buff or lost from the save.
        scene
            .On(event_LoadData, SpeedStatProfile.UpdateCurrentSpeed)
            .On(event_LoadData, buffs.UpdateCurrentBuff)
            .On(event_UseSkin, buffs.UpdateCurrentBuff)
            .On(event_UseWeapon, buffs.UpdateCurrentBuff)
            .On(event_ChangeEquipment, buffs.UpdateCurrentBuff)
            .On(event_SaveData, saves.RequestSave)
            .On(event_SettingChange, event_SaveData.Raise)
            .On(event_ChangeEquipment, event_SaveData.Raise)
            .On(event_UseSkin, event_SaveData.Raise)
            .On(event_UseWeapon, event_SaveData.Raise);
    }

    // csharpier-ignore
    private static StatProfile[] Stats() =>
    [
        new IntStatProfile   { id = 1, order = 1, icon = "dmg",         reference = stat_Damage,         stat_Level = stat_DamageLevel },
        new HpStatProfile    { id = 2, order = 2, icon = "hp",          reference = stat_Hp,             stat_Level = stat_HpLevel },
        new SpeedStatProfile { id = 3, order = 4, icon = "speed",       reference = stat_Speed,          stat_Level = stat_SpeedLevel,          isPercent = true },
        new IntStatProfile   { id = 4, order = 3, icon = "stamina",     reference = stat_Stamina,        stat_Level = stat_StaminaLevel },
        new IntStatProfile   { id = 5, order = 6, icon = "dmg_reduce",  reference = stat_DamageReduce,   stat_Level = stat_DamageReduceLevel,   isPercent = true },
        new IntStatProfile   { id = 6, order = 8, icon = "crit_dmg",    reference = stat_CriticalDamage, stat_Level = stat_CriticalDamageLevel, isPercent = true },
        new IntStatProfile   { id = 7, order = 7, icon = "crit_change", reference = stat_CriticalChange, stat_Level = stat_CriticalChangeLevel, isPercent = true },
        new FloatStatProfile { id = 8, order = 5, icon = "cling",       reference = stat_ClingTime,      stat_Level = stat_ClingTimeLevel },
    ];
}
