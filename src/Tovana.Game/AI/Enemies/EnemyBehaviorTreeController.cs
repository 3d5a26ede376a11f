/*
 * Maps each enemy tree type to its behaviour, and starts the common one on creation. It also
 * receives the enemy's contacts and hands them to the fall task, which kills the enemy on them.
 */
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
public sealed class EnemyBehaviorTreeController
    : BehaviorTreeController<EnemyBehaviorTreeType>,
        IContactListener
{
    public required Behaviour commonBehavior;
    public required Behaviour staggerBehavior;
    public required Behaviour fallBehavior;
    public required Behaviour hitReactBehavior;

    public override Behaviour GetExternalBehavior(EnemyBehaviorTreeType type) =>
        type switch
        {
            EnemyBehaviorTreeType.Common => commonBehavior,
            EnemyBehaviorTreeType.Stagger => staggerBehavior,
            EnemyBehaviorTreeType.Fall => fallBehavior,
            EnemyBehaviorTreeType.HitReact => hitReactBehavior,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// Unless a fall is running there is no task to find, and the contact is ignored.
    /// </summary>
    public void OnContactBegin(Contact contact) =>
        behaviorTree.FindRunning<EnemyFall>()?.OnCollision(contact);

    /// <summary>
    /// This bypasses ChangeToBehavior, so behaviorTreeType keeps its default, which reads as Common
    /// only while that is the enum's first value.
    /// </summary>
    protected override void OnCreate() => behaviorTree.Run(commonBehavior);
}
