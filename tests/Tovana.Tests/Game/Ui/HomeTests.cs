/*
 * Drives the game from its loading bar to the home screen and on to the screens that open from it,
 * checking what can be clicked, what is shown and what outlives a restart. Most tests begin with
 * AtHome, given a saved stage where it matters; the loading test builds a bare Driver to watch the
 * bar itself. Clicks go through the driver, and the outcome is read from the static Vars, from
 * recorded Channels events or from the widgets. Since that state is shared, a restarted game is
 * checked through the same Vars as the first.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Ui;
using Tovana.Game.Ui.BossFights;
using Tovana.Game.Ui.Home;
using Tovana.Playtest;
using Tovana.Services;
using Tovana.Services.Cards;
using Tovana.Services.Consent;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class HomeTests
{
    // Without word from the adverts, the full bar waits a little for them before the game goes on.
    [Theory]
    [InlineData(true, 0, 0.8f)]
    [InlineData(false, 9.8f, 10.4f)]
    public void TheFirstRunLoadsWithOrWithoutWordFromTheAdverts(bool advertsReady, float notBefore, float by)
    {
        using var game = new Driver();
        // Set after the driver exists and before its first step, so that loading meets the stalled
        // adverts from the start.
        Outages.Current[Service.Mediation] = advertsReady ? Fault.None : Fault.Stall;
        var bar = LoadingManager.Instance.loadingBar;
        game.Step(2);
        Assert.False(game.CanClick("Play"));
        Assert.False(Vars.var_InGameSoundEnable.Value);
        Assert.InRange(bar.Fill, 0, 0.01f);

        // The two waits frame the moment at which Play opens. With stalled adverts it must stay
        // shut for 9.8 seconds and open within the next 0.6; with adverts ready the first wait is
        // zero and Play has 0.8 seconds.
        Assert.False(game.RunUntil(() => game.CanClick("Play"), notBefore));
        Assert.True(game.RunUntil(() => game.CanClick("Play"), by - notBefore));
        Assert.Equal(1, bar.Fill);
        Assert.True(Vars.var_InGameSoundEnable.Value);
    }

    /// <summary>
    /// A boss stage takes an id but no number: id 6 is the boss after stages 1 to 5, so id 8 is
    /// titled STAGE 7. The path shows the five numbers around the stage.
    /// </summary>
    [Theory]
    [InlineData(1, "STAGE 1", "1 2 3 4 5", 0, false)]
    [InlineData(6, "BOSS STAGE", "1 2 3 4 5", 5, true)]
    [InlineData(8, "STAGE 7", "6 7 8 9 10", 1, true)]
    public void HomeFollowsTheStage(int stageId, string title, string numbers, int slot, bool shopsOpen)
    {
        using var game = AtHome(new() { StageId = stageId });
        var path = Shown<StageProgress>();

        Assert.Equal(title, Shown<StageText>().text.Text);
        Assert.Equal(numbers.Split(), path.stageIdsContainers.FindAllInChildren<Label>().Select(n => n.Text));
        // The slot is a zero-based index and also the number of ticks, since the slots before it
        // are done. Stage 7 is second among 6 to 10, so slot 1 is lit with one tick; the boss has
        // slot 5, after the five numbers.
        Assert.True(path.activeImagesContainer.Children[slot].Active);
        Assert.Equal(slot, path.completeImagesContainer.Children.Count(tick => tick.Active));
        Assert.All(
            ["Skins", "Weapons", "Upgrade", "BossFight"],
            name => Assert.Equal(shopsOpen, game.CanClick(name))
        );
        Assert.False(game.CanClick("NormalMode"));
    }

    [Fact]
    public void ClickingToStartStartsOnceAndIsNoAim()
    {
        using var game = AtHome(new() { StageId = 2 });
        var (starts, clicks) = (Heard(Channels.event_StartLevel), Heard(Channels.event_ButtonClick));
        // Kept to show that the click on the play area is not also taken as an aim: 0.3 seconds
        // later the hero may be no more than 0.1 away.
        var place = game.Hero.transform.Position;

        game.Hammer("Play");
        game.Run(0.3f);

        Assert.Single(starts);
        Assert.Equal("play", Assert.Single(clicks).name);
        Assert.False(IsShown(PanelName.Home));
        Assert.InRange(game.Hero.transform.Position.DistanceTo(place), 0, 0.1f);
    }

    [Fact]
    public void ASwitchIsSaved()
    {
        using var game = AtHome();
        var adverts = Heard(Channels.event_MrecShow);
        game.Click("Settings");
        Assert.Equal(new Vector3(540, 380, 0.8f), Assert.Single(adverts).position);
        // One click on each leaves music on and sound off, so the two switches are tried in
        // opposite directions, and a restart that merely brought back equal defaults would fail.
        game.Click("Music");
        game.Click("Sound");
        game.Click("SettingsClose");

        using var next = game.Restarted();
        next.Click("Settings");
        next.Run(0.5f);
        Assert.Equal((true, false), (Vars.setting_MusicEnable.Value, Vars.setting_SoundEnable.Value));
        Assert.Equal((1, 0), (Lit("Music"), Lit("Sound")));

        // Reads a switch's state from its button's alpha, 1 for on and 0 for off; the half second
        // before the check gives it time to settle.
        float Lit(string name) => next.World.Widgets.FindButton(name)!.Widget.Alpha;
    }

    [Fact]
    public void PrivacyAndConsentOpenTheirPagesAndAFailedFormIsLogged()
    {
        using var game = AtHome();
        // The order matters: each page is closed with its own button before the next is opened,
        // and the settings stay open for the later click on Consent.
        foreach (var button in new[] { "Settings", "Privacy", "PrivacyOk", "Consent", "ConsentOk" })
            game.Click(button);
        var warning = new LogEntry(LogLevel.Warn, "CMP Form Unavailable");
        Assert.DoesNotContain(warning, game.World.Journal.Recent);

        // The failing form replaces the working one only after that has passed without the
        // warning, so the warning found later must come from the second click.
        game.World.Provide<IConsentForm>(new BrokenForm());
        game.Click("Consent");

        Assert.Contains(warning, game.World.Journal.Recent);
    }

    [Fact]
    public void TheTutorialTakesTwoStepsAndComesOnce()
    {
        using var game = AtHome();
        game.Click("Play");
        var tutorial = Shown<TutorialPanel>();
        var typewriter = tutorial.dialogueContainer.typewriter;
        // Each text takes two clicks: the first, while it is still being written, completes it,
        // and the second moves on. Aiming stays shut until the second text has been dismissed.
        foreach (var text in new[] { tutorial.firstTutString, tutorial.secondTutString })
        {
            game.Expect(() => typewriter.IsWriting, "the next text");
            game.Click("TutorialNext");
            Assert.Equal((text, false), (typewriter.Node.Get<Label>().Text, typewriter.IsWriting));
            Assert.False(game.CanAim);
            game.Click("TutorialNext");
        }
        Assert.True(game.CanAim);

        // After the restart, aiming must be open right after Play, with no tutorial click in
        // between, which shows that the finished tutorial was saved.
        using var next = game.Restarted();
        next.Click("Play");
        Assert.True(next.CanAim);
        Assert.True(next.RunUntil(() => next.CanClick("Retry"), 0.3f));
    }

    [Fact]
    public void SkippingTheTutorialStartsPlayAndKeepsTheDemonstration()
    {
        using var game = AtHome();
        game.Click("Play");
        var tutorial = Shown<TutorialPanel>();

        game.Click("TutorialSkip");
        game.Run(1.5f);

        Assert.True(game.CanAim && Vars.tutorial_ShowMoveTutorial.Value);
        Assert.True(Box.WholeScreen.Contains(tutorial.video.Get<Image>().ScreenCenter));
        Assert.True(tutorial.video.IsActiveInScene);
        Assert.Equal(0, tutorial.bg.Alpha);
        // With the backdrop faded out, nothing may lie at the screen's centre to catch a press,
        // though the demonstration still plays on screen.
        Assert.Null(game.World.Widgets.WidgetAt(Screen.Center));
    }

    /// <summary>
    /// Back from a screen, the first click on the home screen acts: after the skins, the weapons' tile; after the
    /// weapons, the arena's; after the arenas, the play area. Each click lands where the button is, at every frame rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheFirstClickBackOnTheHomeScreenActs(int framesPerSecond)
    {
        using var game = AtHome(new() { StageId = 5 });
        game.FrameTime = 1f / framesPerSecond;
        game.Click("Skins");
        (string Back, float Wait, string Next, Func<bool> Opened)[] steps =
        [
            ("ShopBack", 1.2f, "Weapons", () => IsShown(PanelName.ShopWeapons)),
            ("ShopBack", 2, "BossFight", () => ArenaListIsShown(game)),
            ("ArenaBack", 2, "Play", () => Vars.var_StartLevel.Value),
        ];
        // Each step starts on the screen that the previous one opened, so the order of the array
        // is part of the test: skins, weapons, arenas, then play.
        foreach (var (back, wait, next, opened) in steps)
        {
            game.Run(1);
            game.Click(back);
            game.Run(wait);
            // Looks the button up and clicks its centre once, so one that is covered or still
            // moving away from that point fails the step instead of getting a second try.
            var button = game.World.Scene.Active<Button>().ToList().Single(each => each.Node.Name == next);
            game.ClickAt(button.Widget.ScreenCenter);
            Assert.True(
                game.RunUntil(opened, 0.5f),
                $"{next} did not act on the first click back from {back}"
            );
        }
    }

    // The arena list keeps its own object on, and shows or hides only what it holds.
    private static bool ArenaListIsShown(Driver game) =>
        game.World.Scene.Active<BossFightPanel>().ToList().Single().backButton.IsActive;

    [Fact]
    public void TheSettingsTipLiesInTheirCardAndStaysThereUnderAPage()
    {
        using var game = AtHome();
        var tip = game
            .World.Scene.Root.FindAllInChildren<TipCard>()
            .Single(card => card.Node.Name == "Mrec")
            .Face;
        game.Click("Settings");
        game.Run(1);
        var card = game.World.Widgets.FindButton("SettingsClose")!.Node.Parent!.Get<Widget>().ScreenBox;

        Assert.True(tip.Node.IsActiveInScene);
        // A box equals its own intersection with the card only if no part of it sticks out.
        Assert.Equal(tip.ScreenBox, tip.ScreenBox.Intersection(card));
        // Taken before any page opens and compared after each closes, so a tip dealt anew behind a
        // page would be noticed.
        var text = Words(tip);

        // A page dims the card with its tip, and leaves no empty frame in it.
        foreach (var (page, close) in new[] { ("Privacy", "PrivacyOk"), ("Consent", "ConsentOk") })
        {
            game.Click(page);
            game.Run(0.5f);
            Assert.True(tip.Node.IsActiveInScene, $"the tip left the card under {page}");
            game.Click(close);
            game.Run(0.5f);
            Assert.Equal(text, Words(tip));
        }

        static string Words(Widget face) =>
            string.Join(" ", face.Node.FindAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// Reports its error within the call itself, so the warning can be looked for straight after
    /// the click, with no time run in between.
    /// </summary>
    private sealed class BrokenForm : IConsentForm
    {
        public bool IsGdprRegion => true;

        public void ShowForExistingUser(Action<string?> onCompleted) => onCompleted("FormUnavailable");
    }
}
