using Tovana.Engine.Graphics;

namespace Tovana.Game.Player.Aim;

/// <summary>The line between the hero and the target of the aim.</summary>
public sealed class AimLine : TovanaBehavior
{
    private LineRenderer _lineRenderer = null!;

    public void Draw(Vector3 start, Vector3 end) => _lineRenderer.SetPoints(start, end);

    public void Clear() => _lineRenderer.SetPoints();

    protected override void OnCreate() => _lineRenderer = transform.Get<LineRenderer>();
}
