using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.Effects;

/// <summary>A glowing cut that sticks to what was hit. It is in use for as long as it sticks.</summary>
public sealed class SlashDecal : PooledBehavior
{
    private SceneObject? _target;

    public void SetProperties(SceneObject target, Vector3 position, Vector3 direction)
    {
        _target = target;
        transform.SetParent(target);
        transform.Position = position;
        transform.Up = direction;
    }

    public override bool IsAvailable() => !_target.Exists();

    public override void OnReturnToPool()
    {
        _target = null;
        base.OnReturnToPool();
    }
}
