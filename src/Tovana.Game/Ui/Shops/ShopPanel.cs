/*
 * Runs one shop, for skins or weapons by shopType, with ShopCounter holding the cards.
 * _currentSkinId is the item on the preview, set by a click, a tab change or an unlock; the
 * single-item buttons, the prize of a single-item advert and the item equipped on leaving follow
 * from it. Adverts are asked for on a channel, and their answers are matched by placement, while
 * coins unlock at once. Both ways end in UnlockSkin. The back button asks for an interstitial, and
 * its answer calls Hide.
 */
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
    public required ShopType shopType;
    public required ShopCounter counter;
    public required EquipmentCaption caption;
    public required Button openAnotherShopButton;
    public required Button unlockRandomByAdsButton;
    public required Button unlockRandomByCoinsButton;
    public required Label unlockRandomByCoinText;
    public required Button unlockByAdsButton;
    public required Button claimInBossFightButton;
    public required Button backButton;

    /// <summary>Says that leaving now would equip the item on the preview.</summary>
    public required SceneObject equippedMark;

    public Action? onUnlock;

    private int _currentSkinId;

    internal EquipmentHandler equipmentHandler => Assets.HandlerOf(shopType);

    private VariableAsset<int> game_CurrentEquipmentId => Loadout.WornIdOf(shopType);
    private ShopPanel openAnotherShopPanel =>
        (ShopPanel)
            UiManager.Instance.GetPanel(
                shopType == ShopType.HeroSkins ? PanelName.ShopWeapons : PanelName.ShopSkins
            )!;

    private ShopNames Names => new(shopType);
    /// <summary>
    /// Epic gets the Rare price too, but its random buttons are hidden.
    /// </summary>
    private int RandomPrice =>
        counter.Rarity == EquipmentType.Common
            ? Constants.UnlockRandomSkinCostCommon
            : Constants.UnlockRandomSkinCostRare;

    public override void Show()
    {
        Channels.event_PanelInactive.Raise(PanelName.Home);
        Channels.event_PanelInactive.Raise(PanelName.InGame);
        Channels.event_InGameSoundEnable.Raise(false);
        HeroPreview.Instance.Present(shopType, game_CurrentEquipmentId.Value);
        counter.ShowContainer();

        // The cards must exist before one is turned to, and their statuses must be fresh before
        // the buttons count the Available ones.
        counter.InitItems(this);
        SetActiveShopItemBySkinId(game_CurrentEquipmentId.Value, playAnimation: false);
        counter.UpdateItemsStatus(equipmentHandler);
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

    public void OnBannerResize() => counter.StandAboveBanner();

    // Choosing

    public void UpdateButtonsStatusWhenSwitchTab(EquipmentType type)
    {
        counter.ShowTab(type);
        // An empty tab has no card at that index: the earlier preview then stays, and the buttons
        // are still refreshed.
        if (counter.Menu.Items.ElementAtOrDefault(counter.Menu.GetCurrentIndex()) is { } card)
            SetActiveShopItemBySkinId(card.equipment.id, playAnimation: false);
        UpdateButtonsStatus();
    }

    public void SetSkinByShopItemIndex(int index) => Preview(counter.Menu.Items[index].equipment);

    public void UpdateButtonsStatus()
    {
        var isEpic = counter.Rarity == EquipmentType.Epic;
        var isUnlocked = equipmentHandler.IsUnlock(_currentSkinId);
        var isReward = IsBossReward(_currentSkinId);
        // Both random buttons work on the tab in view and go once it has no Available card. Epic
        // items are unlocked one by one instead.
        unlockRandomByAdsButton.Node.Active = unlockRandomByCoinsButton.Node.Active =
            !isEpic && counter.AvailableItems.Count > 0;
        // At most one of these two shows, according to whether the item is a boss's reward.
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
        // For a skin with id 7 this is "unlock_heroskins_7".
        Channels.event_RewardedAdsShow.Raise($"{Names.UnlockPlacement}_{id}");
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        // Tested whole and first, because "unlock_heroskins_random" also contains
        // "unlock_heroskins" and would otherwise unlock the item on the preview. The type word in
        // the placement keeps an answer for skins from matching in the weapon shop.
        if (adResult.placement == Names.RandomPlacement)
            UnlockSkinRandom();
        else if (adResult.placement?.Contains(Names.UnlockPlacement, StringComparison.Ordinal) == true)
            UnlockSkin(_currentSkinId);
    }

    // Leaving. The shop closes whether its advert was shown or not.

    public void OnEventInterstitialAdsResponse(AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string? placement)
    {
        // Closes for this shop's own advert alone, which is "shop_heroskins_back" for skins.
        if (placement == Names.BackPlacement)
            Hide();
    }

    internal bool IsBossReward(int id) => Assets.bossFightHandler.IsClaimInBossFight(id, shopType);

    protected override void OnCreate()
    {
        backButton.Clicked += Back;
        unlockRandomByAdsButton.Clicked += UnlockSkinRandomByAds;
        unlockRandomByCoinsButton.Clicked += UnlockSkinRandomByCoins;
        unlockByAdsButton.Clicked += () => UnlockSkinByAds(_currentSkinId);
        openAnotherShopButton.Clicked += OpenAnotherShop;
        claimInBossFightButton.Clicked += OpenBossFightPanel;
    }

    private void SetActiveShopItemBySkinId(int id, bool playAnimation)
    {
        // Set even when the id has no item; the card and the preview then stay as they were.
        _currentSkinId = id;
        if (equipmentHandler.GetEquipmentById(id) is not { } equipment)
            return;

        counter.TurnTo(equipment, atOnce: !playAnimation);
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
        Channels.event_RewardedAdsShow.Raise(Names.RandomPlacement);
    }

    private void UnlockSkinRandomByCoins()
    {
        LogButtonClick("unlock_random_coins");
        // The list is checked before the purse, so a tab with nothing to win costs nothing, and a
        // refused payment unlocks nothing.
        if (counter.AvailableItems.Count == 0 || !Purse.TrySpend(RandomPrice))
            return;

        SoundManager.Instance.PlaySfx(Sfx.Buy);
        UnlockSkinRandom();
    }

    private void UnlockSkinRandom()
    {
        // Picks from the tab in view at this moment, and does nothing when no Available card is
        // left there.
        if (counter.AvailableItems is [_, ..] items)
            UnlockSkin(World.Random.Pick(items).equipment.id);
    }

    private void UnlockSkin(int id)
    {
        SetActiveShopItemBySkinId(id, playAnimation: true);
        // The grant comes before both refreshes, which ask the handler what is unlocked.
        Loadout.Grant(shopType, id);
        counter.UpdateItemsStatus(equipmentHandler);
        UpdateButtonsStatus();
        onUnlock?.Invoke();
    }

    private void Equip()
    {
        // A locked item can be previewed but is not worn: the saved id stays as it was.
        if (equipmentHandler.IsUnlock(_currentSkinId))
        {
            game_CurrentEquipmentId.Value = _currentSkinId;
            Channels.event_ChangeEquipment.Raise();
        }
        // Runs in both cases, so that a hero still on stage ends up with the item whose id is
        // saved.
        if (StageManager.Instance.currentHero is { IsDestroyed: false } hero)
            hero.UseEquipment(shopType, game_CurrentEquipmentId.Value);
    }

    private void Back()
    {
        LogButtonClick("back");
        Channels.event_InterstitialAdsShow.Raise(Names.BackPlacement);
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
        LogButtonClick(openAnotherShopPanel.Names.Shop);
        // Hide comes first: it switches the hero preview off and raises the events that bring Home
        // and InGame back, which the other shop's Show then reverses. The other way round, the
        // shop just opened would lose its preview.
        Hide();
        openAnotherShopPanel.Show();
    }

    private void LogButtonClick(string btnName) => ButtonClicks.Report(btnName, Names.Screen);
}
