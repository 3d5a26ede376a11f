/*
 * Builds and drives the cards of one shop for its ShopPanel. The panel first calls InitItems,
 * which fills the swipe menus of the three tabs, then TurnTo to choose a tab and a card, and
 * UpdateItemsStatus to mark what is owned or in reach. The tab in view is kept as a rarity, and
 * Menu and AvailableItems read through it, so their answers change with ShowTab.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Ui.Shops;

/// <summary>The part of a shop that rises from below: three tabs of cards, of which one is in view.</summary>
public sealed class ShopCounter
{
    private const float RiseTime = 0.6f;
    private const float RiseDistance = 1000;

    private static readonly EquipmentType[] Rarities = Enum.GetValues<EquipmentType>();

    public required Widget container;
    public required Func<Equipment, ShopItem> itemTemplate;
    public required ShopTab commonShopTab;
    public required ShopTab rareShopTab;
    public required ShopTab epicShopTab;

    /// <summary>
    /// Read from the scene at first use, before anything here has moved the container, and kept as
    /// the resting place without a banner.
    /// </summary>
    private Vector3? _containerPos;
    private EquipmentType _currentShopTabType;
    private bool _init;

    /// <summary>The rarity of the tab in view.</summary>
    public EquipmentType Rarity => _currentShopTabType;

    public SwipeMenu Menu => TabOf(Rarity).GetSwipeMenu();

    public List<ShopItem> AvailableItems =>
        [.. Menu.Items.Where(item => item.status == ShopItemStatus.Available)];

    /// <summary>
    /// The banner height is added anew at each read: a resting Y of 100 with a banner of 60 gives
    /// 160.
    /// </summary>
    private Vector3 Home =>
        (_containerPos ??= container.Node.LocalPosition) + Vector3.UnitY * Vars.var_BannerHeight.Value;

    /// <summary>Makes the cards, once. They wait for the first visit, because each picture needs a model of its own.</summary>
    public void InitItems(ShopPanel shop)
    {
        if (_init)
            return;

        _init = true;
        foreach (var rarity in Rarities)
            InitItem(shop, rarity, TabOf(rarity).GetSwipeMenu());
    }

    public void UpdateItemsStatus(EquipmentHandler handler)
    {
        foreach (var rarity in Rarities)
            UpdateItemStatus(TabOf(rarity).GetSwipeMenu().Items, handler);
    }

    public void ShowContainer()
    {
        // A slide still running from an earlier visit would pull against the new one.
        container.Node.KillTweens();
        container.Node.LocalPosition = Home - Vector3.UnitY * RiseDistance;
        container.Node.MoveLocalTo(Home, RiseTime).Eased(Entrances.SlideIn);
    }

    public void StandAboveBanner() => container.Node.LocalPosition = Home;

    public void ShowTab(EquipmentType shown)
    {
        _currentShopTabType = shown;
        foreach (var rarity in Rarities)
            TabOf(rarity).SetActive(rarity == shown);
    }

    /// <summary>Opens the item's tab, and brings its card to the middle.</summary>
    public void TurnTo(Equipment equipment, bool atOnce)
    {
        ShowTab(equipment.type);
        // First throws when the tab has no card for the item, so InitItems must have run.
        Menu.SetActiveItem(Menu.Items.First(item => item.equipment == equipment).index, strict: atOnce);
    }

    private static void UpdateItemStatus(IReadOnlyList<ShopItem> items, EquipmentHandler handler)
    {
        foreach (var item in items)
        {
            var isInReach =
                !item.claimInBossFight && Vars.game_CurrentStageId.Value >= item.equipment.stageRequire;
            // Ownership wins over the rest. A boss reward not yet owned stays Locked at any stage,
            // while another item that requires stage 8 turns Available at stage 8.
            item.SetStatus(
                handler.IsUnlock(item.equipment.id) ? ShopItemStatus.Unlocked
                : isInReach ? ShopItemStatus.Available
                : ShopItemStatus.Locked
            );
        }
    }

    private void InitItem(ShopPanel shop, EquipmentType rarity, SwipeMenu menu)
    {
        // The index counts within the tab, since the menu and the panel look cards up by it.
        foreach (var (index, equipment) in shop.equipmentHandler.GetEquipmentsByType(rarity).Index())
        {
            var item = itemTemplate(equipment);
            item.SetProperty(equipment, shop, menu, index, shop.IsBossReward(equipment.id));
            menu.layoutGroup.Node.AddChild(item.Node);
        }
        menu.InitProperties(shop);
        if (menu.IsReady())
            menu.SetPadding(menu.Items[0].Node.Get<Widget>().Size.X);
    }

    private ShopTab TabOf(EquipmentType rarity) =>
        rarity switch
        {
            EquipmentType.Common => commonShopTab,
            EquipmentType.Rare => rareShopTab,
            EquipmentType.Epic => epicShopTab,
            _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
        };
}
