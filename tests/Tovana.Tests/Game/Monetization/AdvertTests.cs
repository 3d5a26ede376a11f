/*
 * Checks that adverts, and the lack of them, never disturb the flow of play: greeting cards,
 * interstitials, rewards, the rectangle on the win panel and the strip of tips. Most tests start a
 * Driver with a chosen save, raise the advert channels or click through the screens, and compare
 * what Heard collected with what the player should see. Faults are set in Outages, mostly in the
 * driver's prepare step so that they hold from the first request. Times matter throughout, since
 * blocks, intervals and retries are measured by running the game for set spans.
 */
using Tovana.Content.Adverts;
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Desktop.Rendering;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Saving;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Playtest.Plays;
using Tovana.Services;
using Tovana.Services.Cards;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Monetization;

public sealed class AdvertTests
{
    /// <summary>
    /// Seconds after which an interstitial may be due again. Tests run this long before a click, so
    /// that a refusal cannot be put down to the interval.
    /// </summary>
    private const float PastTheInterval = 31;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HomeIsUpWithinASecondAndOnlyALaterRunIsGreeted(bool isFirstRun)
    {
        // Without storage there is no earlier save, which is what makes a run the first. Cards are
        // not skipped, so that the greeting stays up to be found and clicked.
        using var game = new Driver(storage: isFirstRun ? null : Driver.Saved()) { SkipsCards = false };

        game.Run(1);
        Assert.Equal(!isFirstRun, game.CanClick(FullScreenCards.AppOpenButton));
        if (!isFirstRun)
            game.Click(FullScreenCards.AppOpenButton);

        Assert.True(game.CanClick("Play"));
        Assert.False(Vars.var_StartLevel.Value);
    }

    [Fact]
    public void ComingBackToAFightCostsNothing()
    {
        using var game = Driver.InArena("{ height: 28, hero: [7, 0] }");
        game.Run(PastTheInterval);
        game.Aim(new Vector2(1, 2));
        game.Run(0.6f);
        game.SkipsCards = false;
        // The drag is not released, so the game is paused in the middle of an aim. If that aim
        // outlived the pause, it could end in a jump that the player never asked for.
        game.Drag(-Vector2.UnitX);
        game.Step(3);
        Assert.Equal(PlaceType.Wall, Assets.playerStatus.currentPlaceType);
        var jumps = 0;
        Channels.event_FinishAim.Subscribe(game.World.Scene.Root, () => jumps++);

        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Step();
        // Taken with the card already up. The state includes the real time, so even the unscaled
        // clock must stand still during the 20 seconds that follow.
        var before = State();
        game.Run(20);
        Assert.Equal(before, State());
        game.Click(FullScreenCards.AppOpenButton);
        game.Step(3);

        // No jump was made, time is back to full speed from any slowing by the aim, and a new aim
        // is possible.
        Assert.Equal((0, 1, true), (jumps, game.World.Clock.Scale, game.CanAim));
        Assert.Equal(before.Item1, game.Hero.transform.Position);

        (Vector3, float, double) State() =>
            (game.Hero.transform.Position, Vars.stat_CurrentStamina.Value, game.World.Clock.RealTime);
    }

    [Fact]
    public void ARewardTakesThreeSecondsWhateverIsClickedAndHoldsBackTheNextInterstitial()
    {
        using var game = Won(stageId: 9);
        game.Run(PastTheInterval);
        var refused = Heard(Channels.e_Interstitial_Unavailable);

        game.Click("EarnReward");
        // At 60 frames a second, 175 frames are just over 2.9 seconds, so no click may have ended
        // the advert early. The 0.2 seconds after them carry it past three.
        for (var frame = 0; frame < 175; frame++)
            game.ClickAt(Screen.Center);
        Assert.Equal(0, Vars.game_Coins.Value);
        game.Run(0.2f);
        Assert.InRange(Vars.game_Coins.Value, 200, 500);

        game.Click("UpgradeContinue");
        // The interval had passed before the reward, so only the reward can have caused this
        // refusal.
        Assert.Equal([GameManager.NextLevelPlacement], refused);
    }

    [Fact]
    public void OverlappingBlocksHoldBackInterstitialsUntilTheLastHasEnded()
    {
        using var game = new Driver();
        game.Run(1);
        var refused = Heard(Channels.e_Interstitial_Unavailable);
        var shown = Heard(Channels.e_Interstitial_ShowSuccess);

        // The loop's step runs three seconds after each raise. The blocks begin at 0 and 3 and end
        // at 5 and 8, so "early" comes at 6, when only the second still holds, and "late" comes at
        // 8.1.
        for (var i = 0; i < 2; i++, game.Run(3))
            Channels.event_AppOpenAdsBlock.Raise(5);
        Channels.event_InterstitialAdsShow.Raise("early");
        game.Run(2.1f);
        Channels.event_InterstitialAdsShow.Raise("late");
        game.Run(1);

        Assert.Equal(("early", "late"), (refused.Single(), shown.Single().placement));
    }

    [Fact]
    public void TheMediumRectangleWaitsForItsPanelAndLeavesItsButtonsFree()
    {
        using var game = Driver.InArena(Duel, stats: new() { damage = 5000 });
        var card = Shown<TipCard>().Face;
        // Checked on every frame from before the first aim, so a card that appears a frame ahead
        // of its panel, or outlasts it, fails.
        game.FrameEnded += () => Assert.Equal(IsShown(PanelName.Win), card.IsActive);

        game.Aim(Vector2.UnitX);
        game.Expect(() => IsShown(PanelName.Win), "the win panel");
        game.Run(3);

        Assert.Equal(new Vector2(540, 1540), card.ScreenCenter);
        Assert.All(game.Buttons, button => Assert.True(button.Widget.ScreenBox.Max.Y < card.ScreenBox.Min.Y));
        game.Click("WinClose");
    }

    /// <summary>
    /// Each row breaks its services before the game starts, and the same outcome is expected of
    /// every row: an advert that is missing, failed or silent must neither block a step nor make it
    /// happen twice.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, Service.Interstitial, Service.Rewarded)]
    [InlineData(Fault.NoFill, Service.AppOpen, Service.Interstitial, Service.Rewarded, Service.Plugin)]
    [InlineData(Fault.Fail, Service.AppOpen, Service.Interstitial, Service.Rewarded, Service.MediatedBanner)]
    [InlineData(Fault.Stall, Service.AppOpen, Service.Interstitial, Service.Rewarded, Service.BannerNetwork)]
    [InlineData(Fault.Stall, Service.Mediation, Service.Plugin, Service.Analytics, Service.RemoteConfig)]
    public void EveryFlowGoesOnOnceWhateverTheServicesDo(Fault fault, params Service[] services)
    {
        using var game = new Driver(
            storage: Driver.Saved(new GameData { StageId = 9 }, new StatData { damage = 5000, hp = 5000 }),
            campaign: Campaign.Of(Yaml.Parse("arena", Duel)),
            prepare: _ => Array.ForEach(services, service => Outages.Current[service] = fault)
        );
        var menus = new Menus(game);
        menus.GoHome();
        var loads = Heard(Channels.event_StageLoaded);

        foreach (var (open, back) in new[] { ("Skins", "ShopBack"), ("BossFight", Menus.LeaveBossList) })
        {
            // The interval is run out before each visit, so that an interstitial may be due on the
            // way in or out.
            game.Run(PastTheInterval);
            game.Click(open);
            game.Click(back);
            menus.GoHome();
        }

        game.Run(PastTheInterval);
        game.Play();
        // Only loads from here on count. Hammering Retry must still give a single load, even if an
        // advert comes between the click and the stage.
        loads.Clear();
        game.Hammer("Retry");
        game.Run(5);
        Assert.Single(loads);

        game.Play();
        game.Aim(Vector2.UnitX);
        game.Click("EarnReward");
        // Leaves time for the reward to play out and for the interval to pass again before the way
        // home.
        game.Run(PastTheInterval + 4);
        menus.GoHome();
        game.Run(5);

        // Stage 9 was won once, so the id has moved on by exactly one. The two loads are the retry
        // and the one that follows the win.
        Assert.Equal(10, Vars.game_CurrentStageId.Value);
        Assert.Equal(2, loads.Count);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void FailedLoadsBackOffAndARewardIsPaidOnlyOnceOneHasLoaded()
    {
        using var game = new Driver(
            campaign: Campaign.Of(Yaml.Parse("arena", Duel)),
            prepare: _ => Outages.Current[Service.Rewarded] = Fault.NoFill
        )
        {
            FrameTime = 0.1f,
        };
        List<double> failures = [];
        Channels.e_RewardedAd_LoadFailed.Subscribe(
            game.World.Scene.Root,
            _ => failures.Add(game.World.Clock.Time)
        );
        var (refused, paid) = (
            Heard(Channels.e_RewardedAd_Unavailable),
            Heard(Channels.e_RewardedAd_ShowSuccess)
        );

        // Eight failures give seven gaps, which sum to 190 seconds and so fit within the limit of
        // 200.
        game.Expect(() => failures.Count == 8, "eight failures", 200);
        Channels.event_RewardedAdsShow.Raise("early");
        Outages.Current[Service.Rewarded] = Fault.None;
        // The longest wait between two tries is 64 seconds, so within 65 a new try must have come
        // after the fault was lifted.
        game.Run(65);
        Channels.event_RewardedAdsShow.Raise("late");
        game.Run(4);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a)));
        // Single also fails on a second event, so "late" must be paid exactly once and "early" not
        // at all.
        Assert.Equal(("early", "late"), (refused.Single(), paid.Single().placement));
    }

    // A line at 540 by 960, half the picture's size, blurs below 13 pixels.
    private const float SmallestLine = 26;

    /// <summary>
    /// Gathers every face that can show a tip, along with the action that deals it the next one,
    /// then deals and measures each label. Inactive objects are included because most cards are
    /// hidden at the start.
    /// </summary>
    [Fact]
    public void EveryTipIsLargeEnoughToReadOnEveryCardAndANewPlayerHasSeveral()
    {
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 500 }));
        game.Step();
        var font = FontAtlas.Measures();
        var scene = game.World.Scene.Root;
        (SceneObject Face, Action Deal)[] cards =
        [
            .. scene
                .FindAllInChildren<BannerStrip>(includeInactive: true)
                .SelectMany(strip => strip.Faces.Select(face => (face.Widget.Node, face.ShowNextTip))),
            .. scene
                .FindAllInChildren<TipCard>(includeInactive: true)
                .Select(card => (card.Face.Node, card.ShowNextTip)),
            .. scene
                .FindAllInChildren<FullScreenCard>(includeInactive: true)
                .Select(card => (card.Node, (Action)(() => card.Show(() => { })))),
        ];
        // Titles count as well as texts. Labels whose text is in neither, such as those of
        // buttons, are not measured.
        var words = AdvertFiles.Tips.SelectMany(tip => new[] { tip.Text, tip.Title }).ToHashSet();

        var faces = 0;
        foreach (var (face, deal) in cards)
        {
            HashSet<string> shown = [];
            // Two rounds' worth of deals let every tip come up, even if the order does not start
            // at the first.
            for (var i = 0; i < 2 * AdvertFiles.Tips.Count; i++)
            {
                deal();
                foreach (
                    var label in face.FindAllInChildren<Label>(includeInactive: true)
                        .Where(label => words.Contains(label.Text))
                )
                {
                    shown.Add(label.Text);
                    Assert.True(
                        font.LineSize(label.Text, label.Style, label.Size) >= SmallestLine,
                        $"\"{label.Text}\" is shrunk to {font.LineSize(label.Text, label.Style, label.Size):0} on {face.Name}"
                    );
                }
            }
            faces += shown.Count > 0 ? 1 : 0;
            // A face that showed no tips at all is let off here; the count of faces at the end
            // keeps the test from passing because none showed any.
            Assert.True(
                shown.Count is 0
                    || AdvertFiles
                        .Tips.Where(tip => tip.At.Contains(Venue.Stage))
                        .All(tip => shown.Contains(tip.Text)),
                $"{face.Name} missed a tip"
            );
        }

        Assert.True(faces >= 4, $"only {faces} cards showed tips");
        Assert.True(AdvertFiles.Tips.Count(tip => tip.FromStage == 1) > 3);
    }

    /// <summary>One tip rolls out as the next rolls in: at no frame does the strip show neither.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheStripIsNeverBlankBetweenTwoTips(int framesPerSecond)
    {
        using var game = Tovana.Tests.Game.Ui.ScreenFixtures.AtHome(new GameData { StageId = 10 });
        game.FrameTime = 1f / framesPerSecond;
        var strip = game.World.Scene.Root.FindAllInChildren<BannerStrip>(includeInactive: true).Single();
        game.Run(1);

        var (turns, faintest, last) = (0, 1f, strip.Content);
        for (var time = 0f; time < 55; time += game.FrameTime)
        {
            game.Step();
            // Adds up the opacity of the active faces, so a turn in which one stands at 0.4 and
            // the other at 0.6 still counts as 1.
            var seen = strip.Faces.Sum(face => face.Widget.IsActive ? face.Widget.Alpha : 0);
            faintest = MathF.Min(faintest, seen);
            turns += strip.Content == last ? 0 : 1;
            last = strip.Content;
        }

        // Fixing the number of turns proves that the span did contain changes; without any, the
        // opacity check would mean nothing.
        Assert.Equal(2, turns);
        Assert.True(faintest > 0.9f, $"the strip faded to {faintest:0.00} between two tips");
    }

    [Fact]
    public void AStageThatAsksForSomethingNewTurnsTheStripToItsTipOnArrival()
    {
        // Single requires exactly one tip to open stage 2, so the test fails if the tips are
        // edited to have none or several.
        var opener = AdvertFiles.Tips.Single(tip => tip.Opens == 2);
        using var game = Won(stageId: 1);
        var strip = game.World.Scene.Root.FindAllInChildren<BannerStrip>(includeInactive: true).Single();
        bool Shows(Tip tip) =>
            strip.Content.Node.FindAllInChildren<Label>().Any(label => label.Text == tip.Text);
        game.Run(2);
        // The tip must be absent beforehand, or its appearance on arrival would prove nothing.
        Assert.False(Shows(opener));

        game.Click("WinClose");
        game.Click("UpgradeContinue");
        game.Expect(() => Vars.game_CurrentStageId.Value == 2, "the next stage");
        // One second is too short for the strip's ordinary turning to be a likely cause, and the
        // check at home shows that the tip then stays.
        game.Expect(() => Shows(opener), "the tip that the stage opens with", 1);
        game.Expect(() => game.CanClick("Play"), "the home screen");
        Assert.True(Shows(opener));

        // A player who lingers at home sees the strip turn on; the stage's tip is back as its fight begins.
        game.Expect(() => !Shows(opener), "the strip turning on", 40);
        game.Click("Play");
        game.Expect(() => Shows(opener), "the tip again as the fight begins", 1);
    }
}
