/*
 * Moves an enemy sideways by writing its position every tick, and finds obstacles with short rays
 * cast from the body's centre or side. The start picks a direction; the tick keeps running while
 * the way is clear and succeeds once it is blocked. Walkers and flyers use different probes, and a
 * flyer also climbs or sinks back to its starting height. Subclasses reuse the probes, `Head` and
 * `Advance` for their own movement.
 */
using Tovana.Engine.Behaviours;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.AI.Enemies;

/// <summary>Patrols until an edge, a wall or a comrade is in the way.</summary>
public class EnemyMove : EnemyAction
{
    private const float HeightTolerance = 0.1f;

    protected bool movingRight = true;

    private float _halfWidth;
    private float _halfHeight;

    /// <summary>The full height of the body.</summary>
    protected float Height => 2 * _halfHeight;

    protected override void OnSetUp()
    {
        base.OnSetUp();
        (_halfWidth, _halfHeight) = (collider.Bounds.Size.X / 2, collider.Bounds.Size.Y / 2);
    }

    protected override void OnStart()
    {
        Play(Flies ? EnemyStates.Fly : EnemyStates.Walk);
        Head(CheckIsMoveRight());
    }

    protected override Status OnTick() => Flies ? FlyMove() : GroundMove();

    protected virtual bool CheckIsMoveRight() =>
        Flies ? CheckFlyMoveIsMoveRight() : CheckGroundMoveIsMoveRight();

    /// <summary>
    /// Right is preferred: left is taken when right is blocked, without a look at whether left is
    /// free.
    /// </summary>
    protected virtual bool CheckGroundMoveIsMoveRight() => !IsWalkBlocked(right: true);

    protected virtual bool CheckFlyMoveIsMoveRight() => !IsNearWall(right: true);

    /// <summary>Turns to move that way.</summary>
    protected void Head(bool right)
    {
        movingRight = right;
        enemy.Flip(!right);
    }

    protected Status Advance(float speed)
    {
        transform.Position += Side(movingRight) * speed * Clock.Delta;
        return Status.Running;
    }

    protected bool IsWalkBlocked(bool right) =>
        IsNearEdge(right) || IsHittingWall(right) || IsHittingEnemy(right);

    /// <summary>
    /// Casts down from the side of the body. With a height of 2 and the centre halfway up, the ray
    /// is 1.5 long, so ground up to 0.5 below the feet still counts and a small step down is no
    /// edge.
    /// </summary>
    protected bool IsNearEdge(bool right) =>
        !MeetsPlace(enemy.center.Position + Side(right) * _halfWidth, -Vector3.UnitY, _halfHeight * 1.5f);

    protected bool IsHittingWall(bool right) =>
        MeetsPlace(enemy.center.Position, Side(right), _halfWidth * 1.5f);

    /// <summary>
    /// Looks further ahead than the walkers' test: for a body 1 wide this ray is 1.5 long, against
    /// 0.75 in `IsHittingWall`.
    /// </summary>
    protected bool IsNearWall(bool right) => MeetsPlace(enemy.center.Position, Side(right), _halfWidth * 3);

    private static Vector3 Side(bool right) => Util.GetDirByFlipFlag(!right);

    private bool IsHittingEnemy(bool right) =>
        Physics.Raycast(enemy.center.Position, Side(right), _halfWidth * 2.25f, LayerMasks.Enemy_Target)
            is not null;

    private Status GroundMove() => IsWalkBlocked(movingRight) ? Halt() : Advance(profile.normalSpeed);

    private Status FlyMove()
    {
        if (IsNearWall(movingRight))
            return Halt();
        return RegainHeight() ? Status.Running : Advance(profile.normalSpeed);
    }

    private Status Halt()
    {
        movingRight = !movingRight;
        Play(EnemyStates.Idle);
        return Status.Success;
    }

    /// <summary>Flies back towards the patrol height, if it has left it and the way is clear.</summary>
    private bool RegainHeight()
    {
        var position = transform.Position;
        var home = position with { Y = enemy.initPosition.Y };
        var gap = position.DistanceTo(home);
        // The tolerance is tested first, so the ray never gets a zero direction. At Y 3 with a
        // patrol height of 5 the gap is 2, and a platform within those 2 units makes the flyer
        // carry on sideways at its present height.
        if (gap <= HeightTolerance || MeetsPlace(position, home - position, gap))
        {
            Play(EnemyStates.Fly);
            return false;
        }

        transform.Position = position.MovedTowards(home, profile.normalSpeed * Clock.Delta);
        Play(position.Y < home.Y ? EnemyStates.FlyUp : EnemyStates.FlyDown);
        return true;
    }
}
