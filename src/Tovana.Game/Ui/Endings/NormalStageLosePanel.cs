using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui.Endings;

/// <summary>A lost stage goes on after an advert, or starts again.</summary>
public sealed class NormalStageLosePanel : EndPanel
{
    public required Button reviveButton;
    public required Button noThanksButton;
    public required Image failImage;
    public required AudioClip[] sfx;

    public override void Show()
    {
        noThanksButton.Widget.AppearLate();
        PlayFail(failImage, sfx).Forget();
        base.Show();
    }

    public void Revive()
    {
        LogButtonClick(panelName + "_revive");
        Channels.event_RewardedAdsShow.Raise(GameManager.RevivePlacement);
    }

    public void RetryOrShowPopUp()
    {
        LogButtonClick(panelName + "_close");

        // First, or it would switch the arena's sound back on behind the pop-up that follows.
        Hide();
        GameManager.Instance.RetryOrShowPopUp();
    }

    public void OnRevive() => Hide();

    public void OnEventRewardedAdsSuccessResponse(AdResult adResult)
    {
        if (adResult.placement == GameManager.RevivePlacement)
            OnRevive();
    }

    protected override void OnCreate()
    {
        reviveButton.Clicked += Revive;
        noThanksButton.Clicked += RetryOrShowPopUp;
    }
}
