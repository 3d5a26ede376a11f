/*
 * Keeps the effect on its target's position, at once in SetTarget and then in each late update; if
 * the target is gone, the effect stays where it was last placed.
 */
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.Effects;

/// <summary>The field round an enemy that the hero lifts.</summary>
public sealed class AttackDEnemyFx : PooledBehavior
{
    private SceneObject? _target;

    public void SetTarget(SceneObject target)
    {
        _target = target;
        Follow();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _target = null;
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (_target.Exists())
            transform.Position = _target.Position;
    }
}
