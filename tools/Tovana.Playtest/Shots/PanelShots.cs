/*
 * Plays through the main screens by clicking buttons by name and photographing what follows. Each
 * of the four scenarios opens its own Driver, so none depends on the progress of another, but the
 * steps within a scenario build on each other and must keep their order. After runs the game for a
 * while and saves one picture, while Film saves a strip of ten smaller frames. Both put "panel-"
 * before the name.
 */
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Saving;
using Tovana.Game.Ui;

namespace Tovana.Playtest.Shots;

/// <summary>The screens of the main flow, over the shipped stages.</summary>
public static class PanelShots
{
    public static void Take(Photographer photographer)
    {
        FirstRun(photographer);
        Settings(photographer);
        Endings(photographer);
        DeflectLesson(photographer);
    }

    private static void FirstRun(Photographer photographer)
    {
        using var game = new Driver();
        photographer.After(0.4f, game, "loading");
        game.Expect(() => game.CanClick("Play"), "the home screen");
        photographer.After(0, game, "home-first");
        game.Click("Play");
        photographer.After(3.5f, game, "tutorial-1");
        game.Click("TutorialNext");
        game.Run(4);
        photographer.Film(game, "tutorial-loop");
        // Film has itself run the game for 3.6 seconds, so with the 4 before it this picture comes
        // at least 10.1 seconds after the click.
        photographer.After(2.5f, game, "tutorial-2");
        game.Click("TutorialNext");
        game.Run(1.5f);
        game.Drag(new Vector2(1, 1));
        photographer.After(1, game, "hud");
    }

    private static void Settings(Photographer photographer)
    {
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 3, Coins = 1250 }));
        game.Expect(() => game.CanClick("Play"), "the home screen");
        photographer.After(0, game, "home");
        foreach (var button in new[] { "Settings", "Privacy", "PrivacyOk", "Consent" })
        {
            game.Click(button);
            game.Run(0.5f);
            // PrivacyOk is clicked only to get past the privacy screen, so it leaves no picture.
            if (button != "PrivacyOk")
                photographer.After(0, game, button.ToLowerInvariant());
        }
    }

    private static void Endings(Photographer photographer)
    {
        using var game = Driver.AtStage(2);
        game.Hero.Node.GetInChildren<Health>().SetDieInstantly();
        photographer.After(4.5f, game, "lose");
        game.Click("NoThanks");
        photographer.After(0.6f, game, "transfer");

        // The same game goes on after the loss, so the combo and win pictures depend on the clicks
        // above having led back to where play can start.
        game.Play();
        // Raises the death event three times without killing an enemy, and runs 0.2 seconds after
        // each, the last included.
        for (var i = 0; i < 3; i++, game.Run(0.2f))
            Channels.event_EnemyDie.Raise();
        UiManager.Instance.ShowPanel(PanelName.Damage);
        photographer.After(0.2f, game, "combo");

        GameManager.Instance.Win_ZentrikGames();
        photographer.After(2.9f, game, "win-early");
        // Counted from the picture before, so this one comes 4.9 seconds after the win.
        photographer.After(2, game, "win");
        UiManager.Instance.InactivePanel(PanelName.Win);
        UiManager.Instance.ShowPanel(PanelName.RateUs);
        game.Run(0.5f);
        game.Click("Star4");
        photographer.After(0.5f, game, "rating");
    }

    private static void DeflectLesson(Photographer photographer)
    {
        var stage = Yaml.Parse("lesson", "{ type: deflect-tutorial, height: 28, hero: [0, 0] }");
        using var game = new Driver(campaign: Campaign.Of(stage));
        game.Click("Play");
        game.Run(4);
        game.Click("TutorialNext");
        game.Run(4);
        photographer.Film(game, "deflect-loop");
    }

    private static void Film(this Photographer photographer, Driver game, string name)
    {
        using var strip = photographer.Sheet("panel-" + name, 5);
        // The game advances after each frame, so the first shows the moment of the call. Ten
        // frames make two rows of five.
        for (var i = 0; i < 10; i++, game.Run(0.36f))
            strip.Add(game.World, scale: 0.6f);
    }

    internal static void After(this Photographer photographer, float seconds, Driver game, string name)
    {
        game.Run(seconds);
        photographer.Save(game.World, "panel-" + name);
    }
}
