/*
 * Chooses the pop-up that comes before the next step: rating, upgrades or an offer after a win,
 * and upgrades after some losses. GameManager asks again when a pop-up after a win closes, and
 * moves on once the answer is false. Showing a pop-up spends its flag; Reset restores the flags
 * when a level is opened, but a retry does not.
 */
using Tovana.Game.Core.Stages;
using Tovana.Game.Ui;

namespace Tovana.Game.Core.Flow;

/// <summary>The pop-ups between the end of a level and what follows it. Each shows once for each opened level.</summary>
internal sealed class PopUpChain
{
    /// <summary>
    /// Losses at levels 4 and 8 can show the upgrades; one at level 5 cannot.
    /// </summary>
    private const int StagesPerUpgradeAfterLoss = 4;

    private bool _allowShowRateUs = true;
    private bool _allowShowUpgradeStat = true;
    private bool _allowShowSkinAlert = true;

    private static int StageId => Vars.game_CurrentStageId.Value;

    public void Reset() => _allowShowRateUs = _allowShowUpgradeStat = _allowShowSkinAlert = true;

    /// <summary>Shows the next pop-up that is due, and answers whether there was one.</summary>
    public bool TryShowAfterWin()
    {
        if (TryShowRateUs())
            return true;
        // The offer is tried only when no upgrades are shown. Either one ends the stage, while the
        // rating pop-up above leaves it in place.
        if (!TryShowUpgrades(PanelName.Win) && !TryShowOffer())
            return false;

        StageManager.Instance.DestroyStage();
        return true;
    }

    /// <inheritdoc cref="TryShowAfterWin"/>
    public bool TryShowAfterLoss() =>
        StageId % StagesPerUpgradeAfterLoss == 0 && TryShowUpgrades(PanelName.Lose);

    private bool TryShowRateUs()
    {
        if (!_allowShowRateUs || Vars.game_Rated.Value || !Vars.remoteConfig_ShowRateLevels.Contains(StageId))
            return false;

        _allowShowRateUs = false;
        Channels.event_PanelShow.Raise(PanelName.RateUs);
        return true;
    }

    /// <summary>
    /// Wins and losses share one flag, so upgrades shown after a loss do not come back after
    /// winning the retry.
    /// </summary>
    private bool TryShowUpgrades(string position)
    {
        if (!_allowShowUpgradeStat || Assets.statProfilesHandler.IsMaxLevelAllStats())
            return false;

        _allowShowUpgradeStat = false;
        UiManager.Instance.upgradeStatPanel!.Show(position);
        return true;
    }

    private bool TryShowOffer()
    {
        if (!_allowShowSkinAlert || !Assets.showEquipment.IsAvailableToShow(StageId))
            return false;

        _allowShowSkinAlert = false;
        Channels.event_PanelShow.Raise(PanelName.EquipmentAlert);
        return true;
    }
}
