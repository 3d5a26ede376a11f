/*
 * Builds the full-screen covers, each on its own canvas in the full-screen advert layer. AddCover
 * makes the canvas inactive and dims what lies behind it, and each builder then adds the card
 * component and its widgets and returns the component to the caller. The app-open and interstitial
 * cards close by a click, while the rewarded card is given a duration and a countdown instead. The
 * native column only lays out the anchors, countdown and close button that its component is
 * handed.
 */
using Tovana.Content.Ui;
using Tovana.Content.Ui.Screens;
using Tovana.Engine.Widgets;
using Tovana.Game.Monetization;
using Tovana.Services.Cards;

namespace Tovana.Content.Adverts;

/// <summary>The cards that stand where full-screen adverts would.</summary>
public static class FullScreenCards
{
    public const string AppOpenButton = "AppOpenContinue";
    public const string InterstitialButton = "InterstitialContinue";

    private const float RewardDelay = 3;
    /// <summary>
    /// Heights count from the middle of the card. The tip card is 900 high, so this lies 115 above
    /// its lower edge.
    /// </summary>
    private const float FooterHeight = -335;

    /// <summary>
    /// Indexed by the seconds left, rounded up, so it needs one entry for each whole number from 0
    /// to RewardDelay. Entry 0 repeats "1", so that the count ends on "1" when no time is left. A
    /// longer delay needs more entries here.
    /// </summary>
    private static readonly string[] Digits = ["1", "1", "2", "3"];
    private static readonly Sprite Ring = Sprite.Icon(
        new Vector2(120),
        s => s.Stroke(Contour.Circle(52), 12, Color.White)
    );

    /// <summary>The arena shows through, so that a player who comes back to a fight can find their feet first.</summary>
    internal static FullScreenCard AppOpen(SceneObject parent)
    {
        var root = AddCover(parent, "AppOpenCard", dim: 0.55f);
        var card = root.Add(new FullScreenCard { IsSilent = true });

        // Over the home screen's own prompt, so that there are never two.
        var band = root.AddImage(Frames.Card, 820, 250).At(0, HomeScreen.HintHeight).Popping().Node;
        band.AddText("WELCOME BACK", TextStyles.Title, 580).At(0, 42);
        AddPrompt(band, y: -56);
        root.AddClickArea(AppOpenButton).Does(card.Close);
        return card;
    }

    internal static FullScreenCard Interstitial(SceneObject parent, TipDeck deck)
    {
        var root = AddCover(parent, "InterstitialCard");
        var card = root.Add(new FullScreenCard());
        AddPrompt(AddTip(card, deck), FooterHeight);
        root.AddClickArea(InterstitialButton).Does(card.Close);
        return card;
    }

    internal static FullScreenCard Rewarded(SceneObject parent, TipDeck deck)
    {
        // No click area is added to this card, unlike the other two: a player cannot click through
        // the wait for the reward.
        var card = AddCover(parent, "RewardedCard").Add(new FullScreenCard { Duration = RewardDelay });
        var face = AddTip(card, deck);
        face.AddText("REWARD IN", TextStyles.Item.Right, 300).Tinted(Palette.Gold).At(-100, FooterHeight);
        var (ring, digit) = AddCountdown(face, 140, FooterHeight);
        ring.Animated(_ =>
        {
            // With 1.5 seconds left the ring is half full and the digit is "2", because 1.5 rounds
            // up to 2.
            ring.Fill = card.SecondsLeft / RewardDelay;
            digit.Text = Digits[(int)MathF.Ceiling(card.SecondsLeft)];
        });
        return card;
    }

    /// <summary>The frame round a column of native adverts, which lie on a layer above it.</summary>
    internal static CustomizedInterAd NativeColumn(SceneObject parent)
    {
        var root = AddCover(parent, "CustomizedInterAd", dim: 1);
        var corner = root.AddGroup("Corner").At(450, Layout.TopRow - 10).Node;
        var (ring, digit) = AddCountdown(corner, 0, 0);
        // The adverts get the 1690 units between the two anchors, from 790 above the middle to 900
        // below it. The countdown's ring and digit are only handed over here; nothing in this
        // method animates them.
        return root.Add(
            new CustomizedInterAd
            {
                id_native_list = AdvertFiles.NativeIds,
                anchorPointAdAreaBegin = root.AddGroup("Begin").At(0, 790),
                anchorPointAdAreaEnd = root.AddGroup("End").At(0, -900),
                main = corner,
                textCoutdown = digit,
                imageFilled = ring,
                buttonClose = corner.AddIconButton("NativeClose", "close"),
            }
        );
    }

    private static SceneObject AddCover(SceneObject parent, string name, float dim = 0.94f)
    {
        var root = parent.AddCanvas(name, UiLayer.FullScreenAdvert);
        // Built hidden, so that creating a card ahead of time shows nothing.
        root.Active = false;
        root.AddDim(dim);
        return root;
    }

    private static SceneObject AddTip(FullScreenCard card, TipDeck deck)
    {
        var face = card.Node.AddCard("TIP", 920, 900).At(0, 60).Popping().Node;
        face.AddRays(Palette.Cyan.WithAlpha(0.5f), 330).At(0, 155);
        var tip = new TipFace(
            deck,
            face.AddImage(null, 190, 190).At(0, 155).Breathing(),
            face.AddText("", TextStyles.Heading, 800).Tinted(Palette.Cyan).At(0, -20),
            face.AddText("", TextStyles.Body with { Size = 54 }, 800, 180).At(0, -155)
        );
        // The tip's widgets start empty and are filled on opening, not on building. A card that is
        // built but not opened therefore takes no tip from the deck, and one that opens again
        // deals the next.
        card.Opened += tip.ShowNext;
        return face;
    }

    private static void AddPrompt(SceneObject face, float y) =>
        face.AddText($"{Icons.Tag("mouse_pressed")} Click to continue", TextStyles.Item, 700)
            .Tinted(Palette.Gold)
            .At(0, y)
            .Breathing(0.025f);

    private static (Image Ring, Label Digit) AddCountdown(SceneObject parent, float x, float y)
    {
        var ring = parent.AddImage(Ring, 120, 120).Tinted(Palette.Gold).At(x, y);
        // With a radial style, a change of Fill sweeps the ring round like a clock instead of
        // cutting it along a straight edge.
        ring.FillStyle = FillStyle.Radial;
        return (ring, parent.AddText("", TextStyles.Heading with { Size = 72 }).At(x, y));
    }
}
