/*
 * Passes the boss's posture to a set of bars, which all get the same values. ShowFx must come
 * first, as the node is off from the start; each status update then resizes and recolours the
 * bars.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.BossFights;

/// <summary>The meter that fills as the boss is hit, and stuns it when full.</summary>
public sealed class BossPostureUi : TovanaBehavior
{
    public required SceneObject container;
    public required Image[] containerImages;
    public required PostureBar[] bars;

    public void ShowFx()
    {
        Node.Active = container.Active = true;
        // A duration of zero empties the bars at once, so no old length is seen shrinking during
        // the fade.
        SetBarsProgress(0, 0);
        foreach (var image in containerImages)
            image.FadeIn(BossHealthUi.FadeTime);
    }

    public void OnBossUpdateStatus()
    {
        var status = Assets.bossStatus;
        SetBarsProgress(status.postureProgress, BossHealthUi.FollowTime);
        SetBarsColor(status.postureProgress, BossHealthUi.FollowTime);
        if (status.currentHp <= 0)
            container.Active = false;
    }

    protected override void OnStart() => Node.Active = false;

    private void SetBarsProgress(float progress, float duration)
    {
        foreach (var bar in bars)
            bar.SetProgress(progress, duration);
    }

    private void SetBarsColor(float progress, float duration)
    {
        foreach (var bar in bars)
            bar.SetColor(progress, duration);
    }
}
