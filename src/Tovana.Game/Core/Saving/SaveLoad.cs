namespace Tovana.Game.Core.Saving;

/// <summary>Mirrors the save file into the shared variables at start, and back on each save request.</summary>
public sealed class SaveLoad : SingletonBehaviour<SaveLoad>
{
    private readonly SaveFile _file = new(World.Storage);
    private GameData _gameData = new();
    private StatData _statData = new();
    private BossFightData _bossFightData = new();

    private enum Way
    {
        Load,
        Save,
    }

    public void Load()
    {
        var stored = _file.Read();
        _gameData = LoadOrInit(stored.gameData, SaveRecords.GameDataKey);
        _statData = LoadOrInit(stored.statData, SaveRecords.StatDataKey);
        _bossFightData = LoadOrInit(stored.bossFightData, SaveRecords.BossFightKey);
        Vars.var_IsFirstSession.Value = stored.gameData is null;

        SaveRepair.Repair(_gameData);
        SaveRepair.Repair(_statData);
        SaveRepair.Repair(_bossFightData);
        Reflect(Way.Load);
        Vars.stat_CurrentHp.Value = _statData.hp;
        foreach (var stat in Assets.statProfilesHandler.statItems)
            SaveRepair.Repair(stat);

        if (_file.NeedsRewrite || stored is not ({ }, { }, { }))
            Write();
        Channels.event_LoadData.Raise();
    }

    public void Save()
    {
        Reflect(Way.Save);
        if (Write())
            Log.Info("Save game data");
    }

    protected override void OnStart() => Load();

    private static T LoadOrInit<T>(T? stored, string key)
        where T : class, new()
    {
        Log.Info((stored is null ? "Init " : "Load ") + key);
        return stored ?? new T();
    }

    private bool Write() => _file.Write(new SaveRecords(_gameData, _statData, _bossFightData));

    // One table serves both ways, so a field cannot be loaded yet never saved.
    private void Reflect(Way way)
    {
        ReflectGameData(_gameData, way);
        ReflectStatData(_statData, way);

        // The handler works on the record's own lists.
        var handler = Assets.bossFightHandler;
        (handler.unlockStages, handler.completeStages) = (
            _bossFightData.UnlockStages,
            _bossFightData.CompleteStages
        );
    }

    private static void ReflectGameData(GameData data, Way way)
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

    private static void ReflectStatData(StatData data, Way way)
    {
        Mirror(way, ref data.damage, Vars.stat_Damage);
        Mirror(way, ref data.damageLevel, Vars.stat_DamageLevel);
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
