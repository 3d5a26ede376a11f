/*
 * Plays one game from its opening to the native cards and saves a picture named "card-" plus the
 * occasion at each stop. The same Driver is carried through all of it, so each click relies on the
 * screen that the step before left behind, and the steps can't be reordered or dropped singly.
 * SkipsCards is off so that the cards stay up to be photographed.
 */
using Tovana.Content.Adverts;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Monetization;

namespace Tovana.Playtest.Shots;

/// <summary>Every card that stands where an advert would, at the moment when a player meets it.</summary>
public static class CardShots
{
    public static void Take(Photographer photographer)
    {
        using var game = new Driver(storage: Driver.Saved(new GameData { StageId = 9 }))
        {
            SkipsCards = false,
        };
        Shoot("app-open", after: 1.5f);
        game.Click(FullScreenCards.AppOpenButton);
        game.Run(31);
        game.Play();
        Shoot("banner", after: 0.5f);

        game.Click("Retry");
        Shoot("interstitial", after: 0.5f);
        game.Click(FullScreenCards.InterstitialButton);
        game.Run(31);
        game.Play();
        game.Run(1);
        // Pausing and resuming at once plays the part of a player who leaves the app in mid-fight
        // and returns.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        Shoot("back-in-a-fight", after: 0.5f);
        game.Click(FullScreenCards.AppOpenButton);

        GameManager.Instance.Win_ZentrikGames();
        Shoot("rectangle", after: 5);
        game.Click("EarnReward");
        Shoot("rewarded", after: 1.3f);
        game.Run(2);

        var column = CustomizedInterAd.Instance;
        // The subscription comes before LoadAd, so that the loaded event finds the column
        // listening and its unit id reaches SetAdLoaded before Show.
        ApplovinMaxUtils.OnNativeLoaded.Subscribe(column, native => column.SetAdLoaded(native.adUnitId));
        column.LoadAd();
        game.Run(6);
        column.Show(onClosed: null);
        Shoot("natives", after: 2);

        void Shoot(string name, float after)
        {
            // Time runs before the picture is taken, so "after" counts from the last click or
            // call.
            game.Run(after);
            photographer.Save(game.World, "card-" + name);
        }
    }
}
