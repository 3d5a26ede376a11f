/*
 * Builds three pop-ups: the alert for a new skin or blade, the robot's dialogue, and the robot's
 * offer. Each method lays out a canvas under the given ui object, hands its buttons, texts and
 * pictures to a new panel component on that canvas, ties the panel to game channels and returns it
 * still out of sight. The panel then decides when to appear and what a press does.
 */
using Tovana.Content.Audio;
using Tovana.Content.Companion;
using Tovana.Game.Ui.Offers;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The offer after a win, and the companion robot's greeting and offer.</summary>
internal static class OfferScreens
{
    private const string Greeting =
        "Bzzt! A customer, and still in one piece! I'm <color=#7DFFE0>Bolto</color>. I mend the blades that others drop. This one hums your name!";

    /// <summary>
    /// Set at run time and not a constant, because the icon's tag comes from a method call.
    /// </summary>
    private static readonly string Claim = $"{Icons.Tag("advert")} GET IT";

    /// <summary>
    /// The canvas stays active and only the Content group is hidden, while the two methods below
    /// switch off their whole canvas. The panel gets that group in activeObjects, so a part that
    /// must come and go with the alert belongs under content, not directly under root.
    /// </summary>
    public static EquipmentAlertPanel EquipmentAlert(SceneObject ui)
    {
        var root = ui.AddCanvas("EquipmentAlert", UiLayer.PopUp);
        var content = root.AddGroup("Content").Hidden().Node;
        content.AddDim(0.9f);
        var body = content.AddGroup("Body").Popping().Node;
        var caption = body.AddShowcase(690).At(0, 410);
        content.AddConfetti().At(0, 620);

        var panel = root.Add(
            new EquipmentAlertPanel
            {
                skinTitle = AddTitle("NEW SKIN"),
                weaponTitle = AddTitle("NEW BLADE"),
                caption = caption,
                claimByAdsButton = body.AddButton("OfferClaim", Frames.GoldButton, Claim, 600, 124)
                    .Paced()
                    .At(0, -184),
                closeButton = body.AddButton("OfferClose", Frames.SlateButton, "NO THANKS", 380, 80)
                    .Paced()
                    .At(0, -316),
                sfx = Sounds.Named("Offer"),
                activeObjects = [content],
                mrecPlace = content.AddMrecPlace(),
            }
        );
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse);
        return panel;

        // Both titles stand on the same spot, so they would cover each other if the panel showed
        // the two together.
        SceneObject AddTitle(string text) =>
            body.AddImage(Artwork.Banner(text, Palette.Plasma), Artwork.BannerSize * 0.8f).At(0, 836).Node;
    }

    public static DialogueBoltoPanel BoltoDialogue(SceneObject ui)
    {
        var root = ui.AddCanvas("Dialogue_Bolto", UiLayer.Tutorial);
        root.Active = false;
        var dim = root.AddDim();
        var next = root.AddClickArea("BoltoNext");
        var box = root.AddDialogueBox("BOLTO", Icons.Named("weapons"), Sounds.Named("RobotSpeak"));

        // The box may cover the robot in the arena, so a larger one stands on it.
        box.Node.AddImage(BoltoModel.Talking(root, 720), 720, 720).At(-170, 484);

        var panel = root.Add(
            new DialogueBoltoPanel
            {
                bg = dim,
                dialogueString = Greeting,
                nextButtons = [next],
                dialogueContainer = box,
            }
        );
        // The end of a level dismisses the dialogue, so that it is not left open past the fight.
        root.On(e_BannerResize, panel.OnBannerResize).On(event_FinishLevel, panel.Dismiss);
        return panel;
    }

    public static ShopBoltoPanel BoltoOffer(SceneObject ui)
    {
        var root = ui.AddCanvas("Shop_Bolto", UiLayer.PopUp);
        root.Active = false;
        root.AddDim();
        var card = root.AddCard("BOLTO'S FIND", 940, 1290).At(0, -40);
        var caption = card.Node.AddShowcase(720).At(0, 130);
        card.Node.AddImage(BoltoModel.Talking(root, 380), 380, 380).At(0, 806);

        // The refusal hangs on the canvas, below the card: the card ends at -40 - 645 = -685, and
        // the button's top is at -765 + 45 = -720. A change to the card's height or place must
        // move this button too.
        var panel = root.Add(
            new ShopBoltoPanel
            {
                container = card,
                caption = caption,
                getByAdsButton = card
                    .Node.AddButton("BoltoGet", Frames.GoldButton, Claim, 600, 130)
                    .Paced()
                    .At(0, -510),
                noThanksButton = root.AddButton("BoltoRefuse", Frames.SlateButton, "NO THANKS", 400, 90)
                    .At(0, -765),
            }
        );
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse)
            .On(event_FinishLevel, panel.Hide);
        return panel;
    }
}
