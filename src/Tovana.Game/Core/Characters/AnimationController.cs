/*
 * Starts animation states by name or by clip and can wait until a clip has had time to play. All
 * changes end in ChangeAnimationStateAtTime, which cross-fades and records the name; the plain
 * variants first compare with that record, the AcceptDuplicate ones do not. The waiting variants
 * start the state and then wait for a time worked out from the clip's length and the animator's
 * speed, not for a signal from the animator.
 */
using Tovana.Engine.Animation;

namespace Tovana.Game.Core.Characters;

/// <summary>
/// The game's only way to an animator. A transition is a share of the length of the state that is left.
/// Without an animator or a clip, nothing happens and nothing is waited for.
/// </summary>
public sealed class AnimationController : TovanaBehavior
{
    private const float Transition = 0.25f;

    /// <summary>
    /// The speed found at creation, or 1 without an animator; ResetAnimationSpeed goes back to it.
    /// </summary>
    private float _initSpeed = 1;

    /// <summary>The animator on this object or below it, unless the template names another.</summary>
    public Animator? animator
    {
        // A found animator is remembered, but a failed search is not, so each read searches again
        // until there is one.
        get => field ??= transform.FindInChildren<Animator>(includeInactive: true);
        set;
    }

    /// <summary>
    /// The last state asked for here, not what the animator reports. It stays after the clip has
    /// ended, so playing the same state again takes an AcceptDuplicate variant.
    /// </summary>
    public string currentAnimationState { get; private set; } = "";

    /// <summary>A repeat of the playing state is ignored.</summary>
    public void ChangeAnimationState(string newState, float transitionDuration = Transition)
    {
        if (newState != currentAnimationState)
            ChangeAnimationStateAtTime(newState, 0, transitionDuration);
    }

    public void ChangeAnimationState(AnimationClip? clip, float transitionDuration = Transition)
    {
        if (clip is not null)
            ChangeAnimationState(clip.Name, transitionDuration);
    }

    /// <summary>Starts the state at <paramref name="time"/>, from 0 to 1, also when it is playing.</summary>
    public void ChangeAnimationStateAtTime(string newState, float time, float transitionDuration = Transition)
    {
        if (animator is null)
            return;

        // The name is recorded only once there is an animator; a request dropped for want of one
        // can therefore be repeated later.
        animator.CrossFade(newState, transitionDuration, time);
        currentAnimationState = newState;
    }

    public void ChangeAnimationStateAcceptDuplicate(string newState, float transitionDuration = Transition) =>
        ChangeAnimationStateAtTime(newState, 0, transitionDuration);

    public void ChangeAnimationStateAcceptDuplicate(
        AnimationClip? clip,
        float transitionDuration = Transition
    )
    {
        if (clip is not null)
            ChangeAnimationStateAcceptDuplicate(clip.Name, transitionDuration);
    }

    /// <summary>
    /// The name is turned into a clip first, so a name without a clip changes nothing. The
    /// AcceptDuplicate variant cross-fades by name regardless and only skips the wait.
    /// </summary>
    public Routine ChangeAndWaitAnimationState(
        string newState,
        Token cancellationToken,
        float transitionDuration = Transition
    ) => ChangeAndWaitAnimationState(GetAnimationClip(newState), cancellationToken, transitionDuration);

    public Routine ChangeAndWaitAnimationState(
        AnimationClip? clip,
        Token cancellationToken,
        float transitionDuration = Transition
    )
    {
        ChangeAnimationState(clip, transitionDuration);
        // The wait is for the full length even if the state was already playing and the change was
        // ignored.
        return WaitFor(clip, cancellationToken);
    }

    public Routine ChangeAndWaitAnimationStateAcceptDuplicate(
        string newState,
        Token cancellationToken,
        float transitionDuration = Transition
    )
    {
        ChangeAnimationStateAcceptDuplicate(newState, transitionDuration);
        return WaitFor(GetAnimationClip(newState), cancellationToken);
    }

    public Routine ChangeAndWaitAnimationStateAcceptDuplicate(
        AnimationClip? clip,
        Token cancellationToken,
        float transitionDuration = Transition
    )
    {
        ChangeAnimationStateAcceptDuplicate(clip, transitionDuration);
        return WaitFor(clip, cancellationToken);
    }

    public AnimationClip? GetAnimationClip(string? clipName) =>
        clipName is null ? null : animator?.Clips.Find(clipName);

    public AnimationClip[] GetAnimationClipsContains(string subString) =>
        [.. animator?.Clips.All.Where(clip => clip.Name.Contains(subString, StringComparison.Ordinal)) ?? []];

    /// <summary>
    /// Adds up lengths at speed 1, without regard to the animator's speed. A null or unknown name
    /// adds 0, and a name given twice counts twice.
    /// </summary>
    public float GetAnimationsClipLength(params ReadOnlySpan<string?> clipNames)
    {
        var length = 0f;
        foreach (var name in clipNames)
            length += GetAnimationClip(name)?.Length ?? 0;
        return length;
    }

    /// <summary>The time of a frame from 0 to 1, for <see cref="ChangeAnimationStateAtTime"/>.</summary>
    public float GetTimeByFrame(AnimationClip animationClip, int frame) =>
        frame / AnimationClip.FrameRate / animationClip.Length;

    public void SetAnimationSpeed(float speed) => animator?.Speed = speed;

    public void ResetAnimationSpeed() => SetAnimationSpeed(_initSpeed);

    protected override void OnCreate() => _initSpeed = animator?.Speed ?? 1;

    private async Routine WaitFor(AnimationClip? clip, Token token)
    {
        // A clip of 2 seconds at speed 0.5 takes 4. The speed is read once, so a later change does
        // not alter a running wait. At speed 0 or below the clip would never reach its end, so
        // there is no wait.
        if (clip is not null && animator is { Speed: > 0 })
            await Wait.Seconds(clip.Length / animator.Speed, token);
    }
}
