/*
 * Plays the win, lose and rate-us panels in a driven game and checks what their buttons do to the
 * coins, the saved state and the screen that follows. A test starts from a finished stage, through
 * Won or Lost or through a Driver built by hand, then clicks buttons by name or place and lets
 * time run. Results are read from shared static state such as Vars and from events raised on
 * Channels. Listeners are attached once the panel is up and before the clicks, so they record what
 * the clicks cause.
 */
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Endings;
using Tovana.Playtest;
using Tovana.Services;
using Tovana.Services.Reviews;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class EndPanelTests
{
    [Fact]
    public void ClosingTheWinPanelPaysOnceAndSaves()
    {
        using var game = Won();
        var clicks = Heard(Channels.event_ButtonClick);

        game.Hammer("WinClose");

        Assert.Equal(new ButtonClick("screen_play", "win_close"), clicks[0]);
        Assert.Empty(game.World.Journal.Errors);
        // The coins are read after a restart, so 100 shows that the sum was saved as well as paid;
        // a second payment from the repeated clicks would show as a different sum.
        using var next = game.Restarted();
        Assert.Equal(100, Vars.game_Coins.Value);
    }

    [Theory]
    [InlineData(-400, 200)]
    [InlineData(-200, 300)]
    [InlineData(-40, 500)]
    public void TheAdvertPaysWhatThePointerStoppedOn(float x, int coins)
    {
        using var game = Won();
        var requests = Heard(Channels.event_RewardedAdsShow);
        var spinner = Shown<AdsSpinner>();
        game.Run(0.5f);
        // Clicks once the pointer is less than 15 from the row's position; for -200 that is
        // between -215 and -185, where the pay is 300.
        game.Expect(() => Math.Abs(spinner.pointer.Position.X - x) < 15, "the pointer");

        game.Hammer("EarnReward");
        game.Run(0.5f);
        Assert.Equal(["win_earn_coins"], requests);
        Assert.Equal($"{coins}", spinner.textCoin.Text);

        // The result names another placement than the one requested, and the coins must still be
        // paid: the payment does not hang on a matching name.
        Channels.e_RewardedAd_ShowSuccess.Raise(new AdResult { placement = "elsewhere" });
        game.Run(3);
        Assert.Equal(coins, Vars.game_Coins.Value);
        Assert.False(IsShown(PanelName.Win));
    }

    [Fact]
    public void TryingAgainLoadsOneStageAndLeadsHome()
    {
        using var game = Lost();
        var loads = Heard(Channels.event_StageLoaded);

        game.Hammer("NoThanks");
        game.Run(3);

        Assert.Single(loads);
        Assert.True(game.CanClick("Play"));
        Assert.True(Vars.var_InGameSoundEnable.Value);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData(PanelName.Win)]
    [InlineData(PanelName.Lose)]
    public void AStrayClickCannotTurnDownTheOfferBeforeTheWayOutShows(string panel)
    {
        using var game = panel == PanelName.Win ? Won() : Lost();
        var wayOut =
            panel == PanelName.Win
                ? Shown<NormalStageWinPanel>().closeButton
                : Shown<NormalStageLosePanel>().noThanksButton;
        game.Run(1.7f);
        // Clicks by place, because the way out is not yet on offer at this moment; the panel must
        // survive it. After another 0.6 seconds the button has to be fully drawn and reachable.
        game.HammerAt(wayOut.Widget.ScreenCenter);
        Assert.True(IsShown(panel));

        game.Run(0.6f);
        Assert.Equal((1, true), (wayOut.Widget.Alpha, wayOut.IsReachable));
    }

    [Theory]
    [InlineData(Fault.NoFill)]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    public void WithoutItsAdvertThereIsNoReviveButStillARetry(Fault fault)
    {
        // The fault is handed over through prepare, before Play, so that the rewarded advert is
        // already out when Revive asks for it.
        using var game = new Driver(
            storage: Driver.Saved(new() { StageId = 2 }),
            prepare: _ => Outages.Current[Service.Rewarded] = fault
        ).Play();
        GameManager.Instance.Lose_ZentrikGames();
        game.Click("Revive");
        game.Run(4);
        game.Click("NoThanks");
        game.Expect(() => game.CanClick("Play"), "the home screen");
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void ARewardedAdvertRevives()
    {
        using var game = Lost();

        game.Click("Revive");

        game.Expect(() => game.CanAim && game.CanClick("Retry"), "the fight to go on");
        Assert.False(IsShown(PanelName.Lose));
    }

    /// <summary>
    /// Below four stars the store is left alone, yet the player counts as rated. Four stars make
    /// two calls, request and launch. A failed request stops after one call, a failed launch after
    /// two, and neither counts as rated.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, true, 0)]
    [InlineData(3, null, null, true, 0)]
    [InlineData(4, null, null, true, 2)]
    [InlineData(5, "NoStore", null, false, 1)]
    [InlineData(5, null, "NoSheet", false, 2)]
    public void RatingEndsHoweverTheStoreAnswers(
        int stars,
        string? requestError,
        string? launchError,
        bool rated,
        int calls
    )
    {
        using var game = Won(stageId: 5);
        var store = new Store(answers: true, requestError, launchError);
        game.World.Provide<IStoreReview>(store);
        game.Click("WinClose");
        game.Run(0.5f);

        if (stars > 0)
            game.Click($"Star{stars}");
        game.Click("Rate");
        game.Step(4);

        Assert.False(IsShown(PanelName.RateUs));
        Assert.Equal((rated, calls), (Vars.game_Rated.Value, store.Calls));
        // SingleOrDefault throws on a second error, so a failure must be logged exactly once, and
        // with both errors null the journal must be empty.
        Assert.Equal(requestError ?? launchError, game.World.Journal.Errors.SingleOrDefault());
    }

    [Fact]
    public void ASilentStoreIsAskedOnceAndCanBeLeft()
    {
        using var game = Won(stageId: 5);
        var store = new Store(answers: false, null, null);
        game.World.Provide<IStoreReview>(store);
        game.Click("WinClose");
        game.Click("Star5");

        // The request never reports itself done, so repeated clicks must neither ask again nor
        // launch; the count stays at 1.
        game.Hammer("Rate");
        game.Click("RateClose");

        Assert.Equal((false, 1), (Vars.game_Rated.Value, store.Calls));
        Assert.False(IsShown(PanelName.RateUs));
    }

    /// <summary>
    /// Both calls answer with a finished or unfinished step fixed at construction, and Calls adds
    /// them up, so 2 means that the launch was reached.
    /// </summary>
    private sealed class Store(bool answers, string? requestError, string? launchError) : IStoreReview
    {
        public int Calls { get; private set; }

        public ReviewStep RequestReviewFlow() => Answer(requestError);

        public ReviewStep LaunchReviewFlow(ReviewStep request) => Answer(launchError);

        private ReviewStep Answer(string? error)
        {
            Calls++;
            return new ReviewStep { IsDone = answers, ErrorCode = error };
        }
    }
}
