/*
 * Gives the tasks of an enemy's behaviour tree short ways to their enemy, the hero and the physics
 * world. The base looks the enemy up once at set-up, and the other members read through it. A
 * condition answers within a single tick, by success or failure, while an action adds helpers for
 * animation and facing and may stay running over many ticks.
 */
using Tovana.Engine.Behaviours;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Enemies;
using Tovana.Game.Player;

namespace Tovana.Game.AI.Enemies;

/// <summary>What every task of an enemy's trees knows: its enemy and the hero.</summary>
public abstract class EnemyTask : Behaviour
{
    protected static PlayerStatus playerStatus => Assets.playerStatus;
    protected static PhysicsWorld Physics => World.Current.Physics;

    protected Enemy enemy { get; private set; } = null!;
    protected SceneObject transform => Node;
    protected Collider collider => enemy.mainCollider;
    protected EnemyProfile profile => enemy.profile;

    /// <summary>
    /// An override must call this first, as `EnemyMove` does: `collider`, `profile` and the rest go
    /// through `enemy`, which is null until then.
    /// </summary>
    protected override void OnSetUp() => enemy = Node.Get<Enemy>();

    /// <summary>Whether a ray meets a platform.</summary>
    protected static bool MeetsPlace(Vector3 from, Vector3 direction, float distance) =>
        Physics.Raycast(from, direction, distance, LayerMasks.Places) is not null;
}

/// <summary>A question that an enemy's tree asks.</summary>
public abstract class EnemyCondition : EnemyTask
{
    protected abstract bool Holds();

    /// <summary>
    /// Sealed, so that a condition supplies just `Holds` and can never report that it is still
    /// running.
    /// </summary>
    protected sealed override Status OnTick() => Holds() ? Status.Success : Status.Failure;
}

/// <summary>Something that an enemy's tree makes it do.</summary>
public abstract class EnemyAction : EnemyTask
{
    protected Body rigidbody => enemy.mainRigidbody;
    protected AnimationController animationController => enemy.animationController;
    protected string State => animationController.currentAnimationState;

    protected bool Flies =>
        profile.moveType switch
        {
            EnemyMoveType.Ground => false,
            EnemyMoveType.Fly => true,
            _ => throw new ArgumentOutOfRangeException(nameof(profile.moveType)),
        };

    protected static Status RunningUntil(bool isDone) => isDone ? Status.Success : Status.Running;

    protected void Play(string state) => animationController.ChangeAnimationState(state);

    /// <summary>
    /// For a state that may be playing already, such as the attack clip that a volley repeats for
    /// each grenade.
    /// </summary>
    protected void Restart(string state) => animationController.ChangeAnimationStateAcceptDuplicate(state);

    protected Routine PlayThrough(string state) =>
        animationController.ChangeAndWaitAnimationState(state, WhileRunning);

    /// <summary>In seconds; 0 for a state that this enemy lacks.</summary>
    protected float LengthOf(string state) => animationController.GetAnimationClip(state)?.Length ?? 0;

    /// <summary>
    /// A point at exactly the enemy's own X counts as being to the right.
    /// </summary>
    protected void Face(Vector3 point) => enemy.Flip(point.X < transform.Position.X);

    protected void FaceHero() => Face(playerStatus.transform.Position);
}
