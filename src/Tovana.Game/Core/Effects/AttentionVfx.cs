namespace Tovana.Game.Core.Effects;

/// <summary>The mark over an enemy that has noticed the hero.</summary>
public sealed class AttentionVfx : ParticleVfx
{
    private SceneObject? _target;

    public void SetFollowTransform(SceneObject target)
    {
        _target = target;
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    protected override void OnDisable() => _target = null;

    private void Follow()
    {
        if (_target.Exists())
            transform.Position = _target.Position;
    }
}
