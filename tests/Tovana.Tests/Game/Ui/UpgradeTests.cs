/*
 * Plays the upgrade screen and checks that stats are bought with coins or adverts, one level at a
 * time, and that the result is saved. Opened starts at home with a given stage and purse and
 * enters the screen; Damage and Row then find the stat and its row afresh on each use, so they
 * also hold after a restart. The last test reaches the screen by losing stages instead.
 */
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stats;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Upgrades;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class UpgradeTests
{
    [Fact]
    public void EveryStatCanBeBoughtToItsMaximumAndIsKept()
    {
        // Must cover every level of every stat, as each purchase in the loop is paid in coins.
        const int Fortune = 1_000_000;
        using var game = Opened(stageId: 20, Fortune);
        var spent = 0;
        foreach (var stat in Assets.statProfilesHandler.statItems)
        {
            for (var level = 0; level < stat.maxLevel; level++)
            {
                // The price depends on the current level, so it is added up before the click that
                // raises it.
                spent += stat.GetNextValuePrice();
                game.Click("Buy " + stat.statName);
            }
            Assert.True(Row(stat).maxStatus.Active);
            Assert.False(Row(stat).upgradeByCoinButton.IsActive);
        }
        // Copies the values while this game runs, to compare them with those that the restarted
        // game works out from its save.
        var stats = (
            Vars.stat_Damage.Value,
            Vars.stat_Hp.Value,
            Vars.stat_ClingTime.Value,
            Vars.stat_CurrentSpeed.Value
        );
        // An advert's reward that arrives when the stat is already full must change neither the
        // stats nor the purse.
        Channels.e_RewardedAd_ShowSuccess.Raise(new AdResult { placement = "upgrade_damage" });

        using var next = game.Restarted();
        Assert.True(Assets.statProfilesHandler.IsMaxLevelAllStats());
        Assert.Equal(Fortune - spent, Vars.game_Coins.Value);
        Assert.Equal(
            stats,
            (
                Vars.stat_Damage.Value,
                Vars.stat_Hp.Value,
                Vars.stat_ClingTime.Value,
                Vars.stat_CurrentSpeed.Value
            )
        );
    }

    [Fact]
    public void HammeringOpensOnceAndBuysOneLevel()
    {
        using var game = AtHome(new GameData { StageId = 20, Coins = 5000 });
        game.Hammer("Upgrade");
        // Presses that go on while the panel opens must not land on a buy button in it.
        Assert.Equal(5000, Vars.game_Coins.Value);
        var price = Damage.GetNextValuePrice();

        game.Run(1);
        var writes = game.Writes();
        game.Hammer("Buy Damage");

        Assert.Equal((1, 5000 - price), (Damage.CurrentLevel, Vars.game_Coins.Value));
        // Level and payment must be in the same single save, so that quitting can never keep one
        // without the other.
        var write = Assert.Single(writes);
        Assert.Equal((1, 5000 - price), (write.statData!.damageLevel, write.gameData!.Coins));
    }

    [Fact]
    public void WithoutCoinsALevelCostsOneAdvert()
    {
        using var game = Opened(stageId: 2, coins: 1);
        var requests = Heard(Channels.event_RewardedAdsShow);

        // With too few coins, pressing Buy requests nothing by itself; it only leads to the Watch
        // button, which does. The one coin is kept, and the coin button is back afterwards.
        game.Hammer("Buy Damage");
        Assert.Empty(requests);
        game.Watch("Watch Damage");

        Assert.Equal(["upgrade_damage"], requests);
        Assert.Equal((1, 1), (Damage.CurrentLevel, Vars.game_Coins.Value));
        Assert.True(Row(Damage).upgradeByCoinButton.IsActive);
    }

    [Fact]
    public void AdvertsAloneTakeAStatToItsMaximum()
    {
        using var game = Opened(stageId: 2, coins: 0);
        // Each level needs both clicks, because the row returns to its coin button after every
        // advert.
        for (var level = 0; level < Damage.maxLevel; level++)
        {
            game.Click("Buy Damage");
            game.Watch("Watch Damage");
        }
        Assert.False(game.CanClick("Buy Damage") || game.CanClick("Watch Damage"));

        using var next = game.Restarted();
        Assert.Equal((true, 0), (Damage.IsMax(), Vars.game_Coins.Value));
    }

    [Fact]
    public void TheCoinRewardIsPaidOnceAndLightsTheRowsUp()
    {
        using var game = Opened(stageId: 2, coins: 0);
        // Half transparent means that the player cannot afford it; the reward of 500 must bring it
        // to full at once, without reopening the screen.
        Assert.Equal(0.5f, Row(Damage).upgradeByCoinButton.Widget.Alpha);

        game.Watch("GetCoins");

        Assert.Equal(500, Vars.game_Coins.Value);
        Assert.Equal(1, Row(Damage).upgradeByCoinButton.Widget.Alpha);
    }

    /// <summary>
    /// With an unlock stage of 6, a saved StageId of 6 is still closed and 7 is open.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void AStatOpensWithItsDisplayedStage(int stageId, bool isOpen)
    {
        using var game = AtHome(new GameData { StageId = stageId });
        // Set before the screen is opened, so that the row is shown with this unlock stage.
        Damage.SetProperties("Damage", unlockStage: 6, "");
        game.Click("Upgrade");
        game.Run(1);

        Assert.Equal((isOpen, !isOpen), (game.CanClick("Buy Damage"), Row(Damage).lockStatus.Active));
        game.Click("UpgradePlay");
        game.Run(2);
        Assert.Equal(stageId, Vars.game_CurrentStageId.Value);
        Assert.True(game.CanClick("Play"));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void EveryFourthStageOffersUpgradesAfterItsFirstLoss(int stageId, int openings)
    {
        using var game = Driver.InArena(Duel, game: new() { StageId = stageId });
        var heard = Heard(Channels.event_UpgradeStatPanelActive);
        // The second loss on the same stage must not offer the upgrades again: stage 4 expects one
        // opening over both rounds, stage 3 none.
        for (var loss = 0; loss < 2; loss++)
        {
            GameManager.Instance.Lose_ZentrikGames();
            game.Hammer("NoThanks");
            if (IsShown(PanelName.UpgradeStat))
                game.Hammer("UpgradeContinue");
            game.Play();
        }

        // The channel carries a bool, and only true stands for an opening.
        Assert.Equal(openings, heard.Count(isOpen => isOpen));
        Assert.Equal((2, stageId), (Assets.gameStatus.retryCount, Vars.game_CurrentStageId.Value));
        Assert.Empty(game.World.Journal.Errors);
    }

    private static StatProfile Damage => Assets.statProfilesHandler.GetStatData(1)!;

    /// <summary>
    /// Rows are matched by node name, which must equal the stat's name; Single throws if none or
    /// several do.
    /// </summary>
    private static UpgradeStatItem Row(StatProfile stat) =>
        Shown<UpgradeStatPanel>().Items.Single(row => row.Node.Name == stat.statName);

    /// <summary>
    /// The caller disposes the game. The wait lets the panel finish opening before anything is
    /// clicked.
    /// </summary>
    private static Driver Opened(int stageId, int coins)
    {
        var game = AtHome(new GameData { StageId = stageId, Coins = coins });
        game.Click("Upgrade");
        game.Run(1.1f);
        return game;
    }
}
