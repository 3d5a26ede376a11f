using Tovana.Game.Core.Stages;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;

namespace Tovana.Game.Core.Flow;

/// <summary>The covered ways from one stage into another, or back into the same.</summary>
internal sealed class StageChange
{
    private const float TransitionIdleTime = 0.6f;
    private const float BossLoadingIdleTime = 0.25f;

    /// <summary>A cover is on its way down. No second change may be asked for until its work has run.</summary>
    public bool IsUnderWay { get; private set; }

    /// <summary>Ends the live stage at once, and sets up another behind the title, with those panels over it.</summary>
    public void Replace(Func<Routine> setUp, string[] panels)
    {
        AimController.Instance.DisableAim();
        TimeManager.Instance.DisableSlowMotion(strict: true);
        StageManager.Instance.DestroyStage();
        Cover(() =>
        {
            setUp().Forget();
            foreach (var panel in panels)
                Channels.event_PanelShow.Raise(panel);
            if (Vars.game_CurrentStageId.Value >= Vars.remoteConfig_MinLevelShowCollapsibleBanner.Value)
                Channels.event_CollapsibleBannerShowAndLoad.Raise();
        });
    }

    /// <summary>Fades the live stage out and another in, with no screen between them.</summary>
    public void FadeTo(Func<Routine> setUp) =>
        BossFightLoading.Instance.Play(
            StageManager.Instance.DestroyStage,
            Begin(() => setUp().Forget()),
            BossLoadingIdleTime
        );

    public void Cover(Action whileCovered) =>
        StageTransfer.Instance.Play(TransitionIdleTime, Begin(whileCovered));

    private Action Begin(Action whileCovered)
    {
        IsUnderWay = true;
        return () =>
        {
            IsUnderWay = false;
            whileCovered();
        };
    }
}
