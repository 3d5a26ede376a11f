/*
 * Shows a landing mark for a given time, then puts itself back in the pool. SetProperties places
 * it and starts CloseIn through Clear, which takes a new token from _clearing for the countdown.
 * OnCreate records how the arrows were laid out and OnReturnToPool restores that, so a reused
 * circle starts with its arrows open again.
 */
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Enemies.Grenadiers;

/// <summary>Marks where a grenade will come down. Its arrows close in until the grenade is due.</summary>
public sealed class GrenadeTargetCircle : PooledBehavior
{
    private const string SpawnState = "WarrningCircle";
    private const string LoopState = "Warning_Circle_Loop";
    private const float ClosingShare = 0.7f;
    private const float EndScale = 0.5f;

    public required SceneObject[] arrows;
    public required SceneObject center;
    public required AnimationController animatorController;

    private readonly TokenSource _clearing;
    private (Vector3 Position, Vector3 Scale)[] _authored = [];

    public GrenadeTargetCircle() => _clearing = new(this);

    public void SetProperties(Vector3 pos, float hideAfter)
    {
        transform.Position = pos;
        Clear(hideAfter);
    }

    public void Clear(float delay) => CloseIn(delay, _clearing.Renew()).Forget();

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // Cancels a countdown that is still waiting when the circle goes back early.
        _clearing.Cancel();
        for (var i = 0; i < _authored.Length; i++)
        {
            // A tween left running would drag the arrow away from the place restored next.
            arrows[i].KillTweens();
            (arrows[i].LocalPosition, arrows[i].LocalScale) = _authored[i];
        }
    }

    protected override void OnCreate() =>
        _authored = [.. arrows.Select(arrow => (arrow.LocalPosition, arrow.LocalScale))];

    private async Routine CloseIn(float delay, Token token)
    {
        await animatorController.ChangeAndWaitAnimationStateAcceptDuplicate(SpawnState, token, 0);
        animatorController.ChangeAnimationState(LoopState);
        // The opening clip counts towards the delay: with a delay of 2 and a clip of 0.5 seconds,
        // the arrows close in over 1.5.
        var left = delay - animatorController.GetAnimationsClipLength(SpawnState);
        foreach (var arrow in arrows)
        {
            // An arrow 10 units from the center stops 3 units away, having covered 0.7 of the
            // distance.
            arrow
                .MoveLocalTo(Vector3.Lerp(arrow.LocalPosition, center.LocalPosition, ClosingShare), left)
                .Eased(Ease.Linear);
            arrow.ScaleTo(new Vector3(EndScale), left).Eased(Ease.Linear);
        }
        await Wait.Seconds(left, token);
        OnReturnToPool();
    }
}
