/*
 * Builds the start and finish payloads that fit the current mode and raises them on their
 * channels. GameManager calls it when a level starts, is revived or is decided. The mode and the
 * chosen fight are read from GameStatus at that moment, so they must be set before the call. In
 * mode None nothing is raised.
 */
using Tovana.Game.Core.Events;

namespace Tovana.Game.Core.Flow;

/// <summary>Announces a level's start and end, in the form that the current mode asks for.</summary>
internal static class LevelReports
{
    private static GameStatus Status => Assets.gameStatus;

    public static void RaiseStartStageEvent(int enemyCount) => RaiseStart(enemyCount, isRevive: false);

    /// <summary>
    /// A revive goes out as another start, with isRevive set and an enemy count of 0 whatever is
    /// still alive.
    /// </summary>
    public static void RaiseReviveStageEvent() => RaiseStart(0, isRevive: true);

    public static void RaiseFinishStageEvent(bool isWin, int timePlayed, bool revive)
    {
        if (Status.gameModeType == GameModeType.None)
            return;

        var finish =
            Status.gameModeType == GameModeType.BossFight
                ? new BossFightFinish
                {
                    bossStageId = Status.currentBossFightStageId,
                    difficult = Status.currentBossFightDifficult,
                }
                : new FinishLevel();
        // Boss fights carry the normal mode's level too: arena 20 fought at level 7 has
        // bossStageId 20 and levelId 7.
        finish.levelId = Vars.game_CurrentStageId.Value;
        (finish.isWin, finish.timePlayed, finish.revive) = (isWin, timePlayed, revive);
        Channels.event_FinishLevel.Raise(finish);
    }

    private static void RaiseStart(int enemyCount, bool isRevive)
    {
        if (Status.gameModeType == GameModeType.None)
            return;

        var start =
            Status.gameModeType == GameModeType.BossFight
                ? new BossFightStart
                {
                    bossStageId = Status.currentBossFightStageId,
                    difficult = Status.currentBossFightDifficult,
                }
                : new StartLevel();
        start.levelId = Vars.game_CurrentStageId.Value;
        (start.enemyCount, start.isRevive) = (enemyCount, isRevive);
        Channels.event_StartLevel.Raise(start);
    }
}
