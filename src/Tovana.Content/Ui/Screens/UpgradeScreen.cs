/*
 * Builds the upgrade panel and supplies the factory for its rows. Build lays out the card, the
 * coin button and the two ways out, and gives Row to the panel as the template that turns a stat
 * into a row. A row holds the parts for all its states at once, and its item component chooses
 * among them and fills in the texts. Coin changes refresh the rows through the panel, and a
 * rewarded advert is reported to the panel and to each row.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Stats;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Upgrades;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The upgrade panel. All its rows are in view at once, so that they can be compared.</summary>
internal static class UpgradeScreen
{
    /// <summary>
    /// Middle of the place at the right of a row that the price, advert button, lock and MAX mark
    /// share. The button's right edge is at 352 + 113 = 465, 20 inside the row's edge at 485.
    /// </summary>
    private const float ButtonX = 352;

    /// <summary>
    /// With the lineup's gap of 8, each row takes 162 of the card's height. Nothing here scrolls,
    /// so eight rows would need 1288 of the card's 1492.
    /// </summary>
    private static readonly Vector2 RowSize = new(970, 154);
    private static readonly Vector2 ButtonSize = new(226, 100);
    private static readonly Sprite MaxRow = Frames.Plate(
        new Paint(Color.Hex(0x4A3A2C), Palette.Navy),
        Palette.Gold
    );
    private static readonly TextStyle Small = new(33) { Align = Align.Left };

    public static UpgradeStatPanel Build(SceneObject ui)
    {
        var root = ui.AddCanvas("UpgradeStat", UiLayer.PopUp);
        root.Active = false;
        root.AddDim(0.93f);
        var card = root.AddCard("UPGRADES", 1030, 1492).At(0, 68);
        root.AddCoinCounter();

        var getCoins = root.AddButton("GetCoins", Frames.GoldButton, "", 310, 84)
            .Paced()
            .At(-360, Layout.TopRow);
        getCoins.Node.AddIcon("advert", 66).At(-100, 0);
        getCoins.Node.AddIcon("coin", 54).At(104, 0);
        getCoins.Node.AddText("+", TextStyles.Item).At(-42, 0);

        // Both ways out stand on the same spot, so the panel can show one or the other but not the
        // two side by side.
        var panel = root.Add(
            new UpgradeStatPanel
            {
                itemTemplate = Row,
                container = card,
                itemsContainer = card.Node.AddLineup(8, vertical: true).At(0, -64).Node,
                getCoinsByAdsButton = getCoins,
                getCoinsByAdsButtonText = getCoins.Node.AddText("", TextStyles.Item).At(20, 0),
                tapToContinue = AddWayOut(root, "UpgradeContinue", "CONTINUE"),
                tapToPlay = AddWayOut(root, "UpgradePlay", "DONE"),
            }
        );
        // A change in coins can make a price affordable or not, so the rows are updated whenever
        // it happens, not only after a purchase here.
        root.On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse)
            .On(event_CoinsChange, panel.UpdateItems);
        return panel;
    }

    private static Button AddWayOut(SceneObject root, string name, string text) =>
        root.AddButton(name, Frames.BlueButton, $"{text} {Icons.Tag("next")}", 520, 96)
            .At(0, Layout.Bottom + 64);

    /// <summary>
    /// Makes a row without a parent, for the panel to place. Only the stat's name is read here, for
    /// the names of the row and its buttons; the empty texts and the icon are left to the item.
    /// </summary>
    private static UpgradeStatItem Row(StatProfile stat)
    {
        var row = new SceneObject(stat.statName)
            .Add(new Image { Sprite = Frames.Inset, Size = RowSize })
            .Node;
        // Same size as the row, so it covers the plain frame when shown. It is added before the
        // other parts so that they stay on top of it.
        var maxBg = row.AddImage(MaxRow, RowSize);
        // The variable holds the inner picture, not its glass backing, so the growth on an upgrade
        // moves the picture alone.
        var icon = row.AddImage(Frames.Glass, 122, 122).At(-408, 0).Node.AddImage(null, 90, 90);
        var price = row.AddImage(Frames.GreenButton, ButtonSize).At(ButtonX, 3);
        price.Node.AddIcon("coin", 58).At(-62, 0);
        var locked = row.AddImage(Frames.Glass, ButtonSize.X, 122).At(ButtonX, 0).Node;
        locked.AddIcon("lock", 40).At(0, 34);
        var flash = row.AddImage(Frames.Highlight, RowSize).Tinted(Palette.Green.WithAlpha(0));

        // The three texts on the left share a left edge at -328: -158 - 170, -53 - 275 and -173 -
        // 155. To widen one, move its middle right by half of the added width. The description
        // ends at 222, just short of the button's left edge at 239.
        var item = row.Add(
            new UpgradeStatItem
            {
                iconImage = icon,
                titleText = row.AddText("", TextStyles.Item.Left, 340).At(-158, 44),
                descText = row.AddText("", Small, 550).Tinted(Palette.Mist).At(-53, 2),
                changeValueText = row.AddText("", TextStyles.Item.Left with { Size = 46 }, 310).At(-173, -44),
                levelText = row.AddText("", Small.Right, 200).Tinted(Palette.Cyan).At(116, 44),
                levelBar = row.AddBar(Palette.Cyan, 220, 26, 108, -44),
                upgradeByCoinButton = price.AsButton("Buy " + stat.statName).Paced(),
                upgradeByCoinButtonText = price.Node.AddText("", TextStyles.Action, 124).At(32, 0),
                upgradeByAdsButton = row.AddButton(
                        "Watch " + stat.statName,
                        Frames.GoldButton,
                        $"{Icons.Tag("advert")} FREE",
                        ButtonSize.X,
                        ButtonSize.Y
                    )
                    .Paced()
                    .At(ButtonX, 3),
                maxStatus = row.AddText($"{Icons.Tag("crown")} MAX", TextStyles.Action)
                    .Tinted(Palette.Gold)
                    .At(ButtonX, 0)
                    .Node,
                maxBg = maxBg.Node,
                lockStatus = locked,
                lockStatusText = locked.AddText("", new TextStyle(31), 206).Tinted(Palette.Mist).At(0, -21),
                onUpgrade = () =>
                {
                    // The glow rests at alpha 0, so Reset has to come before the fade: from 0 to 0
                    // there would be nothing to see.
                    icon.GrowIn(fromScale: 1.7f, 0.4f);
                    flash.Reset();
                    flash.FadeTo(0, 0.6f);
                },
            }
        );
        row.On(e_RewardedAd_ShowSuccess, item.OnEventRewardedAdsSuccessResponse);
        return item;
    }
}
