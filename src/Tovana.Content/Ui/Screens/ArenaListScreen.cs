/*
 * Builds the arena list page and supplies the method that makes its cards. Build lays out a
 * header, a scrolling column and an arrow, then gives the panel Card as a factory and the column
 * as the container for what it makes. Card draws one arena and hands its alternatives, such as
 * rewards or DEFEATED and free or advert buttons, to a BossFightItem. AddRewards serves both these
 * cards and the victory screen, so its measures all follow from one size.
 */
using Tovana.Content.Bosses;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;
using Tovana.Game.Ui.BossFights;
using Tovana.Game.Ui.Scrolling;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The list of boss arenas: a card each, the boss on its left and the stakes on its right.</summary>
internal static class ArenaListScreen
{
    /// <summary>
    /// Stays below the tally's streak, which is 64 high around y = 785 and so ends at 753.
    /// </summary>
    private const float ListTop = 740;
    /// <summary>
    /// The x, from the card's middle, on which its words, rewards and pair of buttons are centred.
    /// </summary>
    private const float Column = 225;

    /// <summary>
    /// Leaves a border of 14 around the backdrop. The card's base and its highlight both use this
    /// size, so they line up.
    /// </summary>
    private static readonly Vector2 CardSize = BossPictures.BackdropSize + new Vector2(28);

    /// <summary>
    /// Goes from clear ink to 95 percent ink across the width, and lies over the backdrop but under
    /// the words.
    /// </summary>
    private static readonly Sprite Shade = Sprite.Frame(
        (s, size) =>
            s.Fill(
                Contour.Rectangle(size),
                new Paint(Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.95f), Sideways: true),
                crisp: true
            )
    );

    // Lets a locked boss, which is nearly black, stand out.
    private static readonly Sprite Halo = Sprite.Icon(
        new Vector2(100),
        s => s.Glow(Contour.Circle(4), 46, Color.White).Fill(Contour.Circle(4), Color.White, crisp: true)
    );

    /// <summary>
    /// Only the page is hidden, while the root stays on: the panel and its channel handlers sit on
    /// the root, outside the object that the panel gets in activeObjects.
    /// </summary>
    public static BossFightPanel Build(SceneObject ui)
    {
        var root = ui.AddCanvas("BossFight", UiLayer.Screen);
        var page = root.AddGroup("Page").Hidden().Node;
        page.AddDim(1);
        page.AddImage(Frames.Scrim, Screen.Width, 700).Tinted(Palette.Red.WithAlpha(0.3f)).At(0, 610);
        page.AddText("BOSS ARENA", TextStyles.Title, 500).At(-30, Layout.TopRow);
        page.AddCoinCounter();

        var tally = page.AddImage(Frames.Streak, 1000, 64).Tinted(Palette.Ink).At(0, 785).Node;
        tally.AddIcon("skull", 52).At(-190, 0);
        tally.AddText("DEFEATED", TextStyles.Caption with { Size = 42 }).Tinted(Palette.Mist).At(-35, 0);

        // Height and middle come from the same two bounds: 740 down to -810 is 1550 high, centred
        // on y = -35. Change a bound and both follow.
        var view = page.AddGroup("List", Screen.Width, ListTop - Layout.Bottom)
            .At(0, (ListTop + Layout.Bottom) / 2)
            .Node;
        var cards = view.AddLineup(spacing: 30, vertical: true);
        cards.Padding = 24;
        // AddLineup returns the lineup component, but the scroll view needs a widget, so this
        // fetches the group on the same object.
        var scroll = view.Add(new ScrollView { Content = cards.Node.Get<Widget>() });
        var hint = page.AddIcon("down", 60).At(0, Layout.Bottom - 112);
        var arrow = hint.Node.Add(new ScrollArrow { image = hint, moveDistance = 10 });
        // The arrow goes off at the bottom and comes back at the top; neither callback answers to
        // the places between.
        view.Add(
            new ScrollEdgeDetector
            {
                scrollRect = scroll,
                onReachBottom = () => arrow.SetActive(false),
                onReachTop = () => arrow.SetActive(true),
            }
        );

        // The template is the Card method itself, not a finished object, so every call yields a
        // new card.
        var panel = root.Add(
            new BossFightPanel
            {
                bossFightItemTemplate = Card,
                contentContainer = cards.Node,
                progressText = tally.AddText("", TextStyles.Item).Tinted(Palette.Gold).At(140, 0),
                activeObjects = [page],
                backButton = page.AddIconButton("ArenaBack", "back", 92).At(-464, Layout.TopRow),
                scrollArrow = arrow,
            }
        );
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse)
            .On(e_Interstitial_ShowSuccess, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_ShowFailed, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_Unavailable, panel.OnEventInterstitialAdsUnavailableResponse)
            .On(e_BannerResize, panel.OnBannerResize);
        return panel;
    }

    /// <summary>The item and the coins side by side, on tiles of that size.</summary>
    public static BossFightRewards AddRewards(SceneObject parent, float size)
    {
        // A lineup places only its active children, so with one tile switched off the other moves
        // to the middle. At size 300 the gap is 36 and the full row is 636 wide.
        var row = parent.AddLineup(spacing: size * 0.12f).Node;
        var item = row.AddImage(
            Frames.Plate(new Paint(Color.Hex(0x4A2A8C), Palette.Night), Palette.Violet),
            size,
            size
        ).Node;
        var coins = row.AddImage(
            Frames.Plate(new Paint(Palette.Navy, Palette.Night), Palette.Gold),
            size,
            size
        ).Node;
        coins.AddIcon("coin", size * 0.54f).At(0, size * 0.14f);
        // The item's picture starts without a sprite and the coin text empty; both are handed over
        // to be filled in.
        return row.Add(
            new BossFightRewards
            {
                skinRewardObject = item,
                skinRewardImage = item.AddImage(null, size * 0.92f, size * 0.92f),
                coinRewardObject = coins,
                coinsRewardText = coins
                    .AddText("", TextStyles.Item with { Size = size * 0.28f }, size * 0.9f)
                    .At(0, size * -0.29f),
            }
        );
    }

    /// <summary>
    /// Returns a card that has no parent yet, so the caller has to attach it.
    /// </summary>
    private static BossFightItem Card(BossFightItemData arena)
    {
        var card = new SceneObject("Card");
        card.Add(new Image { Sprite = Frames.Inset, Size = CardSize });
        var backdrop = card.AddImage(null, BossPictures.BackdropSize);
        card.AddImage(Shade, BossPictures.BackdropSize);
        card.AddImage(Halo, 400, 400).Tinted(Color.Hex(0xFFB8B0, 0.75f)).At(-235, 0);
        var stand = card.AddGroup("Stand").At(-235, 0).Node;
        card.AddText(arena.bossName.ToUpperInvariant(), TextStyles.Title with { Size = 76 }, 440)
            .At(Column, 152);
        card.AddText(arena.epithet, TextStyles.Caption, 460).At(Column, 96);

        // Shares its place with the DEFEATED mark below, so only one of the two should be switched
        // on at a time.
        var rewards = AddRewards(card, 136).At(Column, -6);
        var beaten = card.AddText($"{Icons.Tag("check")} DEFEATED", TextStyles.Action)
            .Tinted(Palette.Green)
            .At(Column, -6);
        // Each level gets a free button and an advert button at the same spot, and the item
        // receives all four to choose from.
        return card.Add(
            new BossFightItem
            {
                bgImage = backdrop,
                borderImage = card.AddImage(Frames.Highlight, CardSize).Tinted(Palette.Red),
                avatarContainer = stand,
                lockIcon = card.AddIcon("lock", 84).At(Column, -140).Node,
                completeMark = beaten.Node,
                rewardsContainer = rewards.Node,
                bossFightRewards = rewards,
                attackNormalButton = Free("Normal", Frames.BlueButton, -1),
                attackNormalButtonByAds = ByAdvert("Normal", -1),
                attackHardButton = Free("Hard", Frames.RedButton, 1),
                attackHardButtonByAds = ByAdvert("Hard", 1),
            }
        );

        // Side -1 gives a button 260 wide at x = 104, and side 1 one 208 wide at x = 356, which
        // leaves a gap of 18 between them. The arena's prepStageId ends the name, so that cards
        // with different ids can be told apart by whoever looks a button up.
        Button Free(string level, Sprite frame, int side) =>
            Add($"Attack {level}", frame, level.ToUpperInvariant(), side);

        // Silent has to come after Add, because it takes away the click sound that AsButton
        // attached on the way.
        Button ByAdvert(string level, int side) =>
            Add(
                    $"Watch {level}",
                    Frames.GoldButton,
                    $"{Icons.Tag("advert")} {level.ToUpperInvariant()}",
                    side
                )
                .Silent();

        // The longer word has the wider button.
        Button Add(string name, Sprite frame, string text, int side) =>
            card.AddButton($"{name} {arena.prepStageId}", frame, text, 234 - 26 * side, 84)
                .Paced()
                .At(Column + 5 + 126 * side, -138);
    }
}
