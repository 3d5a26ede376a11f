/*
 * Ends a won stage with one of two payments. Close pays the fixed sum at once; the advert button
 * freezes the spinner, asks for a rewarded advert and pays the spinner's sum on success. Both end
 * in Pay, whose Hide takes the game to the next level or a pop-up.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;

namespace Tovana.Game.Ui.Endings;

/// <summary>A won stage pays a fixed sum, or after an advert the sum under the sweeping pointer.</summary>
public sealed class NormalStageWinPanel : EndPanel
{
    public required Button earnRewardButton;
    public required Button closeButton;
    public required Widget closeButtonImage;
    public required Image stageClear;
    public required AudioClip[] sfx;

    public AdsSpinner adsSpinner { get; private set; } = null!;

    private string Placement => panelName + "_earn_coins";

    public override void Show()
    {
        SoundManager.Instance.PlaySfx(sfx);
        closeButtonImage.AppearLate();
        adsSpinner.StartSweep();
        PlayStageClear().Forget();
        base.Show();
    }

    public override void Hide()
    {
        // The base switches the arena's sound on, so it must run before a pop-up that silences it
        // again.
        base.Hide();
        GameManager.Instance.NextLevelOrShowPopUp();
    }

    public void Close()
    {
        LogButtonClick(panelName + "_close");
        Pay(Constants.CoinsEarnWhenWin);
    }

    public void EarnRewardByAds()
    {
        LogButtonClick(panelName + "_earn_coins_ads");
        // Stopped before the advert, so that the sum paid afterwards is the one the player saw
        // when pressing. The next StartSweep sets it moving and makes the button usable again.
        adsSpinner.SetDisable();
        earnRewardButton.Interactable = false;
        Channels.event_RewardedAdsShow.Raise(Placement);
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement == Placement)
            DoEarnRewardByAds();
    }

    public void DoEarnRewardByAds() => Pay(adsSpinner.GetCoinReward());

    protected override void OnCreate()
    {
        adsSpinner = Node.GetInChildren<AdsSpinner>();
        earnRewardButton.Clicked += EarnRewardByAds;
        closeButton.Clicked += Close;
        closeButtonImage.Alpha = 0;
    }

    private void Pay(int coins)
    {
        // Paid before Hide, because Hide already moves the game on.
        Purse.Earn(coins);
        Hide();
    }

    private async Routine PlayStageClear()
    {
        stageClear.Node.Active = false;
        await Wait.Seconds(0.25f, WhileActive);
        stageClear.PopIn(fromScale: 0, 0.5f, Ease.OutBack);
    }
}
