using Tovana.Game.Core.Flow;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Hud;

namespace Tovana.Game.Core.Stages;

/// <summary>The way in to a boss. It is left through its pad, to the arena that shares its id.</summary>
public sealed class BossPrepStage : Stage
{
    /// <summary>Beating its guards, if it has any, does not beat the boss.</summary>
    public override bool IsWin() => false;

    public void LoadBossStage()
    {
        GameManager.Instance.OpenBossStage(id);
        (UiManager.Instance.GetPanel(PanelName.InGame) as InGamePanel)?.SetRetryButtonActive(false);
    }
}
