/*
 * Plays the end of a won arena, then offers a claim button on a first win or a close button on a
 * repeated one. Claim pays and hides at once, while Close asks for an interstitial and hides when
 * the answer to it comes. Both ways out pass through Hide, which leads back to the list of arenas.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Events;

namespace Tovana.Game.Ui.BossFights;

/// <summary>A won arena pays its reward the first time, and leads back to the list.</summary>
public sealed class BossFightWinPanel : EndPanel
{
    private const float TitleDelay = 0.25f;
    private const float PopTime = 0.5f;
    private const float ButtonDelay = 1;

    public required BossFightRewards rewards;
    public required Button claimButton;
    public required Button closeButton;
    public required Image stageClear;
    public required Label stageClearDescText;
    public required AudioClip[] sfx;

    private Vector3 _rewardsScale;

    private static int StageId => Assets.gameStatus.currentBossFightStageId;

    public override void Show()
    {
        SoundManager.Instance.PlaySfx(sfx);
        if (Assets.bossFightHandler.GetBossFightItemDataByStageId(StageId) is { } arena)
        {
            rewards.SetData(arena);
            stageClearDescText.Text = $"{arena.bossName} has fallen.";
        }
        // Completion is read once, as the panel opens, and decides both the rewards and the button
        // after the waits.
        PlayStageClear(claimed: Assets.bossFightHandler.IsCompleteStage(StageId)).Forget();
        base.Show();
    }

    public override void Hide()
    {
        // The base switches the arena's sound on and the list switches it off again, so the list
        // must come second.
        base.Hide();
        BossFightPanel.Return();
    }

    public void Claim()
    {
        LogButtonClick(panelName + "_claim");
        Assets.bossFightHandler.ClaimRewards(StageId, Assets.gameStatus.currentBossFightDifficult);
        Hide();
    }

    public void Close()
    {
        LogButtonClick(panelName + "_close");
        Channels.event_InterstitialAdsShow.Raise(panelName);
    }

    public void OnEventInterstitialAdsResponse(AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string? placement)
    {
        if (placement == panelName)
            Hide();
    }

    protected override void OnCreate()
    {
        // Grow shrinks the node to zero, so its own scale has to be kept before the first showing.
        _rewardsScale = rewards.Node.LocalScale;
        claimButton.Clicked += Claim;
        closeButton.Clicked += Close;
    }

    private static Tween Grow(SceneObject node, Vector3 scale)
    {
        // A tween left from an earlier showing would go on changing the scale set below.
        node.KillTweens();
        (node.Active, node.LocalScale) = (true, Vector3.Zero);
        return node.ScaleTo(scale, PopTime).Eased(Ease.OutBack);
    }

    private async Routine PlayStageClear(bool claimed)
    {
        stageClear.Node.Active = rewards.Node.Active = false;
        closeButton.Node.Active = claimButton.Node.Active = false;
        stageClearDescText.Reset(alpha: 0);
        await Wait.Seconds(TitleDelay, WhileActive);

        stageClear.PopIn(fromScale: 0, PopTime, Ease.OutBack);
        stageClearDescText.FadeTo(1, PopTime);
        await Wait.Seconds(PopTime, WhileActive);

        if (!claimed)
            Grow(rewards.Node, _rewardsScale);
        // The button starts to grow 0.25 + 0.5 + 1 = 1.75 seconds after the routine begins.
        Grow((claimed ? closeButton : claimButton).Node, Vector3.One).After(ButtonDelay);
    }
}
