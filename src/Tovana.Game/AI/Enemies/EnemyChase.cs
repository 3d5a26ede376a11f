/*
 * Moves an enemy towards the hero until it is blocked or near enough, and then succeeds. OnStart
 * turns it to the hero and starts a routine that may first play a start of surprise, while
 * _running holds the ticks back. After that, each tick goes through CloseIn, and ground and flight
 * differ only in their test for an obstacle.
 */
using Tovana.Engine.Behaviours;
using Tovana.Game.Enemies;

namespace Tovana.Game.AI.Enemies;

/// <summary>Closes in on the hero until it is near enough or can go no further.</summary>
public class EnemyChase : EnemyMove
{
    private const float RightBelow = 0.1f;

    private bool _running;

    protected override void OnStart()
    {
        HeadForHero();
        PlayChaseAnim(Flies ? EnemyStates.Fly : EnemyStates.Run).Forget();
    }

    protected override Status OnTick()
    {
        if (!_running)
            return Status.Running;
        return Flies ? FlyChase() : GroundChase();
    }

    protected virtual Status GroundChase() => CloseIn(IsWalkBlocked(!enemy.isFlip));

    protected virtual Status FlyChase() => CloseIn(IsNearWall(!enemy.isFlip));

    /// <summary>Whether the chase begins with a start of surprise.</summary>
    protected virtual bool IsCanAttend() => State is EnemyStates.Idle or EnemyStates.Walk or EnemyStates.Fly;

    /// <summary>
    /// Melee measures only across, so height does not count. Others also stop almost straight above
    /// or below the hero: with a chaseRange of 5, a hero 0.05 across and 8 up is near enough.
    /// </summary>
    protected virtual bool CheckChaseDistance(Vector3 enemyPos, Vector3 heroPos)
    {
        var across = MathF.Abs(enemyPos.X - heroPos.X);
        return profile.attackType == EnemyAttackType.Melee
            ? across <= profile.GetAttackRange()
            : across <= RightBelow || enemyPos.DistanceTo(heroPos) <= profile.chaseRange;
    }

    private Status CloseIn(bool isBlocked)
    {
        if (isBlocked || CheckChaseDistance(transform.Position, playerStatus.transform.Position))
            return Status.Success;

        // The caller has tested for an obstacle before this turn, so with the facing from before
        // it.
        HeadForHero();
        return Advance(profile.chaseSpeed);
    }

    private void HeadForHero() => Head(transform.Position.X < playerStatus.transform.Position.X);

    private async Routine PlayChaseAnim(string chaseState)
    {
        _running = false;
        if (IsCanAttend())
        {
            enemy.AttendAndAction();
            await PlayThrough(EnemyStates.IdleToChase);
        }
        _running = true;
        Play(chaseState);
    }
}
