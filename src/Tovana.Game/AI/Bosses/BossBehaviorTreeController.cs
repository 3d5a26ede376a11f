using Tovana.Engine.Behaviours;

namespace Tovana.Game.AI.Bosses;

public enum BossBehaviorTreeType
{
    Common,
    Stun,
    HitReact,
}

/// <summary>Swaps a boss between its three trees. None runs before the fight starts.</summary>
public sealed class BossBehaviorTreeController : TovanaBehavior
{
    public required Behaviour commonBehavior;
    public required Behaviour stunBehavior;
    public required Behaviour hitReactBehavior;

    private BehaviourTree _behaviorTree = null!;

    public BossBehaviorTreeType behaviorTreeType { get; private set; }

    public void SetEnable(bool val) => _behaviorTree.Enabled = val;

    /// <summary>Ends the running tasks, and starts that tree from its root.</summary>
    public void ChangeToBehavior(BossBehaviorTreeType type)
    {
        behaviorTreeType = type;
        _behaviorTree.Run(GetExternalBehavior(type));
    }

    public Behaviour GetExternalBehavior(BossBehaviorTreeType type) =>
        type switch
        {
            BossBehaviorTreeType.Common => commonBehavior,
            BossBehaviorTreeType.Stun => stunBehavior,
            BossBehaviorTreeType.HitReact => hitReactBehavior,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    protected override void OnCreate()
    {
        _behaviorTree = transform.Get<BehaviourTree>();
        SetEnable(false);
    }
}
