using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stats;

namespace Tovana.Game.Ui.Upgrades;

/// <summary>Lists the hero's stats and sells their levels: from the home screen, and after a win or a loss.</summary>
public sealed class UpgradeStatPanel : Panel
{
    private const string CoinsPlacement = "get_coins_upgrade_stat";
    private const float EntranceTime = 0.5f;

    public required Func<StatProfile, UpgradeStatItem> itemTemplate;
    public required Widget container;
    public required SceneObject itemsContainer;
    public required Button getCoinsByAdsButton;
    public required Label getCoinsByAdsButtonText;
    public required Button tapToContinue;
    public required Button tapToPlay;

    private UpgradeStatItem[]? _upgradeStatItems;
    private string? _position;

    // Made on first use, by when the stat table has been read.
    public IReadOnlyList<UpgradeStatItem> Items => _upgradeStatItems ??= InitItems();

    /// <param name="position">The name of the panel that led here, which decides where closing leads.</param>
    public void Show(string position)
    {
        tapToPlay.Node.Active = position == PanelName.Home;
        tapToContinue.Node.Active = position is PanelName.Win or PanelName.Lose;
        container.GrowIn(fromScale: 0.2f, EntranceTime);
        getCoinsByAdsButton.Widget.GrowIn(fromScale: 0, EntranceTime).After(EntranceTime);

        // Leaving forfeits nothing, so a player who knows where these appear need not wait for them.
        tapToPlay.Widget.FadeIn(EntranceTime).After(Entrances.WayOutDelay);
        tapToContinue.Widget.FadeIn(EntranceTime).After(Entrances.WayOutDelay);

        _position = position;
        UpdateItems();
        Channels.event_UpgradeStatPanelActive.Raise(true);
        Channels.event_InGameSoundEnable.Raise(false);
        Show();
    }

    public override void Hide()
    {
        UpdateItems();
        Channels.event_UpgradeStatPanelActive.Raise(false);
        Channels.event_InGameSoundEnable.Raise(true);
        base.Hide();
    }

    public void Close()
    {
        LogButtonClick("upgrade_stat_close");
        Hide();
        if (_position == PanelName.Win)
            GameManager.Instance.NextLevelOrShowPopUp();
        else if (_position == PanelName.Lose)
            GameManager.Instance.RetryOrShowPopUp();
    }

    public void GetCoinsByAds()
    {
        LogButtonClick("earn_coins_ads");
        Channels.event_RewardedAdsShow.Raise(CoinsPlacement);
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement == CoinsPlacement)
            DoGetCoinsByAds();
    }

    /// <summary>Also answers a change of the coins, so that each row shows whether it can be afforded.</summary>
    public void UpdateItems()
    {
        foreach (var item in Items)
            item.UpdateStatus();
    }

    internal static void LogButtonClick(string btnName) =>
        ButtonClicks.Report(btnName, "screen_upgrade_stats");

    protected override void OnCreate()
    {
        getCoinsByAdsButton.Clicked += GetCoinsByAds;
        getCoinsByAdsButtonText.Text = $"{Constants.CoinsGetInUpgradeStat}";
        tapToContinue.Clicked += Close;
        tapToPlay.Clicked += Close;
    }

    private static void DoGetCoinsByAds() => Purse.Earn(Constants.CoinsGetInUpgradeStat);

    private UpgradeStatItem[] InitItems() =>
        Array.ConvertAll(
            Assets.statProfilesHandler.GetStatsData(),
            profile =>
            {
                var item = itemTemplate(profile);
                itemsContainer.AddChild(item.Node);
                item.SetData(profile);
                return item;
            }
        );
}
