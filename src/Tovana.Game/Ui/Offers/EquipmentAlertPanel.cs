/*
 * Runs the offer made after a won level. Show looks up the item for the current stage, and with
 * none goes straight to Hide; otherwise it fills the preview and the caption and waits. Refusing,
 * or a rewarded advert answered with this offer's placement, ends in Hide, which moves the game
 * on. The item held in _currentEquipment from Show to Hide decides the title, the placement name
 * and the kind of item granted.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Monetization;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui.Shops;

namespace Tovana.Game.Ui.Offers;

/// <summary>Offers a skin or a weapon for an advert after a win. Its own object stays on; its content comes and goes.</summary>
public sealed class EquipmentAlertPanel : Panel
{
    public required Button claimByAdsButton;
    public required Button closeButton;
    public required AudioClip[] sfx;
    public required SceneObject skinTitle;
    public required SceneObject weaponTitle;
    public required EquipmentCaption caption;
    public required SceneObject[] activeObjects;
    public required MrecPlace mrecPlace;

    private Equipment? _currentEquipment;

    /// <summary>
    /// With no item held this gives "skin_alert", so the check in Unlock is what keeps a late
    /// answer from granting anything.
    /// </summary>
    private string PlacementStem => _currentEquipment is HeroWeapon ? "weapon_alert" : "skin_alert";

    public override void Show()
    {
        _currentEquipment = Assets.showEquipment.GetShowDataByStageId(Vars.game_CurrentStageId.Value);
        if (_currentEquipment is not { } item)
        {
            // Hide also asks for the next level, so a stage without an item does not hold the game
            // up here.
            Hide();
            return;
        }

        HeroPreview.Instance.Present(item.shopType, item.id);
        skinTitle.Active = item is HeroSkin;
        weaponTitle.Active = item is HeroWeapon;
        caption.Show(item);
        Channels.event_MrecShow.Raise(new MrecShow("equipment_alert", mrecPlace.GetPosition()));
        SetObjectsActive(true);
        SoundManager.Instance.PlaySfx(sfx);
        Channels.event_InGameSoundEnable.Raise(false);
    }

    public override void Hide()
    {
        _currentEquipment = null;
        Channels.event_MrecHide.Raise();
        HeroPreview.Instance.SetActive(false);
        SetObjectsActive(false);
        Channels.event_InGameSoundEnable.Raise(true);
        GameManager.Instance.NextLevelOrShowPopUp();
    }

    public void Close()
    {
        LogButtonClick("reject_equipment_offer");
        Hide();
    }

    public void ClaimByAds()
    {
        LogButtonClick("get_equipment_offer");
        // A weapon with id 12 asks as "weapon_alert_12". The answer is matched on the stem alone,
        // with Contains, because the id follows it.
        Channels.event_RewardedAdsShow.Raise($"{PlacementStem}_{_currentEquipment?.id}");
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement?.Contains(PlacementStem, StringComparison.Ordinal) != true)
            return;

        if (_currentEquipment is HeroWeapon)
            UnlockWeapon();
        else
            UnlockSkin();
    }

    protected override void OnCreate()
    {
        closeButton.Clicked += Close;
        claimByAdsButton.Clicked += ClaimByAds;
    }

    private static void LogButtonClick(string btnName) =>
        ButtonClicks.Report(btnName, GameScreen.GetScreenNameFormat(ScreenType.Play));

    private void UnlockSkin() => Unlock(ShopType.HeroSkins);

    private void UnlockWeapon() => Unlock(ShopType.HeroWeapons);

    private void Unlock(ShopType shopType)
    {
        // Hide clears the item, so a second answer to the same skin advert ends here and does not
        // move the game on twice.
        if (_currentEquipment is not { } item)
            return;

        Loadout.Grant(shopType, item.id);
        Channels.event_ChangeEquipment.Raise();
        Hide();
    }

    private void SetObjectsActive(bool val)
    {
        foreach (var content in activeObjects)
            content.Active = val;
    }
}
