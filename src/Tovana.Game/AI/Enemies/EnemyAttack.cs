using Tovana.Engine.Behaviours;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.AI.Enemies;

/// <summary>One attack. The hit itself comes from the clip's events.</summary>
public class EnemyAttack : EnemyAction
{
    private float _counter;
    private float _duration;
    private bool _canAttack;

    /// <summary>Keeps turning to the target while the attack runs.</summary>
    public bool flipOnUpdate { get; init; }

    public bool checkRangeBeforeAttack { get; init; } = true;

    protected override void OnStart()
    {
        var target = enemy.GetTargetPosition();
        Face(target);
        _canAttack = !checkRangeBeforeAttack || CheckCanAttack(enemy.center.Position, target);
        if (!_canAttack)
        {
            Play(EnemyStates.PrepareIdle);
            return;
        }

        (_counter, _duration) = (0, GetDuration());
        StartAttackAnim();
    }

    protected override Status OnTick()
    {
        if (!_canAttack)
            return Status.Success;

        _counter += Clock.Delta;
        if (flipOnUpdate)
            Face(enemy.GetTargetPosition());
        return RunningUntil(_counter >= _duration);
    }

    protected override void OnEnd() => enemy.SheatheWeapon();

    // A ray does not meet the collider that it starts in, and nobody is nearer than that.
    protected virtual bool CheckCanAttack(Vector3 enemyPos, Vector3 targetPos) =>
        playerStatus.collider.Bounds.Contains(enemyPos)
        || Physics.Raycast(enemyPos, targetPos - enemyPos, profile.GetAttackRange(), 1 << LayerMasks.Hero)
            is not null;

    protected virtual void StartAttackAnim() => Restart(EnemyStates.Attack);

    protected virtual float GetDuration() => LengthOf(EnemyStates.Attack);
}
