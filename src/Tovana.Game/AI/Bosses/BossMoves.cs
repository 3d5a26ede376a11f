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

    private BossMoveProfile Move => boss.profile.bossMoveProfile;

    protected override void OnSetUp()
    {
        base.OnSetUp();
        if (Move is not BossRandomMoveProfile)
            Log.Error("BossRandomMove: move profile is not allow");
    }

    protected override void OnStart()
    {
        animationController.ChangeAnimationState(BossStates.Move);
        _targetPos = Move is BossRandomMoveProfile box ? GetTargetPos(box) : boss.initPosition;
        boss.Flip(_targetPos.X > Node.Position.X);
    }

    protected override Status OnTick()
    {
        if (Node.Position.DistanceTo(_targetPos) <= NearEnough)
        {
            animationController.ChangeAnimationState(BossStates.Idle);
            return Status.Success;
        }

        // Never past the target, or a long frame would carry the boss out of its box for good.
        Node.Position = Node.Position.MovedTowards(_targetPos, Move.speed * Clock.Delta);
        return Status.Running;
    }

    private Vector3 GetTargetPos(BossRandomMoveProfile box)
    {
        var dice = World.Current.Random;
        for (var i = 0; i < Attempts; i++)
        {
            var offset = new Vector3(
                box.width * dice.Range(-0.5f, 0.5f),
                box.height * dice.Range(-0.5f, 0.5f),
                0
            );
            if (Node.Position.DistanceTo(boss.initPosition + offset) >= box.minDistance)
                return boss.initPosition + offset;
        }
        Log.Error("GetTargetPos: Could not find a valid point after multiple attempts.");
        return Node.Position;
    }
}

/// <summary>The place in a tree for a boss that teleports. None does, and it succeeds at once.</summary>
public sealed class BossTeleportMove : BossAction;
