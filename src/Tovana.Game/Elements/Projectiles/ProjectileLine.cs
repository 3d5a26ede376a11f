using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>The line that shows where a shot will go.</summary>
public sealed class ProjectileLine : PooledBehavior
{
    private const float Depth = -2;

    /// <summary>How much wider the line is while it signals.</summary>
    public float power = 0.05f;

    private LineRenderer _lineRenderer = null!;
    private float _width;

    public void ShowSignal(bool val) => _lineRenderer.Width = _width + (val ? power : 0);

    public void Draw(params ReadOnlySpan<Vector3> positions)
    {
        _lineRenderer.Points.Clear();

        // In front of the fighters, and raised against the view's slant so that it lies on the shot's path.
        var front = Vector3.UnitZ * Depth;
        var offset = front + (front - Camera.Slanted(front));
        foreach (var position in positions)
            _lineRenderer.Points.Add(position with { Z = 0 } + offset);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _lineRenderer.Points.Clear();
        ShowSignal(false);
    }

    protected override void OnCreate()
    {
        _lineRenderer = transform.Get<LineRenderer>();
        _width = _lineRenderer.Width;
    }
}
