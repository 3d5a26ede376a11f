using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui.Hud;

/// <summary>What the player sees over a stage: the enemies left, and a way to start again.</summary>
public sealed class InGamePanel : Panel
{
    public required Button retryButton;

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

    private void SetPlaying(bool playing)
    {
        _enemyStatus.Node.Active = playing;
        SetRetryButtonActive(playing);
    }
}
