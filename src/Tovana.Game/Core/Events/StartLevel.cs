/*
 * Describes a level's start for analytics, in one form for each mode. LevelReports creates the
 * object, fills it and raises it. The enemy count and the revive flag travel on the object but are
 * not among its event parameters.
 */
using Tovana.Game.Core.Flow;
using Tovana.Services.Analytics;

namespace Tovana.Game.Core.Events;

/// <summary>A level starts, or goes on after a revive.</summary>
public class StartLevel
{
    public int levelId;
    public int enemyCount;
    public bool isRevive;

    public virtual string GetEventName() => "level_start";

    public virtual EventParameter[] GetEventParameters() => [new("level", levelId)];

    public override string ToString() => $"level={levelId}";
}

/// <summary>The start of a level in boss-fight mode.</summary>
public sealed class BossFightStart : StartLevel
{
    public int bossStageId;
    public BossFightDifficult difficult;

    public override string GetEventName() => "boss_fight_start";

    public override EventParameter[] GetEventParameters() => Parameters(bossStageId, levelId, difficult);

    public override string ToString() =>
        $"boss_level={bossStageId}, current_level={levelId}, difficult={difficult}";

    /// <summary>
    /// BossFightFinish uses this too, so a fight's start and finish share the same three leading
    /// keys. Arena 20 at level 7 on Hard gives boss_level 20, current_level 7 and difficult "hard".
    /// </summary>
    internal static EventParameter[] Parameters(int bossStageId, int levelId, BossFightDifficult difficult) =>
        [
            new("boss_level", bossStageId),
            new("current_level", levelId),
            new("difficult", difficult.ToString().ToLowerInvariant()),
        ];
}
