/*
 * Shows one item as a card, and turns a click into a choice or a request for an advert.
 * ShopCounter gives the card its item and place with SetProperty, then calls SetStatus whenever
 * ownership or reach may have changed, which redraws the marks. A click on an Available card in
 * the middle asks the panel for the advert; otherwise the click brings the card to the middle and
 * previews it.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Ui.Shops;

public enum ShopItemStatus
{
    /// <summary>
    /// The stage is still too early, or it is a boss reward not yet owned.
    /// </summary>
    Locked,

    /// <summary>The player has come far enough to unlock it, by an advert or at random.</summary>
    Available,
    Unlocked,
}

/// <summary>One card of a shop.</summary>
public sealed class ShopItem : TovanaBehavior
{
    private const float LockedGray = 0.7f;
    private const float LockedBrightness = 0.55f;

    public required Image image;
    public required SceneObject lockImage;
    public required SceneObject activeImage;
    public required Label levelRequireText;
    public required SceneObject adsRequire;
    public required SceneObject bossRequire;
    public required SceneObject ownedMark;
    public required SceneObject badgeRare;
    public required SceneObject badgeEpic;
    public required Label buffText;

    private ShopPanel _shopPanel = null!;
    private SwipeMenu _swipeMenu = null!;

    /// <summary>This is the card in the middle.</summary>
    public bool active => activeImage.Active;

    public ShopItemStatus status { get; private set; }
    public Equipment equipment { get; private set; } = null!;
    public int index { get; private set; }
    public bool claimInBossFight { get; private set; }

    public void SetProperty(
        Equipment equipment,
        ShopPanel shopPanel,
        SwipeMenu swipeMenu,
        int index,
        bool claimInBossFight
    )
    {
        (this.equipment, this.index, this.claimInBossFight) = (equipment, index, claimInBossFight);
        (_shopPanel, _swipeMenu) = (shopPanel, swipeMenu);
    }

    /// <summary>
    /// Reads the item, so SetProperty must come first.
    /// </summary>
    public void SetStatus(ShopItemStatus value)
    {
        status = value;
        var isLocked = status == ShopItemStatus.Locked;
        image.Sprite = equipment.sprite;
        image.Grayscale = isLocked ? LockedGray : 0;
        image.Color = Color.White * (isLocked ? LockedBrightness : 1);
        lockImage.Active = isLocked;
        // An Epic card names no stage, even while it is locked.
        levelRequireText.Node.Active = isLocked && equipment.type != EquipmentType.Epic;
        levelRequireText.Text = $"STAGE {ShownNumber(equipment.stageRequire)}";
        adsRequire.Active = status == ShopItemStatus.Available;
        // A boss reward goes from Locked straight to Unlocked, so this mark leaves together with
        // the lock.
        bossRequire.Active = isLocked && claimInBossFight;
        ownedMark.Active = status == ShopItemStatus.Unlocked;

        // A Rare or Epic item without a bonus gets no badge.
        var hasBuff = equipment.buff is not null;
        badgeRare.Active = hasBuff && equipment.type == EquipmentType.Rare;
        badgeEpic.Active = hasBuff && equipment.type == EquipmentType.Epic;
        buffText.Text = $"{equipment.buff}";
    }

    public void SetActive(bool value) => activeImage.Active = value;

    public void OnClick()
    {
        // For an Available card at the side, one click brings it to the middle and the next one
        // starts the advert.
        if (status == ShopItemStatus.Available && active)
            _shopPanel.UnlockSkinByAds(equipment.id);
        else
            ChangeCurrentSwipeMenuItem();
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += OnClick;

    // A boss's stage has no number, so the one after it stands in.
    private static int? ShownNumber(int stageId) =>
        StageGroup.GetDisplayStageId(stageId) ?? StageGroup.GetDisplayStageId(stageId + 1);

    private void ChangeCurrentSwipeMenuItem()
    {
        SoundManager.Instance.PlayClickSound();
        _swipeMenu.SetActiveItem(index);
        // The panel has to take this item as its current one before it works out the buttons,
        // which depend on it.
        _shopPanel.SetSkinByShopItemIndex(index);
        _shopPanel.UpdateButtonsStatus();
    }
}
