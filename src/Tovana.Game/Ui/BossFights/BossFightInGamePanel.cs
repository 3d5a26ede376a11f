using Tovana.Engine.Audio;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Ui.BossFights;

/// <summary>What lies over a boss's arena: the warning before it comes, then its bars.</summary>
public sealed class BossFightInGamePanel : Panel
{
    public required BossHealthUi bossHealthUi;
    public required BossPostureUi bossPostureUi;
    public required SceneObject bossWarning;
    public float showWarningTime = 2.5f;
    public required AudioClip[] warnSfx;

    private readonly TokenSource _tokenSource;

    public BossFightInGamePanel() => _tokenSource = new(this);

    public async Routine ShowWarnFx(Token cancellationToken)
    {
        RaiseAlarm(cancellationToken).Forget();
        await Wait.Seconds(showWarningTime, cancellationToken);
    }

    public Routine ShowUiFx(Token cancellationToken)
    {
        bossPostureUi.ShowFx();
        return bossHealthUi.ShowFx(cancellationToken);
    }

    /// <summary>Takes the last boss's bars away, so that they do not hang over the next stage.</summary>
    public void HideBars() => bossHealthUi.Node.Active = bossPostureUi.Node.Active = false;

    // A cancelled wait never resumes, so the alarm watches the token from a routine that outlives it.
    private async Routine RaiseAlarm(Token warning)
    {
        bossWarning.Active = false;
        bossWarning.Active = true;
        SoundManager.Instance.PlaySfxLoop(warnSfx);

        var end = Clock.Time + showWarningTime;
        await Wait.Until(() => warning.IsCancelled || Clock.Time >= end, _tokenSource.Renew());
        SoundManager.Instance.StopSfxLoop(warnSfx);
        bossWarning.Active = false;
    }
}
