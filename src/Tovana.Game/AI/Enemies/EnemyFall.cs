using Tovana.Engine.Behaviours;
using Tovana.Engine.Physics;

namespace Tovana.Game.AI.Enemies;

/// <summary>Topples off a ledge, and dies on the first thing that it meets.</summary>
public sealed class EnemyFall : EnemyAction
{
    private const float Push = 5;

    private float _friction;

    public void OnCollision(Contact contact) =>
        enemy.DieByFall(-contact.Velocity, contact.Other, contact.Point);

    protected override void OnStart()
    {
        var hit = enemy.GetTakeDamageDirection();
        var side = Util.GetDirByFlipFlag(hit.X < 0);
        rigidbody.AddImpulse(side * (hit.Length() * Push - Vector3.Dot(rigidbody.Velocity, side)));

        // Or the floor would brake it short of the edge, to flail there for ever.
        (_friction, rigidbody.Friction) = (rigidbody.Friction, 0);
        FallAnim(forwards: hit.AngleTo(enemy.Facing) <= 90).Forget();
    }

    protected override Status OnTick() => Status.Running;

    protected override void OnEnd() => rigidbody.Friction = _friction;

    private async Routine FallAnim(bool forwards)
    {
        await PlayThrough(forwards ? EnemyStates.FallForwardStart : EnemyStates.FallBackwardStart);
        Play(forwards ? EnemyStates.FallForwardLoop : EnemyStates.FallBackwardLoop);
    }
}
