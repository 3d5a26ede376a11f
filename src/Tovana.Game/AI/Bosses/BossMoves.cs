using Tovana.Engine.Behaviours;
using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.AI.Bosses;

/// <summary>Stands easy.</summary>
public sealed class BossIdle : BossAction
{
    protected override void OnStart() =>
        animationController.ChangeAnimationStateAcceptDuplicate(BossStates.Idle);
}

/// <summary>Goes in a straight line, through anything, to some point of the box around where the boss began.</summary>
public sealed class BossRandomMove : BossAction
{
    private const int Attempts = 100;
    private const float NearEnough = 0.1f;

    private Vector3 _targetPos;
    private float _minX;
    private float _maxX;
    private float _minY;
    private float _maxY;

    private BossMoveProfile Move => boss.profile.bossMoveProfile;

    // Without a box of its own the boss heads for where it began, and stops as soon as it is out of an empty box.
    protected override void OnSetUp()
    {
        base.OnSetUp();
        if (Move is not BossRandomMoveProfile box)
        {
            Log.Error("BossRandomMove: move profile is not allow");
            return;
        }

        var start = boss.initPosition;
        (_minX, _maxX) = (start.X - box.width / 2, start.X + box.width / 2);
        (_minY, _maxY) = (start.Y - box.height / 2, start.Y + box.height / 2);
    }

    protected override void OnStart()
    {
        animationController.ChangeAnimationState(BossStates.Move);
        _targetPos = Move is BossRandomMoveProfile box ? GetTargetPos(box) : boss.initPosition;
        boss.Flip(_targetPos.X > Node.Position.X);
    }

    protected override Status OnTick()
    {
        var at = Node.Position;
        if (
            at.DistanceTo(_targetPos) <= NearEnough
            || at.X < _minX
            || at.X > _maxX
            || at.Y < _minY
            || at.Y > _maxY
        )
        {
            animationController.ChangeAnimationState(BossStates.Idle);
            return Status.Success;
        }

        // Never past the mark: the world steps with the real frame time, and one long step would carry the boss
        // beyond it and out of its box, where every later stride ends at once.
        Node.Position = at.MovedTowards(_targetPos, Clock.Delta * Move.speed);
        return Status.Running;
    }

    private Vector3 GetTargetPos(BossRandomMoveProfile box)
    {
        var dice = World.Current.Random;
        for (var i = 0; i < Attempts; i++)
        {
            var candidate = new Vector3(dice.Range(_minX, _maxX), dice.Range(_minY, _maxY), 0);
            if (Node.Position.DistanceTo(candidate) >= box.minDistance)
                return candidate;
        }
        Log.Error("GetTargetPos: Could not find a valid point after multiple attempts.");
        return Node.Position;
    }
}

/// <summary>The place in a tree for a boss that teleports. None does, and it succeeds at once.</summary>
public sealed class BossTeleportMove : BossAction;
