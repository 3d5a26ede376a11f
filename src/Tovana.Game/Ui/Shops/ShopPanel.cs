using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Ui.Shops;

/// <summary>The shop for skins, or the one for weapons. Leaving it equips the item last seen, if that is unlocked.</summary>
public sealed class ShopPanel : Panel
{
    private const float RiseTime = 0.6f;
    private const float RiseDistance = 1000;

    public required ShopType shopType;
    public required Func<Equipment, ShopItem> itemTemplate;
    public required Widget container;
    public required EquipmentCaption caption;
    public required Button openAnotherShopButton;
    public required ShopTab commonShopTab;
    public required ShopTab rareShopTab;
    public required ShopTab epicShopTab;
    public required Button unlockRandomByAdsButton;
    public required Button unlockRandomByCoinsButton;
    public required Label unlockRandomByCoinText;
    public required Button unlockByAdsButton;
    public required Button claimInBossFightButton;
    public required Button backButton;

    /// <summary>Says that leaving now would equip the item on the preview.</summary>
    public required SceneObject equippedMark;

    public Action? onUnlock;

    private Vector3? _containerPos;
    private int _currentSkinId;
    private EquipmentType _currentShopTabType;
    private bool _init;

    private EquipmentHandler equipmentHandler => Assets.HandlerOf(shopType);
    private VariableAsset<int> game_CurrentEquipmentId => Loadout.WornIdOf(shopType);
    private ShopPanel openAnotherShopPanel =>
        (ShopPanel)UiManager.Instance.GetPanel(IsSkins ? PanelName.ShopWeapons : PanelName.ShopSkins)!;

    private bool IsSkins => shopType == ShopType.HeroSkins;
    private string ShopName => IsSkins ? "skins" : "weapons";
    private string TypeWord => shopType.ToString().ToLowerInvariant();
    private string BackPlacement => $"shop_{TypeWord}_back";
    private string UnlockPlacement => $"unlock_{TypeWord}";
    private string RandomPlacement => UnlockPlacement + "_random";

    private SwipeMenu CurrentMenu => TabOf(_currentShopTabType).GetSwipeMenu();
    private List<ShopItem> AvailableItems =>
        [.. CurrentMenu.Items.Where(item => item.status == ShopItemStatus.Available)];
    private int RandomPrice =>
        _currentShopTabType == EquipmentType.Common
            ? Constants.UnlockRandomSkinCostCommon
            : Constants.UnlockRandomSkinCostRare;

    private Vector3 ContainerHome =>
        (_containerPos ??= container.Node.LocalPosition) + Vector3.UnitY * Vars.var_BannerHeight.Value;

    public override void Show()
    {
        Channels.event_PanelInactive.Raise(PanelName.Home);
        Channels.event_PanelInactive.Raise(PanelName.InGame);
        Channels.event_InGameSoundEnable.Raise(false);
        HeroPreview.Instance.Present(shopType, game_CurrentEquipmentId.Value);
        ShowContainer();

        InitItems();
        SetActiveShopItemBySkinId(game_CurrentEquipmentId.Value, playAnimation: false);
        UpdateItemsStatus();
        UpdateButtonsStatus();
        base.Show();
    }

    public override void Hide()
    {
        Channels.event_PanelActive.Raise(PanelName.Home);
        Channels.event_PanelActive.Raise(PanelName.InGame);
        Channels.event_InGameSoundEnable.Raise(true);

        // A closed shop is told to hide too, and what it last showed is no longer the player's choice.
        if (Node.Active)
            Equip();
        HeroPreview.Instance.SetActive(false);
        base.Hide();
    }

    public void OnBannerResize() => container.Node.LocalPosition = ContainerHome;

    // Choosing

    public void UpdateButtonsStatusWhenSwitchTab(EquipmentType type)
    {
        ShowTab(type);
        if (CurrentMenu.IsReady())
            SetActiveShopItemBySkinId(
                CurrentMenu.Items[CurrentMenu.GetCurrentIndex()].equipment.id,
                playAnimation: false
            );
        UpdateButtonsStatus();
    }

    public void SetSkinByShopItemIndex(int index) => Preview(CurrentMenu.Items[index].equipment);

    public void UpdateButtonsStatus()
    {
        var isEpic = _currentShopTabType == EquipmentType.Epic;
        var isUnlocked = equipmentHandler.IsUnlock(_currentSkinId);
        var isReward = IsBossReward(_currentSkinId);
        unlockRandomByAdsButton.Node.Active = unlockRandomByCoinsButton.Node.Active =
            !isEpic && AvailableItems.Count > 0;
        unlockByAdsButton.Node.Active = isEpic && !isUnlocked && !isReward;
        claimInBossFightButton.Node.Active = isEpic && !isUnlocked && isReward;
        equippedMark.Active = isUnlocked;
        unlockRandomByCoinText.Text = $"{RandomPrice}";
        UpdateUnlockRandomByCoinsButtonInteractable();
    }

    public void UpdateUnlockRandomByCoinsButtonInteractable() =>
        unlockRandomByCoinsButton.Interactable = Purse.CanAfford(RandomPrice);

    // Unlocking

    public void UnlockSkinByAds(int id)
    {
        LogButtonClick("unlock_ads");

        // Holds the carousel on this card: a glide that ended during the advert would change the prize.
        SetActiveShopItemBySkinId(id, playAnimation: true);
        Channels.event_RewardedAdsShow.Raise($"{UnlockPlacement}_{id}");
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement == RandomPlacement)
            UnlockSkinRandom();
        else if (adResult.placement?.Contains(UnlockPlacement, StringComparison.Ordinal) == true)
            UnlockSkin(_currentSkinId);
    }

    // Leaving. The shop closes whether its advert was shown or not.

    public void OnEventInterstitialAdsResponse(AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string? placement)
    {
        if (placement == BackPlacement)
            Hide();
    }

    protected override void OnCreate()
    {
        backButton.Clicked += Back;
        unlockRandomByAdsButton.Clicked += UnlockSkinRandomByAds;
        unlockRandomByCoinsButton.Clicked += UnlockSkinRandomByCoins;
        unlockByAdsButton.Clicked += () => UnlockSkinByAds(_currentSkinId);
        openAnotherShopButton.Clicked += OpenAnotherShop;
        claimInBossFightButton.Clicked += OpenBossFightPanel;
    }

    private ShopTab TabOf(EquipmentType type) =>
        type switch
        {
            EquipmentType.Common => commonShopTab,
            EquipmentType.Rare => rareShopTab,
            EquipmentType.Epic => epicShopTab,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    private bool IsBossReward(int id) => Assets.bossFightHandler.IsClaimInBossFight(id, shopType);

    // The cards wait for the first visit, because each picture needs a model of its own.
    private void InitItems()
    {
        if (_init)
            return;

        _init = true;
        foreach (var type in Enum.GetValues<EquipmentType>())
            InitItem(type, TabOf(type).GetSwipeMenu());
    }

    private void InitItem(EquipmentType type, SwipeMenu menu)
    {
        foreach (var (index, equipment) in equipmentHandler.GetEquipmentsByType(type).Index())
        {
            var item = itemTemplate(equipment);
            item.SetProperty(equipment, this, menu, index, IsBossReward(equipment.id));
            menu.layoutGroup.Node.AddChild(item.Node);
        }
        menu.InitProperties(this);
        if (menu.IsReady())
            menu.SetPadding(container.Size.X, menu.Items[0].Node.Get<Widget>().Size.X);
    }

    private void UpdateItemsStatus()
    {
        foreach (
            var item in Enum.GetValues<EquipmentType>().SelectMany(type => TabOf(type).GetSwipeMenu().Items)
        )
            item.SetStatus(StatusOf(item));
    }

    private ShopItemStatus StatusOf(ShopItem item) =>
        equipmentHandler.IsUnlock(item.equipment.id) ? ShopItemStatus.Unlocked
        : item.claimInBossFight || Vars.game_CurrentStageId.Value < item.equipment.stageRequire
            ? ShopItemStatus.Locked
        : ShopItemStatus.Available;

    private void ShowContainer()
    {
        container.Node.KillTweens();
        container.Node.LocalPosition = ContainerHome - Vector3.UnitY * RiseDistance;
        container.Node.MoveLocalTo(ContainerHome, RiseTime).Eased(Ease.OutBack);
    }

    private void ShowTab(EquipmentType shown)
    {
        _currentShopTabType = shown;
        foreach (var type in Enum.GetValues<EquipmentType>())
            TabOf(type).SetActive(type == shown);
    }

    private void SetActiveShopItemBySkinId(int id, bool playAnimation)
    {
        _currentSkinId = id;
        if (equipmentHandler.GetEquipmentById(id) is not { } equipment)
            return;

        ShowTab(equipment.type);
        CurrentMenu.SetActiveItem(
            CurrentMenu.Items.First(item => item.equipment == equipment).index,
            strict: !playAnimation
        );
        Preview(equipment);
    }

    private void Preview(Equipment equipment)
    {
        _currentSkinId = equipment.id;
        HeroPreview.Instance.UseEquipment(shopType, equipment.id);
        caption.Show(equipment);
    }

    private void UnlockSkinRandomByAds()
    {
        LogButtonClick("unlock_random_ads");
        Channels.event_RewardedAdsShow.Raise(RandomPlacement);
    }

    private void UnlockSkinRandomByCoins()
    {
        LogButtonClick("unlock_random_coins");
        if (AvailableItems.Count == 0 || !Purse.TrySpend(RandomPrice))
            return;

        SoundManager.Instance.PlaySfx(Sfx.Buy);
        UnlockSkinRandom();
    }

    private void UnlockSkinRandom()
    {
        if (AvailableItems is [_, ..] items)
            UnlockSkin(World.Random.Pick(items).equipment.id);
    }

    private void UnlockSkin(int id)
    {
        SetActiveShopItemBySkinId(id, playAnimation: true);
        Loadout.Grant(shopType, id);
        UpdateItemsStatus();
        UpdateButtonsStatus();
        onUnlock?.Invoke();
    }

    private void Equip()
    {
        if (equipmentHandler.IsUnlock(_currentSkinId))
        {
            game_CurrentEquipmentId.Value = _currentSkinId;
            Channels.event_ChangeEquipment.Raise();
        }
        if (StageManager.Instance.currentHero is { IsDestroyed: false } hero)
            hero.UseEquipment(shopType, game_CurrentEquipmentId.Value);
    }

    private void Back()
    {
        LogButtonClick("back");
        Channels.event_InterstitialAdsShow.Raise(BackPlacement);
    }

    private void OpenBossFightPanel()
    {
        LogButtonClick("claim_in_boss_fight");
        Hide();
        SoundManager.Instance.PlayClickSound();
        Channels.event_PanelShow.Raise(PanelName.BossFight);
    }

    private void OpenAnotherShop()
    {
        LogButtonClick(openAnotherShopPanel.ShopName);
        Hide();
        openAnotherShopPanel.Show();
    }

    private void LogButtonClick(string btnName) => ButtonClicks.Report(btnName, "screen_" + ShopName);
}
