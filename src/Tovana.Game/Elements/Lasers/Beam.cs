/*
 * Finds the line renderers under its node once, on creation, and gives them all the same points,
 * so derived beams only have to call Draw with their current path.
 */
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Lasers;

/// <summary>A pooled beam of light: several lines through the same points, in front of everything that it meets.</summary>
public abstract class Beam : PooledBehavior
{
    private const float Depth = -4;

    private List<LineRenderer> _lineRenderers = [];

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // Without points, Draw only clears the lines, so a beam taken again does not show its
        // former path.
        Draw();
    }

    protected static Vector3 InFront(Vector3 point) => point with { Z = Depth };

    protected static Loan<ParticleVfx> TakeFx(VfxType type, Vector3 point) =>
        new(VfxManager.Instance.Play(type, InFront(point)));

    protected override void OnCreate() => _lineRenderers = Node.FindAllInChildren<LineRenderer>();

    protected void Draw(params ReadOnlySpan<Vector3> points)
    {
        foreach (var line in _lineRenderers)
        {
            line.Points.Clear();
            foreach (var point in points)
                line.Points.Add(InFront(point));
        }
    }
}
