using Way = Tovana.Game.Core.Saving.SaveMirror.Way;

namespace Tovana.Game.Core.Saving;

/// <summary>
/// Mirrors the save file into the shared variables at start, and back once a frame when a save was asked for,
/// so that all that one action changes reaches the disk together.
/// </summary>
public sealed class SaveLoad : SingletonBehaviour<SaveLoad>
{
    /// <summary>Real seconds between tries while the disk refuses.</summary>
    public const float RetryTime = 3;

    private readonly SaveFile _file = new(World.Storage);
    private GameData _gameData = new();
    private StatData _statData = new();
    private BossFightData _bossFightData = new();
    private bool _isDue;
    private double _lastTry;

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

    /// <summary>Asks for a save at the end of this frame. Requests raised together make one write.</summary>
    public void RequestSave() => _isDue = true;

    public void Save()
    {
        SaveGameData();
        SaveStatData();
        SaveBossFightData();
        if (Write())
            Log.Info("Save game data");
    }

    protected override void OnStart() => Load();

    protected override void OnLateUpdate()
    {
        var isRetryDue = Vars.var_CannotSaveIn.Value != "" && World.Clock.RealTime - _lastTry >= RetryTime;
        if (_isDue || isRetryDue)
            Save();
    }

    // Quitting is going into the background for good: what was asked for is written before it.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _isDue)
            Save();
    }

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

    /// <summary>Writes the records. The first failure in a row is logged with its reason and shown to the player.</summary>
    private bool Write()
    {
        (_isDue, _lastTry) = (false, World.Clock.RealTime);
        var cannotSaveIn = Vars.var_CannotSaveIn;
        if (_file.Write(new SaveRecords(_gameData, _statData, _bossFightData), out var failure))
        {
            if (cannotSaveIn.Value != "")
                Log.Info($"The game is saved again in {_file.Location}");
            cannotSaveIn.Value = "";
            return true;
        }

        if (cannotSaveIn.Value == "")
            Log.Error($"The game could not be saved in {_file.Location}: {failure}");
        cannotSaveIn.Value = _file.Location;
        return false;
    }
}
