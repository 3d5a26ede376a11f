/*
 * Maps each boss tree type to the behaviour set for it, which the base class then runs from its
 * root.
 */
using Tovana.Engine.Behaviours;

namespace Tovana.Game.AI.Bosses;

public enum BossBehaviorTreeType
{
    Common,
    Stun,
    HitReact,
}

/// <summary>Swaps a boss between its three trees. None runs before the fight starts.</summary>
public sealed class BossBehaviorTreeController : BehaviorTreeController<BossBehaviorTreeType>
{
    public required Behaviour commonBehavior;
    public required Behaviour stunBehavior;
    public required Behaviour hitReactBehavior;

    /// <summary>
    /// ChangeToBehavior stores the type before it asks here, so a new enum value needs its own arm,
    /// or the change throws.
    /// </summary>
    public override Behaviour GetExternalBehavior(BossBehaviorTreeType type) =>
        type switch
        {
            BossBehaviorTreeType.Common => commonBehavior,
            BossBehaviorTreeType.Stun => stunBehavior,
            BossBehaviorTreeType.HitReact => hitReactBehavior,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    protected override void OnCreate() => SetEnable(false);
}
