/*
 * Offers one weapon for a rewarded advert while aiming is switched off. Show looks the weapon up
 * and keeps it for the advert's answer. The panel closes through Hide whether the player refuses,
 * the advert is rewarded or there is no weapon to offer, and Hide gives the aim back. Accepting
 * grants the weapon first, then arms the current hero, and then tells the listeners.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Aim;
using Tovana.Game.Player.Gear;
using Tovana.Game.Ui.Shops;

namespace Tovana.Game.Ui.Offers;

/// <summary>The robot's offer: a weapon for an advert, put straight into the hero's hands.</summary>
public sealed class ShopBoltoPanel : Panel
{
    private const string Placement = "shop_bolto";
    private const float EntranceTime = 0.5f;

    public required Widget container;
    public required Button getByAdsButton;
    public required Button noThanksButton;
    public required EquipmentCaption caption;

    private HeroWeapon? _currentWeapon;

    public override void Show()
    {
        container.GrowIn(fromScale: 0.2f, EntranceTime);
        noThanksButton.Widget.AppearLate(EntranceTime);
        AimController.Instance.DisableAim();
        TimeManager.Instance.DisableSlowMotion(strict: true);
        base.Show();

        _currentWeapon = Assets.shopBoltoHandler.GetCurrentWeapon();
        // The aim is already off and the panel active by now, so leaving has to go through Hide,
        // which undoes both.
        if (_currentWeapon is null)
        {
            Hide();
            return;
        }
        caption.Show(_currentWeapon);
        HeroPreview.Instance.Present(ShopType.HeroWeapons, _currentWeapon.id);
    }

    public override void Hide()
    {
        AimController.Instance.ActiveAim();
        HeroPreview.Instance.SetActive(false);
        base.Hide();
    }

    public void GetByAds()
    {
        LogButtonClick("get_bolto_offer");
        Channels.event_RewardedAdsShow.Raise(Placement);
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        // The placement is compared whole, as it carries no id; the weapon is the one kept by the
        // last Show.
        if (adResult.placement == Placement && _currentWeapon is { } weapon)
            DoGetByAds(weapon);
    }

    public void Close()
    {
        LogButtonClick("reject_bolto_offer");
        Channels.event_ShopBoltoRefuse.Raise();
        Hide();
    }

    protected override void OnCreate()
    {
        getByAdsButton.Clicked += GetByAds;
        noThanksButton.Clicked += Close;
    }

    private static void LogButtonClick(string btnName) =>
        ButtonClicks.Report(btnName, GameScreen.GetScreenNameFormat(ScreenType.Play));

    private void DoGetByAds(HeroWeapon weapon)
    {
        Loadout.Grant(ShopType.HeroWeapons, weapon.id);
        // Skipped when there is no current hero; the grant and both events still go through.
        StageManager.Instance.currentHero?.UseWeapon(weapon.id, raiseEvent: true);
        Channels.event_ShopBoltoBuy.Raise();
        Channels.event_ChangeEquipment.Raise();
        Hide();
    }
}
