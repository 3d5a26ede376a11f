/*
 * Shows one stat's level, value and price, and raises the level for coins or a rewarded advert.
 * UpgradeStatPanel builds the row and calls SetData first, since the other methods read the
 * profile it stores. Both ways of paying end in Upgrade, which raises the level, redraws the row
 * and tells onUpgrade.
 */
using System.Globalization;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Core.Stats;

namespace Tovana.Game.Ui.Upgrades;

/// <summary>One stat's row: its next level costs coins, or an advert when the coins are short.</summary>
public sealed class UpgradeStatItem : TovanaBehavior
{
    private const string Arrow = "<sprite name=\"upgrade\">";
    private const float UnaffordableAlpha = 0.5f;

    public required Image iconImage;
    public required Label levelText;
    public required Image levelBar;
    public required Label titleText;
    public required Label descText;
    public required Label changeValueText;
    public required Button upgradeByCoinButton;
    public required Label upgradeByCoinButtonText;
    public required Button upgradeByAdsButton;
    public required SceneObject maxStatus;
    public required SceneObject maxBg;
    public required SceneObject lockStatus;
    public required Label lockStatusText;
    public Action? onUpgrade;

    private StatProfile _statProfile = null!;

    /// <summary>
    /// Ties an advert's answer to this row: a stat named "Power" gives "upgrade_power". Names that
    /// differ only in case would share a placement, and one answer would match both rows.
    /// </summary>
    public string RewardedPosition => "upgrade_" + _statProfile.statName.ToLowerInvariant();

    public void SetData(StatProfile profile)
    {
        _statProfile = profile;
        iconImage.Sprite = World.Widgets.InlineSprites(profile.icon);
        titleText.Text = profile.statName.ToUpperInvariant();
        descText.Text = profile.statDesc.ToUpperInvariant();
        lockStatusText.Text = $"UNLOCK AFTER\nSTAGE {profile.unlockDisplayStageId}";
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        levelText.Text = $"LEVEL {_statProfile.CurrentLevel}/{_statProfile.maxLevel}";
        // The cast keeps the division fractional: level 3 of 10 fills 0.3 of the bar.
        levelBar.Fill = (float)_statProfile.CurrentLevel / _statProfile.maxLevel;
        upgradeByCoinButtonText.Text = $"{_statProfile.GetNextValuePrice()}";
        SetUpgradeButtonsStatus();
        maxStatus.Active = maxBg.Active = _statProfile.IsMax();
        changeValueText.Text = ValueText();
    }

    /// <summary>
    /// A row is in one of three states: at its maximum it has neither button nor lock, below its
    /// unlock stage it has the lock, and otherwise it has the coin button.
    /// </summary>
    public void SetUpgradeButtonsStatus()
    {
        // The profile holds the stage number shown to players, so it is converted to an id before
        // the comparison. Reaching that stage is enough to unlock the row.
        var isLocked =
            Vars.game_CurrentStageId.Value < StageGroup.GetStageId(_statProfile.unlockDisplayStageId);
        upgradeByCoinButton.Node.Active = !_statProfile.IsMax() && !isLocked;
        upgradeByCoinButton.Widget.Alpha = Purse.CanAfford(_statProfile.GetNextValuePrice())
            ? 1
            : UnaffordableAlpha;
        // Each refresh takes back the advert offer, so a change of coins returns the row to its
        // coin button.
        upgradeByAdsButton.Node.Active = false;
        lockStatus.Active = !_statProfile.IsMax() && isLocked;
    }

    /// <summary>
    /// A dimmed coin button still answers a click: when the coins are short, it gives way to the
    /// advert button until the next refresh.
    /// </summary>
    public void OnUpgradeByCoinsClick()
    {
        if (Purse.CanAfford(_statProfile.GetNextValuePrice()))
        {
            UpgradeByCoin();
            return;
        }

        upgradeByCoinButton.Node.Active = false;
        upgradeByAdsButton.Node.Active = true;
    }

    public void UpgradeByCoin()
    {
        UpgradeStatPanel.LogButtonClick("upgrade_stat_coins");
        if (!Purse.TrySpend(_statProfile.GetNextValuePrice()))
            return;

        SoundManager.Instance.PlaySfx(Sfx.Buy);
        Upgrade();
    }

    public void UpgradeByAds()
    {
        UpgradeStatPanel.LogButtonClick("upgrade_stat_ads");
        // Nothing is granted here. The level rises when a successful answer comes back with this
        // row's placement.
        Channels.event_RewardedAdsShow.Raise(RewardedPosition);
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        // The row may have reached its maximum by the time the answer arrives.
        if (adResult.placement == RewardedPosition && !_statProfile.IsMax())
            Upgrade();
    }

    protected override void OnCreate()
    {
        upgradeByCoinButton.Clicked += OnUpgradeByCoinsClick;
        upgradeByAdsButton.Clicked += UpgradeByAds;
    }

    private void Upgrade()
    {
        // Comes first because the redraw and the listener read the new level.
        _statProfile.Upgrade();
        UpdateStatus();
        SoundManager.Instance.PlaySfx(Sfx.Unlock);
        onUpgrade?.Invoke();
    }

    private string ValueText()
    {
        var unit = _statProfile.isPercent ? " %" : "";
        // Both values are computed even at the maximum, so GetNextValue must cope with the last
        // level. A percentage of 12.34 reads "12.3 %", with a point in any culture.
        var (current, next) = _statProfile switch
        {
            IntStatProfile stat => (
                $"{stat.GetCurrentValue()}{unit}",
                $"<color=#1AF33A>{stat.GetNextValue()}{unit}</color>"
            ),
            FloatStatProfile stat => (Tenths(stat.GetCurrentValue()), Tenths(stat.GetNextValue())),
            _ => throw new ArgumentOutOfRangeException(
                null,
                _statProfile,
                "This kind of stat cannot be shown."
            ),
        };
        return _statProfile.IsMax() ? current : $"{current} {Arrow} {next}";

        string Tenths(float value) => value.ToString("F1", CultureInfo.InvariantCulture) + unit;
    }
}
