using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;

namespace Tovana.Game.Ui.Hud;

/// <summary>What the player sees over a stage: the enemies left, and a way to start again.</summary>
public sealed class InGamePanel : Panel
{
    public required Button retryButton;

    /// <summary>Stands in the enemy row's place at a boss's gate, whose portal does not wait for the guards to fall.</summary>
    public required SceneObject gateSign;

    private EnemyStatus _enemyStatus = null!;

    public override void Show()
    {
        SetPlaying(false);
        base.Show();
    }

    public void OnStartLevel(StartLevel startLevel)
    {
        SetPlaying(true);
        if (!startLevel.isRevive)
            _enemyStatus.SetEnemyCount(startLevel.enemyCount);
    }

    public void OnFinishLevel() => SetRetryButtonActive(false);

    public void OnRevive() => SetPlaying(true);

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement == GameManager.RevivePlacement)
            OnRevive();
    }

    public void UpdateEnemyStatus() => _enemyStatus.AddEnemyDead();

    public void SetRetryButtonActive(bool val) => retryButton.Node.Active = val;

    public void Retry()
    {
        GameManager.Instance.Retry();
        ButtonClicks.Report("retry", ScreenType.Play);
    }

    protected override void OnCreate()
    {
        _enemyStatus = Node.GetInChildren<EnemyStatus>(includeInactive: true);
        retryButton.Clicked += Retry;
        SetPlaying(false);
    }

    // At a gate the row still counts the guards; it is only not shown.
    private void SetPlaying(bool playing)
    {
        var atGate = StageManager.Instance.currentStage is BossPrepStage;
        _enemyStatus.Node.Active = playing && !atGate;
        gateSign.Active = playing && atGate;
        SetRetryButtonActive(playing);
    }
}
