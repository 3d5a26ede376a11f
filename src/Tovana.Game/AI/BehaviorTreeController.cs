using Tovana.Engine.Behaviours;

namespace Tovana.Game.AI;

/// <summary>Swaps the tree on its object between those that <typeparamref name="TType"/> names.</summary>
public abstract class BehaviorTreeController<TType> : TovanaBehavior
    where TType : struct, Enum
{
    public TType behaviorTreeType { get; private set; }

    protected BehaviourTree behaviorTree => field ??= transform.Get<BehaviourTree>();

    public void SetEnable(bool val) => behaviorTree.Enabled = val;

    /// <summary>Starts that tree from its root, even if it is the one that runs.</summary>
    public void ChangeToBehavior(TType type)
    {
        behaviorTreeType = type;
        behaviorTree.Run(GetExternalBehavior(type));
    }

    public abstract Behaviour GetExternalBehavior(TType type);
}
