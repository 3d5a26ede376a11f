using Tovana.Engine.Behaviours;
using Tovana.Engine.Physics;

namespace Tovana.Game.AI.Enemies;

public enum EnemyBehaviorTreeType
{
    Common,
    Stagger,
    Fall,
    HitReact,
}

/// <summary>Swaps an enemy between its four trees. An enemy acts from the moment it exists.</summary>
public sealed class EnemyBehaviorTreeController : TovanaBehavior, IContactListener
{
    public required Behaviour commonBehavior;
    public required Behaviour staggerBehavior;
    public required Behaviour fallBehavior;
    public required Behaviour hitReactBehavior;

    private BehaviourTree _behaviorTree = null!;

    public EnemyBehaviorTreeType behaviorTreeType { get; private set; }

    public void SetEnable(bool val) => _behaviorTree.Enabled = val;

    /// <summary>Starts that tree from its root, even if it is the one that runs.</summary>
    public void ChangeToBehavior(EnemyBehaviorTreeType type)
    {
        behaviorTreeType = type;
        _behaviorTree.Run(GetExternalBehavior(type));
    }

    public Behaviour GetExternalBehavior(EnemyBehaviorTreeType type) =>
        type switch
        {
            EnemyBehaviorTreeType.Common => commonBehavior,
            EnemyBehaviorTreeType.Stagger => staggerBehavior,
            EnemyBehaviorTreeType.Fall => fallBehavior,
            EnemyBehaviorTreeType.HitReact => hitReactBehavior,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public void OnContactBegin(Contact contact) =>
        _behaviorTree.FindRunning<EnemyFall>()?.OnCollision(contact);

    protected override void OnCreate()
    {
        _behaviorTree = transform.Get<BehaviourTree>();
        _behaviorTree.Run(commonBehavior);
    }
}
