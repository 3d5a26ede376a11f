/*
 * Builds the victory and defeat screens for arena fights, each on a canvas of its own that is
 * returned switched off. Each method lays out the widgets, hands them to a panel component that
 * runs the screen, and then connects the panel to the interstitial advert's channels.
 */
using Tovana.Content.Audio;
using Tovana.Game.Ui.BossFights;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The screens after a fight from the arena list.</summary>
internal static class ArenaEndScreens
{
    public static BossFightWinPanel Win(SceneObject ui)
    {
        var root = ui.AddCanvas("BossFightWin", UiLayer.Screen);
        // Switched off before anything is added, and nothing below switches it on again.
        root.Active = false;
        root.AddDim();
        root.AddConfetti().At(0, 620);
        root.AddCoinCounter();

        // The initialiser runs before root.Add, so the panel has all these widgets when it is
        // attached. CONTINUE at y = 60 lies within the rewards' tiles, which span -55 to 245, so
        // showing both at once would make them overlap.
        var panel = root.Add(
            new BossFightWinPanel
            {
                panelName = "boss_fight_win",
                mrecPlace = root.AddMrecPlace(),
                stageClear = root.AddEndTitle("VICTORY", "crown", Palette.Amber),
                stageClearDescText = root.AddText("", TextStyles.Heading, 900).At(0, 325),
                rewards = ArenaListScreen.AddRewards(root, 300).At(0, 95),
                claimButton = root.AddButton("ArenaClaim", Frames.GreenButton, "CLAIM", 560, 140).At(0, -190),
                closeButton = root.AddButton("ArenaClose", Frames.BlueButton, "CONTINUE", 560, 140).At(0, 60),
                sfx = Sounds.Named("Win"),
            }
        );
        // An advert that was shown and one that failed reach the same handler; only an unavailable
        // one has its own.
        root.On(e_Interstitial_ShowSuccess, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_ShowFailed, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_Unavailable, panel.OnEventInterstitialAdsUnavailableResponse);
        return panel;
    }

    public static BossFightLosePanel Lose(SceneObject ui)
    {
        var root = ui.AddCanvas("BossFightLose", UiLayer.Screen);
        root.Active = false;
        root.AddDim();
        var title = root.AddEndTitle("DEFEATED", "skull", Palette.Ember);
        // Gathers the hint and the buttons so that they spring open and fade in together each time
        // the screen appears. The title and the advert's place hang on the root and stay out of
        // this movement.
        var body = root.AddGroup("Body").Popping().Node;
        var hint = body.AddText("", TextStyles.Body with { Size = 44 }, 1000).Tinted(Palette.Mist).At(0, 220);

        // The panel gets both hint texts along with the label, which starts empty.
        var panel = root.Add(
            new BossFightLosePanel
            {
                panelName = "boss_fight_lose",
                mrecPlace = root.AddMrecPlace(),
                failImage = title,
                hintText = hint,
                bossHint =
                    "Every hit fills the meter under a boss's health.\nFill it, and the boss is stunned.",
                gateHint = "The guards need not fall.\nLeap into the portal, and the fight begins.",
                retryButton = body.AddButton(
                        "ArenaRetry",
                        Frames.RedButton,
                        $"{Icons.Tag("retry")} RETRY",
                        600,
                        140
                    )
                    .At(0, -20),
                giveUpButton = body.AddButton("ArenaGiveUp", Frames.SlateButton, "GIVE UP", 420, 96)
                    .At(0, -205),
                sfx = Sounds.Named("Lose"),
            }
        );
        root.On(e_Interstitial_ShowSuccess, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_ShowFailed, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_Unavailable, panel.OnEventInterstitialAdsUnavailableResponse);
        return panel;
    }
}
