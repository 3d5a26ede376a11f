/*
 * Builds the stage title from the game mode and writes it to a label whenever the node is enabled
 * or SetValue is called.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;

namespace Tovana.Game.Ui.Home;

/// <summary>Shows the title of the current stage.</summary>
public sealed class StageText : TovanaBehavior
{
    public required Label text;

    public void SetValue() => text.Text = GetStageDisplayText();

    /// <summary>
    /// In normal mode, a stage id for which StageGroup gives no number is titled as a boss stage.
    /// An unlisted mode gives an empty title, while an unlisted arena difficulty throws.
    /// </summary>
    public string GetStageDisplayText() =>
        Assets.gameStatus.gameModeType switch
        {
            GameModeType.BossFight => ArenaTitle(Assets.gameStatus.currentBossFightDifficult),
            GameModeType.Normal => StageGroup.GetDisplayStageId(Vars.game_CurrentStageId.Value) is { } number
                ? $"STAGE {number}"
                : "BOSS STAGE",
            _ => "",
        };

    protected override void OnEnable() => SetValue();

    private static string ArenaTitle(BossFightDifficult difficult) =>
        difficult switch
        {
            BossFightDifficult.Normal => "ARENA - NORMAL",
            BossFightDifficult.Hard => "ARENA - HARD",
            _ => throw new ArgumentOutOfRangeException(nameof(difficult), difficult, null),
        };
}
