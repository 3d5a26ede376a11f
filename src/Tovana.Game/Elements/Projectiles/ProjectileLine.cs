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
        foreach (var position in positions)
            _lineRenderer.Points.Add(position with { Z = Depth });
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
