using Way = Tovana.Game.Core.Saving.SaveMirror.Way;

namespace Tovana.Game.Core.Saving;

/// <summary>Mirrors the save file into the shared variables at start, and back on each save request.</summary>
public sealed class SaveLoad : SingletonBehaviour<SaveLoad>
{
    private readonly SaveFile _file = new(World.Storage);
    private GameData _gameData = new();
    private StatData _statData = new();
    private BossFightData _bossFightData = new();

    public void Load()
    {
        var stored = _file.Read();
        LoadGameData(stored.gameData);
        LoadStatData(stored.statData);
        LoadBossFightData(stored.bossFightData);
        ReflectGameData();
        ReflectStatData();
        ReflectBossFightData();

        if (_file.NeedsRewrite || stored is not ({ }, { }, { }))
            Write();
        Channels.event_LoadData.Raise();
    }

    public void Save()
    {
        SaveGameData();
        SaveStatData();
        SaveBossFightData();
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

    private void LoadGameData(GameData? stored)
    {
        SaveRepair.Repair(_gameData = LoadOrInit(stored, SaveRecords.GameDataKey));
        Vars.var_IsFirstSession.Value = stored is null;
    }

    private void LoadStatData(StatData? stored) =>
        SaveRepair.Repair(_statData = LoadOrInit(stored, SaveRecords.StatDataKey));

    private void LoadBossFightData(BossFightData? stored) =>
        SaveRepair.Repair(_bossFightData = LoadOrInit(stored, SaveRecords.BossFightKey));

    private void ReflectGameData() => SaveMirror.Copy(_gameData, Way.Load);

    private void ReflectStatData()
    {
        SaveMirror.Copy(_statData, Way.Load);
        Vars.stat_CurrentHp.Value = _statData.hp;
        foreach (var stat in Assets.statProfilesHandler.statItems)
            SaveRepair.Repair(stat);
    }

    private void ReflectBossFightData() => SaveMirror.Copy(_bossFightData, Way.Load);

    private void SaveGameData() => SaveMirror.Copy(_gameData, Way.Save);

    private void SaveStatData() => SaveMirror.Copy(_statData, Way.Save);

    private void SaveBossFightData() => SaveMirror.Copy(_bossFightData, Way.Save);

    private bool Write() => _file.Write(new SaveRecords(_gameData, _statData, _bossFightData));
}
