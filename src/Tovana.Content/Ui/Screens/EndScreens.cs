/*
 * Builds the win, defeat and rating screens, each on a canvas that is switched off at once and
 * returned as a panel for the caller to show. Win and Lose follow one pattern: a title, a body
 * that pops in, a main button tied to an advert and a plainer one below, and a handler for a
 * finished rewarded advert. Win also carries a spinner, whose pointer sweeps over zones that
 * multiply the reward. The spinner is given the claim button and its sum label, so these must
 * exist before AddSpinner runs.
 */
using Tovana.Content.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Ui.Endings;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The screens after a normal stage: won, lost, and the request for a rating.</summary>
internal static class EndScreens
{
    private const float ZoneWidth = 168;
    private const float SweepTime = 1.1f;

    /// <summary>
    /// A zone's place in this list is also the index used to look up its coins, so the length must
    /// match the sums that AdsSpinner offers. The width of the bar's scale and the number of
    /// borders follow from it too.
    /// </summary>
    private static readonly Paint[] Zones =
    [
        Palette.Ice,
        Palette.Plasma,
        Palette.Amber,
        Palette.Plasma,
        Palette.Ice,
    ];

    private static readonly Sprite Pointer = Sprite.Icon(
        new Vector2(100),
        s => s.Solid(Contour.Symmetric(0, -28, 38, -42, 0, 44), Palette.Silver)
    );

    public static NormalStageWinPanel Win(SceneObject ui)
    {
        var root = ui.AddCanvas("Win", UiLayer.Screen);
        root.Active = false;
        root.AddDim();
        root.AddConfetti().At(0, 620);
        var title = root.AddEndTitle("STAGE CLEAR", "weapons", Palette.Amber);
        root.AddCoinCounter();

        var body = root.AddGroup("Body").Popping().Node;
        var large = TextStyles.Action with { Size = 80 };
        // The caption is left empty because the button's content is laid out as separate pieces.
        // That way the sum can change alone while the pointer moves.
        var earn = body.AddButton("EarnReward", Frames.GoldButton, "", 660, 140).At(0, -20);
        earn.Node.AddText($"{Icons.Tag("advert")} CLAIM", large).At(-135, 0);
        earn.Node.AddIcon("coin", 72).At(85, 0);
        // Starts with the sum of zone 0, the zone in which the pointer is placed.
        var sum = earn.Node.AddText($"{AdsSpinner.GetCoinDisplayByIndex(0)}", large).At(200, 0);
        AddSpinner(body, earn, sum);

        var plainSum = $"TAKE {Icons.Tag("coin")} {Constants.CoinsEarnWhenWin}";
        var close = body.AddButton("WinClose", Frames.SlateButton, plainSum, 420, 96).At(0, -205);

        var panel = root.Add(
            new NormalStageWinPanel
            {
                panelName = "win",
                mrecPlace = root.AddMrecPlace(),
                stageClear = title,
                earnRewardButton = earn,
                closeButton = close,
                closeButtonImage = close.Widget,
                sfx = Sounds.Named("Win"),
            }
        );
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse);
        return panel;
    }

    public static NormalStageLosePanel Lose(SceneObject ui)
    {
        var root = ui.AddCanvas("Lose", UiLayer.Screen);
        root.Active = false;
        root.AddDim();
        var title = root.AddEndTitle("DEFEATED", "skull", Palette.Ember);

        var body = root.AddGroup("Body").Popping().Node;
        body.AddIcon("hp", 120).At(0, 250).Breathing(0.07f);
        body.AddText("Get back up: fallen enemies stay down.", TextStyles.Body, 900)
            .Tinted(Palette.Mist)
            .At(0, 135);
        var revive = $"{Icons.Tag("advert")} REVIVE";

        var panel = root.Add(
            new NormalStageLosePanel
            {
                panelName = "lose",
                mrecPlace = root.AddMrecPlace(),
                failImage = title,
                reviveButton = body.AddButton("Revive", Frames.GoldButton, revive, 600, 140).At(0, -20),
                noThanksButton = body.AddButton(
                        "NoThanks",
                        Frames.SlateButton,
                        $"{Icons.Tag("retry")} TRY AGAIN",
                        420,
                        96
                    )
                    .At(0, -205),
                sfx = Sounds.Named("Lose"),
            }
        );
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse);
        return panel;
    }

    public static RateUsPanel RateUs(SceneObject ui)
    {
        var root = ui.AddCanvas("RateUs", UiLayer.PopUp);
        root.Active = false;
        root.AddDim();
        var card = root.AddCard("RATE US", 900, 740).At(0, 80).Popping().Node;
        card.AddText("How are you enjoying Tovana?", TextStyles.Body, 800).At(0, 145);

        return root.Add(
            new RateUsPanel
            {
                starButtons = [.. Enumerable.Range(1, 5).Select(AddStar)],
                rateButton = card.AddButton("Rate", Frames.BlueButton, "RATE", 440, 120)
                    .Silent()
                    .Paced()
                    .At(0, -230),
                closeButton = card.AddCloseButton("RateClose"),
            }
        );

        // Star 3 sits in the middle, so the five stand at -304, -152, 0, 152 and 304. The value
        // also goes into the button's name.
        StarButton AddStar(int value)
        {
            var star = card.AddIcon("star_empty", 136)
                .At((value - 3) * 152, -20)
                .AsButton($"Star{value}")
                .Node;
            // The full star lies on the empty one as its child, so switching it on covers the
            // outline without swapping pictures.
            return star.Add(new StarButton { on = star.AddIcon("star", 136).Popping() });
        }
    }

    private static void AddSpinner(SceneObject body, Button earn, Label sum)
    {
        var bar = body.AddImage(Frames.Glass, 900, 140).At(0, 235).Node;
        foreach (var (zone, paint) in Zones.Index())
        {
            // Worked out from the sum that would be paid, so caption and payout agree: a sum three
            // times the plain win reads x3.
            var times = AdsSpinner.GetCoinDisplayByIndex(zone) / Constants.CoinsEarnWhenWin;
            // Each piece is 14 wider than its step, so the slanted edges overlap instead of
            // leaving gaps.
            bar.AddImage(Zone(paint), ZoneWidth + 14, 100)
                .At(X(zone + 0.5f), 0)
                .Node.AddText($"x{times}", TextStyles.Action);
        }

        // Five zones need six borders, from -420 to 420. The limits lie a tenth of a zone inside
        // the outer ones, at -403.2 and 403.2, so that between them the pointer always has a zone
        // above it.
        bar.Add(
            new AdsSpinner
            {
                pointer = bar.AddImage(Pointer, 84, 84).At(X(0.1f), -78).Node,
                checkPoints = [.. Enumerable.Range(0, Zones.Length + 1).Select(border => Mark(border))],
                limitPoints = [Mark(0.1f), Mark(Zones.Length - 0.1f)],
                textCoin = sum,
                earnRewardButton = earn,
                moveTime = SweepTime,
            }
        );

        // An empty node that only marks a position. It shares the pointer's height, so the two
        // differ in x alone.
        SceneObject Mark(float zones) => bar.AddChild("Mark", new Vector3(X(zones), -78, 0));

        // Converts a count of zones from the left end into a position around the bar's centre:
        // 0.5, the middle of the first zone, gives (0.5 - 2.5) * 168 = -336.
        static float X(float zones) => (zones - Zones.Length / 2f) * ZoneWidth;

        static Sprite Zone(Paint paint) =>
            Sprite.Frame((s, size) => s.Fill(Contour.Slanted(size, 22), paint));
    }
}
