/*
 * Lets the player retry a lost boss stage or go back to the list, with an interstitial advert
 * asked for in between. A button only raises the request under its own placement; the choice is
 * carried out when a response brings that placement back.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;

namespace Tovana.Game.Ui.BossFights;

/// <summary>A lost arena is tried again, or given up for the list.</summary>
public sealed class BossFightLosePanel : EndPanel
{
    public required Button retryButton;
    public required Button giveUpButton;
    public required Image failImage;
    public required AudioClip[] sfx;

    /// <summary>Says how to beat what won: a boss in its arena, or a guard at its gate.</summary>
    public required Label hintText;

    public required string bossHint;
    public required string gateHint;

    /// <summary>
    /// The placement is what tells the two choices apart when the advert answers, so their endings
    /// must differ.
    /// </summary>
    private string RetryPlacement => panelName + "_retry";
    private string ClosePlacement => panelName + "_close";

    public override void Show()
    {
        hintText.Text = StageManager.Instance.currentStage is BossPrepStage ? gateHint : bossHint;
        giveUpButton.Widget.AppearLate();
        PlayFail(failImage, sfx).Forget();
        base.Show();
    }

    public void Retry() => Choose(RetryPlacement);

    public void Close() => Choose(ClosePlacement);

    /// <summary>
    /// An advert that responds and one that is unavailable lead to the same step, so the player is
    /// not held up for lack of one.
    /// </summary>
    public void OnEventInterstitialAdsResponse(AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string? placement)
    {
        // A response for another placement, or for null, matches neither and does nothing.
        if (placement == RetryPlacement)
            DoRetry();
        else if (placement == ClosePlacement)
            DoClose();
    }

    protected override void OnCreate()
    {
        retryButton.Clicked += Retry;
        giveUpButton.Clicked += Close;
    }

    private void Choose(string placement)
    {
        LogButtonClick(placement);
        Channels.event_InterstitialAdsShow.Raise(placement);
    }

    private void DoRetry()
    {
        GameManager.Instance.DoRetry();
        Hide();
    }

    private void DoClose()
    {
        Hide();
        BossFightPanel.Return();
    }
}
