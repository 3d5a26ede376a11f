/*
 * Plays the skin and weapon shops as a player would and checks what gets paid, unlocked,
 * previewed, worn and saved. Most tests begin with Opened, which starts a game at a given stage
 * and purse and enters one shop. Swipe and Wheel then move the row of cards and wait for it to
 * settle, and AssertChosen checks where it came to rest. Outcomes are read from the shared Vars,
 * from the recorded saves, or from a restarted game when they must outlast a quit.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Home;
using Tovana.Game.Ui.Shops;
using Tovana.Playtest;
using Tovana.Services;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

public sealed class ShopTests
{
    /// <summary>
    /// The stage that Opened uses by default; tests about stage requirements pass a lower one.
    /// </summary>
    private const int LateStage = 35;

    /// <summary>
    /// Looked up afresh on each read, so after a tab is clicked it gives the new tab's cards.
    /// </summary>
    private static IReadOnlyList<ShopItem> Cards => Shown<SwipeMenu>().Items;
    /// <summary>
    /// Single throws unless exactly one card is active, so every use also checks that.
    /// </summary>
    private static ShopItem Middle => Cards.Single(card => card.active);

    /// <summary>
    /// The first row implies a price of 400 (2000 - 1600). The other two sit on either side of a
    /// price of 600: 600 coins buy and leave 0, while 599 are one short and stay untouched.
    /// </summary>
    [Theory]
    [InlineData("Skins", "ShopCommon", 2000, 1600)]
    [InlineData("Weapons", "ShopRare", 600, 0)]
    [InlineData("Weapons", "ShopRare", 599, 599)]
    public void CoinsBuyOneItemOfTheTabWhichIsStillWornAfterQuitting(
        string shop,
        string tab,
        int coins,
        int left
    )
    {
        using var game = Opened(shop, coins);
        // Kept now, because it is needed after the restart, when no shop panel is open to ask.
        var type = Shown<ShopPanel>().shopType;
        game.Click(tab);
        game.Run(0.5f);

        var writes = game.Writes();
        game.HammerAt(Shown<ShopPanel>().unlockRandomByCoinsButton.Widget.ScreenCenter);
        game.Run(1.5f);
        // A purchase brings its prize to the middle of the row, hence the wait before this read.
        // Without one, the starting item, id 1, stays worn.
        var prize = left < coins ? Middle.equipment.id : 1;

        // Paid and given in one write, or neither.
        Assert.Equal(left < coins ? 1 : 0, writes.Count(write => write.gameData!.Coins == left));
        // No save may hold a balance between the two. In the 599 row both amounts are equal, so
        // this check and the count of 0 above together mean that nothing was written at all.
        Assert.All(
            writes,
            write => Assert.True(write.gameData!.Coins == left || write.gameData.Coins == coins)
        );

        using var next = game.Restarted();
        Assert.Equal((left, prize), (Vars.game_Coins.Value, Loadout.WornIdOf(type).Value));
        // A new player owns id 1 in each of the two lists, which makes 2; a purchase adds one.
        Assert.Equal(left < coins ? 3 : 2, Vars.game_UnlockSkinIds.Count + Vars.game_UnlockWeaponIds.Count);
    }

    [Fact]
    public void RandomAdvertsEmptyATabOfWhatTheStageAllows()
    {
        using var game = Opened("Skins", stageId: 10);
        game.Click("ShopRare");
        game.Run(0.5f);
        // The list goes on filling as the channel is raised, so it has to be taken before the
        // first advert.
        var requests = Heard(Channels.event_RewardedAdsShow);
        int[] allowed =
        [
            .. Cards
                .Select(card => card.equipment)
                .Where(item => item.stageRequire <= 10)
                .Select(item => item.id),
        ];
        // The tab must hold at least one allowed card and one that the stage bars, or the checks
        // below would prove nothing about the limit.
        Assert.InRange(allowed.Length, 1, Cards.Count - 1);

        // One advert for each allowed item: a repeated prize would leave some id missing from the
        // final list.
        foreach (var _ in allowed)
            game.Watch("ShopRandomAdvert");

        Assert.Equal(Enumerable.Repeat("unlock_heroskins_random", allowed.Length), requests);
        // Only the unlocked ids are sorted, so this relies on the cards standing in ascending
        // order of id, all above 1.
        Assert.Equal([1, .. allowed], Vars.game_UnlockSkinIds.Order());
        Assert.Equal([1], Vars.game_UnlockWeaponIds);
        // Barred cards are still left in the tab, yet the button must be dead once the allowed
        // ones are owned.
        Assert.False(game.CanClick("ShopRandomAdvert"));
    }

    [Fact]
    public void ALockedCardNamesItsStageAsTheTitleWill()
    {
        using var game = Opened("Skins", stageId: 2);
        var card = Cards.First(card => card.equipment.stageRequire > Constants.GroupStagesCount);
        // Read before the second game starts, since Shown takes no game and looks at the current
        // screen.
        var promised = card.levelRequireText.Text;

        using var later = AtHome(new() { StageId = card.equipment.stageRequire });
        Assert.Equal(Shown<StageText>().text.Text, promised);
    }

    [Fact]
    public void ACardIsFirstBroughtToTheMiddleAndThenUnlocked()
    {
        using var game = Opened("Weapons");
        var requests = Heard(Channels.event_RewardedAdsShow);
        var id = Cards[1].equipment.id;

        // The card is off centre, so even hammering it may only bring it to the middle, with no
        // advert requested. The same card unlocks by advert once it is there.
        game.Hammer($"Card {id}");
        game.Run(1.5f);
        Assert.Empty(requests);
        AssertChosen(Cards[1]);

        game.Watch($"Card {id}");
        Assert.Equal([$"unlock_heroweapons_{id}"], requests);
        Assert.Equal([1, id], Vars.game_UnlockWeaponIds);
    }

    [Fact]
    public void EpicItemsCostAnAdvertOrABossFight()
    {
        using var game = Opened("Skins");
        game.Click("ShopEpic");
        var first = Middle.equipment.id;
        game.Watch("ShopUnlock");
        Assert.Equal([1, first], Vars.game_UnlockSkinIds);

        // One notch moves one card, so as many notches as cards reach the last one from anywhere
        // in the row.
        Wheel(game, -Cards.Count);
        Assert.True(Middle.claimInBossFight);
        Assert.False(game.CanClick("ShopUnlock"));
        var shown = Heard(Channels.event_PanelShow);
        game.Hammer("ShopBossFight");

        // The first panel raised must be the boss fights' own. The card left in view is still
        // locked, so the skin unlocked earlier stays on.
        Assert.Equal(PanelName.BossFight, shown[0]);
        Assert.Equal(first, Vars.game_CurrentSkinId.Value);
        Assert.Empty(game.World.Journal.Errors);
    }

    /// <summary>The drags are in cards' steps: a step moves the row by one card's share of what it can slide.</summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.8f, 1)]
    [InlineData(1.7f, 2)]
    public void TheCarouselSnapsToTheNearestCardAndPreviewsIt(float steps, int index)
    {
        using var game = Opened("Skins");
        var row = Shown<SwipeMenu>().scrollBar;
        var view = row.Node.Get<Widget>();
        // How far the row can slide, turned from the widget's own units into screen units, which
        // the pointer uses. With content 1500 wide in a view of 500 that covers 250 on screen, the
        // slack is 1000 * 250 / 500 = 500; five cards have four steps between them, so a step is
        // 125.
        var slack = (row.Content.Size.X - view.Size.X) * view.ScreenBox.Size.X / view.Size.X;
        var step = slack / (Cards.Count - 1);

        // Negative, as dragging to the left brings on later cards.
        Swipe(game, Middle, -steps * step);

        AssertChosen(Cards[index]);
        Assert.Equal(
            ((HeroSkin)Middle.equipment).meshes!.Value.Body,
            HeroPreview.Instance.skinController.bodyRenderer.Mesh
        );
    }

    [Theory]
    [InlineData("Skins")]
    [InlineData("Weapons")]
    public void EveryRowOpensFullToItsEnds(string shop)
    {
        using var game = Opened(shop);
        foreach (var rarity in Enum.GetValues<EquipmentType>())
        {
            // Relies on the tab buttons being named "Shop" followed by the enum member's name.
            game.Click($"Shop{rarity}");
            game.Run(1);
            var view = Shown<SwipeMenu>().scrollBar.Node.Get<Widget>().ScreenBox;
            var cards = Cards.Select(card => card.Node.Get<Widget>().ScreenBox).ToList();
            var card = cards[0].Size.X;
            // The outer edges of the whole row, whatever order the cards are in. A row longer than
            // the view gives negative gaps below, which pass; less than a quarter of a card may
            // stay empty at either end.
            var (left, right) = (cards.Min(box => box.Min.X), cards.Max(box => box.Max.X));
            Assert.True(
                left - view.Min.X < card / 4,
                $"{shop} {rarity}: the row opens {left - view.Min.X:0} empty"
            );
            Assert.True(
                view.Max.X - right < card / 4,
                $"{shop} {rarity}: the row ends {view.Max.X - right:0} early"
            );
        }
    }

    [Fact]
    public void ADragTurnsThePreviewAndLeavesTheCards()
    {
        using var game = Opened("Skins");
        var before = HeroPreview.Instance.model.Right;

        Swipe(game, Shown<RotateHeroPreviewAreaImage>(), 300);

        // The dot product of two unit vectors is -1 when they are opposite, so a drag of 300 makes
        // half a turn.
        Assert.Equal(-1, Vector3.Dot(before, HeroPreview.Instance.model.Right), 0.01f);
        AssertChosen(Cards[0]);
    }

    /// <summary>
    /// One notch shows skin 2, which is owned and gets worn; two notches show a locked one, so skin
    /// 1 stays on.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void LeavingEquipsTheItemInViewIfItIsUnlocked(int notches, int worn)
    {
        using var game = AtHome(new GameData { StageId = 2, UnlockSkins = [1, 2] });
        // Taken before the shop opens, as the base to which the worn skin's health bonus is added
        // below.
        var hp = Vars.stat_CurrentHp.Value;
        game.Click("Skins");
        game.Run(1);
        Wheel(game, -notches);

        game.Click("ShopBack");
        game.Expect(() => game.CanClick("Play"), "the home screen");

        var skin = (HeroSkin)Assets.skinHandler.GetEquipmentById(worn)!;
        Assert.Equal(skin.meshes!.Value.Body, game.Hero.Node.Get<SkinController>().bodyRenderer.Mesh);
        Assert.Equal(hp + (skin.buff?.hp ?? 0), Vars.stat_CurrentHp.Value);
        using var next = game.Restarted();
        Assert.Equal(worn, Vars.game_CurrentSkinId.Value);
    }

    [Fact]
    public void AWeaponFromTheShopHitsHarder()
    {
        Assert.True(Blow(notches: 1) > Blow(notches: 0));

        static int Blow(int notches)
        {
            // Weapon 2 has to be owned already, because leaving the shop equips only an unlocked
            // item. Each call plays its own game, so the two blows share no state.
            using var game = InArenaAtHome(Duel, new() { StageId = 2, UnlockWeapons = [1, 2] });
            game.Click("Weapons");
            game.Run(1);
            Wheel(game, -notches);
            game.Click("ShopBack");
            game.Play();
            var blows = Heard(Channels.event_DealDamage);
            game.Aim(Vector2.UnitX);
            game.Expect(() => blows.Count > 0, "a blow");
            return blows[0].damage;
        }
    }

    [Fact]
    public void HidingAClosedShopKeepsWhatWasEquippedSince()
    {
        using var game = Opened("Weapons");
        // Switching shops closes the weapons' panel. The weapon granted next is equipped without
        // that panel, and a late hide event must not put its own middle card back on.
        game.Click("ShopSkins");
        Loadout.Grant(ShopType.HeroWeapons, 3);

        Channels.event_PanelHide.Raise(PanelName.ShopWeapons);

        Assert.Equal(3, Vars.game_CurrentWeaponId.Value);
    }

    [Fact]
    public void ALoneCardIsCentredAndTheShopClosesWithoutAHero()
    {
        using var game = AtHome(new GameData { StageId = 2 });
        // Must come before the shop opens, so that its row is built from the single item.
        Assets.skinHandler.Stock([Assets.skinHandler.Equipments[0]]);
        game.Click("Skins");
        game.Run(1);
        Swipe(game, Middle, -300);
        AssertChosen(Cards.Single());

        game.Click("ShopEpic");
        // Takes the hero away while the shop is open, so closing it finds nobody to dress.
        StageManager.Instance.DestroyStage();
        game.Click("ShopBack");

        game.Expect(() => !IsShown(PanelName.ShopSkins), "the shop to close");
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.NoFill)]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    public void OnlyAWatchedAdvertUnlocksButTheShopAlwaysCloses(Fault fault)
    {
        // Opened has no way to pass an outage, so the driver is built here with both kinds of
        // advert under the same fault.
        using var game = new Driver(
            storage: Driver.Saved(new GameData { StageId = 10 }),
            prepare: _ => Outages.Current[Service.Rewarded] = Outages.Current[Service.Interstitial] = fault
        );
        game.Click("Skins");
        game.Hammer("ShopRandomAdvert");
        game.Run(6);
        game.Hammer("ShopBack");

        game.Expect(() => !IsShown(PanelName.ShopSkins), "the shop to close");
        Assert.Equal(fault == Fault.None ? 2 : 1, Vars.game_UnlockSkinIds.Count);
        // Hammering the back button must not also open the settings once the shop has gone.
        Assert.False(IsShown(PanelName.Setting));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The second of running lets the shop
    /// finish opening.
    /// </summary>
    private static Driver Opened(string shop, int coins = 0, int stageId = LateStage)
    {
        var game = InArenaAtHome(Duel, new() { StageId = stageId, Coins = coins });
        game.Click(shop);
        game.Run(1);
        return game;
    }

    private static Vector2 CenterOf(Component part) => part.Node.Get<Widget>().ScreenCenter;

    /// <summary>Chosen, whole in view, and the row come to rest where that card's turn puts it.</summary>
    private static void AssertChosen(ShopItem card)
    {
        Assert.Same(card, Middle);
        var menu = Shown<SwipeMenu>();
        var view = menu.scrollBar.Node.Get<Widget>().ScreenBox;
        // A box equals its intersection with the view only if it lies wholly inside it.
        Assert.Equal(card.Node.Get<Widget>().ScreenBox, card.Node.Get<Widget>().ScreenBox.Intersection(view));
        // The scroll position runs from 0 to 1: of five cards, index 2 rests at 2 / 4 = 0.5. A
        // lone card would give 0 / 0, so it is taken as 0.
        var turn = menu.Items.Count > 1 ? card.index / (menu.Items.Count - 1f) : 0;
        Assert.Equal(turn, menu.scrollBar.Position, tolerance: 0.01f);
    }

    private static void Swipe(Driver game, Component from, float distance)
    {
        var start = CenterOf(from);
        game.World.Pointer.MoveTo(start);
        game.World.Pointer.Press();
        // Eleven moves, from the start point to the full distance, with a frame after each, so
        // that the game sees a drag and not a jump. A distance of 300 goes by 30 a frame.
        for (var step = 0; step <= 10; step++, game.Step())
            game.World.Pointer.MoveTo(start + Vector2.UnitX * distance * step / 10);
        game.Release();
        // Time for the row to snap and come to rest.
        game.Run(1.5f);
    }

    /// <summary>
    /// The pointer must be over the menu before it scrolls. Negative notches go to later cards;
    /// zero only waits.
    /// </summary>
    private static void Wheel(Driver game, int notches)
    {
        game.World.Pointer.MoveTo(CenterOf(Shown<SwipeMenu>()));
        for (var notch = 0; notch < Math.Abs(notches); notch++, game.Step(3))
            game.World.Pointer.Scroll(Math.Sign(notches));
        game.Run(1.5f);
    }
}
