using Tovana.Game.Core.Stages;

namespace Tovana.Game.Core.Flow;

public enum GameModeType
{
    None,
    Normal,
    BossFight,
}

public enum BossFightDifficult
{
    None,
    Normal,
    Hard,
}

/// <summary>The boss that ends a group of stages.</summary>
public readonly record struct CurrentBossStage(int bossStageId, int minStage, int maxStage)
{
    public override string ToString() =>
        $"bossStageId={bossStageId}, minStage={minStage} maxStage={maxStage}";
}

/// <summary>The mode that is being played, and the boss fight that was chosen.</summary>
public sealed class GameStatus
{
    public int currentBossFightStageId;
    public BossFightDifficult currentBossFightDifficult = BossFightDifficult.Normal;

    /// <summary>Retries of the current level since it was opened.</summary>
    public int retryCount;

    private CurrentBossStage _currentBossStage;

    public GameModeType gameModeType
    {
        get;
        set
        {
            field = value;
            Channels.event_GameStatusUpdate.Raise();
        }
    } = GameModeType.Normal;

    public void Clear()
    {
        gameModeType = GameModeType.Normal;
        _currentBossStage = default;
        retryCount = 0;
        currentBossFightStageId = 0;
        currentBossFightDifficult = BossFightDifficult.Normal;
    }

    public void SetCurrentBossStage(int bossStageId, int minStage, int maxStage) =>
        _currentBossStage = new CurrentBossStage(bossStageId, minStage, maxStage);

    public int? GetCurrentBossStage(int currentStageId) =>
        _currentBossStage.minStage <= currentStageId && currentStageId <= _currentBossStage.maxStage
            ? _currentBossStage.bossStageId
            : null;

    public string GetCurrentBossStageInfo() => _currentBossStage.ToString();

    /// <summary>Which of the two modes is being played. It is an error to ask when neither is.</summary>
    public bool IsBossFight() =>
        gameModeType switch
        {
            GameModeType.Normal => false,
            GameModeType.BossFight => true,
            _ => throw new ArgumentOutOfRangeException(null, gameModeType, "No mode is being played."),
        };

    public bool IsInBossStageOrBossFight() =>
        gameModeType == GameModeType.BossFight || StageGroup.IsBossSlot(Vars.game_CurrentStageId.Value);
}
