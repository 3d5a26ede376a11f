/*
 * Paints the progress row from the current stage id each time the node is enabled, which is what
 * Show brings about; a stage change while it is already visible needs a call to UpdateProgress.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Home;

/// <summary>The path through the current group of stages: five numbered slots, then the boss.</summary>
public sealed class StageProgress : TovanaBehavior
{
    public required SceneObject completeImagesContainer;
    public required SceneObject activeImagesContainer;
    public required SceneObject stageIdsContainers;
    public required Image bossImage;
    public required Color activeTextColor;
    public required TextStyle activeTextMaterial;
    public required Color normalTextColor;
    public required TextStyle normalTextMaterial;

    private Sprite? _unknownBoss;

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void UpdateProgress()
    {
        var stageId = Vars.game_CurrentStageId.Value;
        // Stage ids start at 1, hence the subtraction. If GroupStagesCount is 6, stage 8 gives
        // group 1 and slot 1: slot 0 is ticked, slot 1 is lit, and the labels start at 6, since a
        // group's boss takes no number.
        var (group, current) = Math.DivRem(stageId - 1, Constants.GroupStagesCount);

        foreach (var (slot, highlight) in activeImagesContainer.Children.Index())
            highlight.Active = slot == current;
        foreach (var (slot, tick) in completeImagesContainer.Children.Index())
            tick.Active = slot < current;
        foreach (var (slot, number) in stageIdsContainers.FindAllInChildren<Label>().Index())
        {
            number.Text = $"{slot + 1 + (Constants.GroupStagesCount - 1) * group}";
            (number.Color, number.Style) =
                slot == current
                    ? (activeTextColor, activeTextMaterial)
                    : (normalTextColor, normalTextMaterial);
        }

        var bossStageId = Assets.gameStatus.GetCurrentBossStage(stageId) ?? stageId;
        bossImage.Sprite = Assets.bossFightHandler.GetSpriteStageProgress(bossStageId) ?? _unknownBoss;
    }

    /// <summary>
    /// Kept before UpdateProgress first overwrites the sprite, as the fallback for a boss without
    /// one.
    /// </summary>
    protected override void OnCreate() => _unknownBoss = bossImage.Sprite;

    protected override void OnEnable() => UpdateProgress();
}
