/*
 * Keeps a pooled ring on its target's position in every late update while the target exists, and
 * forgets the target on return to the pool.
 */
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Player.Aim;

/// <summary>The ring that marks a small target.</summary>
public sealed class TargetCircle : PooledBehavior
{
    private SceneObject? _target;

    public void SetTargetTransform(SceneObject target)
    {
        _target = target;
        // Places the ring at once instead of at the next late update.
        OnLateUpdate();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _target = null;
    }

    protected override void OnLateUpdate()
    {
        if (_target.Exists())
            transform.Position = _target.Position;
    }
}
