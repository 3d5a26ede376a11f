/*
 * Covers the screen with an image, runs one action behind it, then the one that loads the stage,
 * and uncovers it again. Play starts Load, and _isLoadPending holds off further calls until the
 * load action is due.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui;

/// <summary>The plain fade behind which a boss stage opens.</summary>
public sealed class BossFightLoading : SingletonBehaviour<BossFightLoading>
{
    public required Image bgImage;
    public float showDuration = 0.3f;
    public float closeDuration = 0.2f;

    private readonly TokenSource _fade;
    private bool _isLoadPending;

    public BossFightLoading() => _fade = new(this);

    /// <summary>Does nothing while another fade has yet to load its stage.</summary>
    public void Play(Action? idleAction, Action? loadAction, float idleTime)
    {
        if (!_isLoadPending)
            Load(idleAction, loadAction, idleTime, _fade.Renew()).Forget();
    }

    /// <summary>
    /// With the default durations and an idleTime of 0.5, loadAction runs about 0.8 seconds after
    /// the start and the image begins to fade out at about 1.3.
    /// </summary>
    private async Routine Load(Action? idleAction, Action? loadAction, float idleTime, Token token)
    {
        _isLoadPending = true;
        bgImage.Node.Active = true;
        bgImage.Reset(alpha: 0);
        bgImage.FadeTo(1, showDuration);
        await Wait.Seconds(showDuration, token);

        idleAction?.Invoke();
        await Wait.Seconds(idleTime, token);

        // Cleared before loadAction, so a new Play is accepted from here on, even while this fade
        // still waits to clear.
        _isLoadPending = false;
        loadAction?.Invoke();
        await Wait.Seconds(idleTime, token);
        bgImage.FadeTo(0, closeDuration).Then(() => bgImage.Node.Active = false);
    }
}
