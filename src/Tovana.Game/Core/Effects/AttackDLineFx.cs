/*
 * Redraws a line between two moving objects in each late update, starting at once in SetTarget. If
 * either end no longer exists, the last points stay until the effect returns to the pool.
 */
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.Effects;

/// <summary>The beam from the hero's hand to an enemy that he lifts.</summary>
public sealed class AttackDLineFx : PooledBehavior
{
    public required LineRenderer lineRenderer;

    private SceneObject? _start;
    private SceneObject? _end;

    public void SetTarget(SceneObject start, SceneObject end)
    {
        (_start, _end) = (start, end);
        transform.Position = Vector3.Zero;
        Follow();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        (_start, _end) = (null, null);
        // Without this, the next use could show the old beam.
        lineRenderer.Points.Clear();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (_start.Exists() && _end.Exists())
            lineRenderer.SetPoints(_start.Position, _end.Position);
    }
}
