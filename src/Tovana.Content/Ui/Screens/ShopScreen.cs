/*
 * Builds one shop screen for the given type; the same layout serves both shops. Build lays out the
 * backdrop, the preview and the counter, then hands the parts to a ShopPanel and ties it to the
 * advert, banner and panel channels. AddTab makes a tab and its hidden, scrolling page of cards,
 * and Card is handed over as a factory that makes a card for an item. Several buttons and marks
 * share one place on purpose, and which of them is seen is left to the panel and its items.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui.Shops;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>A shop: the hero on a plinth, and under it a counter with three tabs of cards.</summary>
internal static class ShopScreen
{
    /// <summary>
    /// Heights inside the counter, which itself stands at -640: the buttons are at -874 on the
    /// canvas.
    /// </summary>
    private const float ButtonsY = -234;
    /// <summary>
    /// Height inside a card of the strip for the bonus, shared by the strip, the bonus text and the
    /// NO BONUS text.
    /// </summary>
    private const float BuffY = -118;
    private const string NoBonus = "NO BONUS";

    private static readonly Vector2 CardSize = new(270, 316);
    private static readonly Vector2 TabSize = new(330, 84);
    private static readonly Sprite Wall = Sprite.Frame(
        (s, size) => s.Fill(Contour.Rectangle(size), new Paint(Palette.Ink, Color.Hex(0x3A1C70)), crisp: true)
    );

    /// <summary>
    /// Indexed by the number of the ShopType, so the order here must follow that enum.
    /// </summary>
    private static readonly (string Button, string Icon, string Title)[] Shops =
    [
        ("Skins", "skins", "SKINS"),
        ("Weapons", "weapons", "BLADES"),
    ];

    public static ShopPanel Build(SceneObject ui, ShopType type)
    {
        // Takes the two shops as 0 and 1, so that 1 - type is the other one: type 0 gets entry 0
        // as its own and entry 1 for the tile that leads across. A third type would run past the
        // array.
        var (own, other) = (Shops[(int)type], Shops[1 - (int)type]);
        var root = ui.AddCanvas("Shop" + own.Button, UiLayer.Screen);
        root.Active = false;
        // Catches the pointer, so that a press beside the buttons does not reach what lies behind
        // the shop.
        root.AddImage(Wall, Screen.Size).CatchesPointer = true;
        var caption = root.AddShowcase(860).At(0, 440);
        root.AddText($"{Icons.Tag("mouse")} DRAG TO TURN", new TextStyle(36))
            .Tinted(Palette.Mist)
            .At(384, 24);
        // Hidden until an unlock, because switching it on is what sets it off.
        var confetti = root.AddConfetti().At(0, 520).Hidden().Node;
        root.AddText(own.Title, TextStyles.Title).At(0, Layout.TopRow);
        root.AddCoinCounter();

        var counter = root.AddGroup("Counter", Screen.Width).At(0, -640);
        var shelf = counter.Node;
        // The backdrop is 1000 high and centred at -200, so its top is at 300, on the line of the
        // streak and the middle of the tabs. Move all three together.
        shelf.AddImage(null, Screen.Width, 1000).Tinted(Palette.Night).At(0, -200);
        shelf.AddImage(Frames.Streak, Screen.Width * 1.4f, 5).Tinted(Palette.Cyan).At(0, 300);
        // The label is empty and the word, coin and price are added as separate parts, so that the
        // panel can change the price text alone.
        var byCoins = shelf
            .AddButton("ShopRandomCoins", Frames.GreenButton, "", 490, 110)
            .Paced()
            .At(-260, ButtonsY);
        byCoins.Node.AddText("RANDOM", TextStyles.Action, 236).At(-92, 0);
        byCoins.Node.AddIcon("coin", 54).At(72, 0);

        // Two layouts share the row at ButtonsY: the coin and advert buttons for a random item,
        // side by side at -260 and 260, or a single wide button at 0. The wide ones overlap the
        // pair and each other, so they are alternatives.
        var panel = root.Add(
            new ShopPanel
            {
                shopType = type,
                counter = new ShopCounter
                {
                    container = counter,
                    itemTemplate = Card,
                    commonShopTab = AddTab(shelf, EquipmentType.Common),
                    rareShopTab = AddTab(shelf, EquipmentType.Rare),
                    epicShopTab = AddTab(shelf, EquipmentType.Epic),
                },
                caption = caption,
                unlockRandomByCoinsButton = byCoins,
                unlockRandomByCoinText = byCoins.Node.AddText("", TextStyles.Action).At(158, 0),
                unlockRandomByAdsButton = AddOffer(
                        "ShopRandomAdvert",
                        Frames.GoldButton,
                        "advert",
                        "RANDOM",
                        490
                    )
                    .At(260, ButtonsY),
                unlockByAdsButton = AddOffer("ShopUnlock", Frames.GoldButton, "advert", "UNLOCK", 620),
                claimInBossFightButton = AddOffer(
                        "ShopBossFight",
                        Frames.RedButton,
                        "boss",
                        "WIN IN THE ARENA",
                        720
                    )
                    .Silent(),
                backButton = root.AddIconButton("ShopBack", "back", 92).Paced().At(-464, Layout.TopRow),
                openAnotherShopButton = root.AddTile("Shop" + other.Button, other.Icon, other.Title)
                    .Paced()
                    .At(424, 710),
                equippedMark = AddEquippedMark(root),
                onUnlock = () =>
                {
                    // Going off and on again makes each unlock a fresh start; with only the second
                    // step, another unlock during the same visit would find the confetti already
                    // active and change nothing.
                    SoundManager.Instance.PlaySfx(Sfx.Unlock);
                    confetti.Active = false;
                    confetti.Active = true;
                },
            }
        );
        // A shown and a failed interstitial go to the same handler, so the shop carries on either
        // way. An unavailable one has a handler of its own. The confetti is switched off on
        // event_PanelActive, so that a burst from an earlier unlock does not linger.
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse)
            .On(e_Interstitial_ShowSuccess, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_ShowFailed, panel.OnEventInterstitialAdsResponse)
            .On(e_Interstitial_Unavailable, panel.OnEventInterstitialAdsUnavailableResponse)
            .On(e_BannerResize, panel.OnBannerResize)
            .On(event_PanelActive, () => confetti.Active = false);
        return panel;

        // Places the button in the middle; a caller that wants it elsewhere calls At again, as the
        // random advert button does with 260.
        Button AddOffer(string name, Sprite frame, string icon, string text, float width) =>
            shelf.AddButton(name, frame, $"{Icons.Tag(icon)} {text}", width, 110).Paced().At(0, ButtonsY);
    }

    private static SceneObject AddEquippedMark(SceneObject root)
    {
        var mark = root.AddImage(Frames.Plate(Palette.Ink.WithAlpha(0.7f), Palette.Green), 260, 64)
            .At(-380, 768)
            .Popping()
            .Node;
        mark.AddText($"{Icons.Tag("check")} EQUIPPED", TextStyles.Caption, 230).Tinted(Palette.Green);
        return mark;
    }

    private static ShopTab AddTab(SceneObject shelf, EquipmentType rarity)
    {
        var color = Showcase.ColorOf(rarity);
        // Rarity values 0, 1 and 2 give x = -346, 0 and 346: a tab's width of 330 and a gap of 16,
        // counted from the middle tab.
        var tab = shelf.AddImage(Frames.Inset, TabSize).At(((int)rarity - 1) * (TabSize.X + 16), 300);
        var highlight = tab.Node.AddImage(Frames.Button(new Paint(color * 0.9f, color * 0.5f)), TabSize);
        tab.Node.AddText(rarity.ToString().ToUpperInvariant(), TextStyles.Action with { Size = 54 });
        // Looks for the panel at the press and not now, because the tabs are built while the
        // panel's own initializer is still running. The shelf must stay under the panel's object
        // for the search to find it.
        tab.AsButton($"Shop{rarity}")
            .Does(() => shelf.FindInParents<ShopPanel>()!.UpdateButtonsStatusWhenSwitchTab(rarity));

        // The pages of all tabs lie on the same spot and start hidden.
        var page = shelf.AddGroup("Page", Screen.Width, 420).At(0, 38).Hidden().Node;
        var cards = page.AddLineup(spacing: 44);
        var scroll = page.Add(new ScrollView { Content = cards.Node.Get<Widget>(), IsHorizontal = true });
        return tab.Node.Add(
            new ShopTab
            {
                buttonImage = highlight,
                swipeMenu = page.Add(new SwipeMenu { layoutGroup = cards, scrollBar = scroll }),
            }
        );
    }

    /// <summary>
    /// Makes a card for one item, with no parent; whoever calls the factory puts it in place. The
    /// NO BONUS text and the colours are fixed here from the item, so a card cannot be reused for
    /// another one.
    /// </summary>
    private static ShopItem Card(Equipment item)
    {
        var color = Showcase.ColorOf(item.type);
        // Squaring the colour deepens it: a channel of 0.8 becomes 0.32, one of 0.2 becomes 0.02.
        // The alpha is then set back to 1 to keep the plate opaque.
        var plate = Frames.Plate(new Paint(Palette.Night, (color * color * 0.5f).WithAlpha(1)), color * 0.7f);
        var face = new SceneObject("Card").Add(new Image { Sprite = plate, Size = CardSize });
        var card = face.AsButton($"Card {item.id}").Silent().Paced().Node;
        var highlight = card.AddImage(Frames.Highlight, CardSize).Tinted(color);
        var picture = card.AddImage(null, 240, 240).At(0, 26);
        card.AddImage(Frames.Glass, CardSize.X - 16, 52).At(0, BuffY);

        // Where the others list their bonuses. Not a word that reads as a name: the item has one, under the preview.
        if (item.buff is null)
            card.AddText(NoBonus, TextStyles.Caption).Tinted(Palette.Mist).At(0, BuffY);
        var locked = card.AddIcon("lock", 84).At(0, 30).Node;

        // The advert, boss and check marks share the right corner, and the star and crown the
        // left, so one of each group can be seen properly at a time.
        return card.Add(
            new ShopItem
            {
                image = picture,
                lockImage = locked,
                levelRequireText = card.AddText("", TextStyles.Item, 230).At(0, -46),
                adsRequire = AddCorner("advert"),
                bossRequire = AddCorner("boss"),
                ownedMark = AddCorner("check"),
                badgeRare = card.AddIcon("star", 48).At(-112, 140).Node,
                badgeEpic = card.AddIcon("crown", 52).At(-112, 140).Node,
                buffText = card.AddText("", TextStyles.Caption, CardSize.X - 36).At(0, BuffY),
                activeImage = highlight.Node,
            }
        );

        SceneObject AddCorner(string icon) => card.AddIcon(icon, 56).At(112, 140).Node;
    }
}
