/*
 * Describes how a level ended for analytics, as an event name and a parameter list, with one class
 * for each mode. LevelReports picks the class, fills its fields and raises it as a FinishLevel, so
 * the virtual members decide what is reported. Both classes put their own identifying parameters
 * first and then the shared Outcome.
 */
using Tovana.Game.Core.Flow;
using Tovana.Services.Analytics;

namespace Tovana.Game.Core.Events;

/// <summary>A level is won or lost.</summary>
public class FinishLevel
{
    public int levelId;
    public bool isWin;

    /// <summary>In whole seconds of real time.</summary>
    public int timePlayed;

    public bool revive;

    /// <summary>
    /// Built from the fields at each read, so they must be filled first. A win in 42 seconds
    /// without a revive gives duration 42, result "win" and revive "false".
    /// </summary>
    protected EventParameter[] Outcome =>
        [
            new("duration", timePlayed),
            new("result", isWin ? "win" : "lose"),
            new("revive", revive ? "true" : "false"),
        ];

    protected string OutcomeText => $"duration={timePlayed}, result={isWin}, revive={revive}";

    public virtual string GetEventName() => "level_finish";

    public virtual EventParameter[] GetEventParameters() => [new("level", levelId), .. Outcome];

    public override string ToString() => $"level={levelId}, {OutcomeText}";
}

/// <summary>The end of a level in boss-fight mode.</summary>
public sealed class BossFightFinish : FinishLevel
{
    public int bossStageId;
    public BossFightDifficult difficult;

    public override string GetEventName() => "boss_fight_finish";

    public override EventParameter[] GetEventParameters() =>
        [.. BossFightStart.Parameters(bossStageId, levelId, difficult), .. Outcome];

    public override string ToString() =>
        $"boss_level={bossStageId}, current_level={levelId}, difficult={difficult}, {OutcomeText}";
}
