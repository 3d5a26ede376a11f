using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tovana.Engine.Physics;

/// <summary>
/// A convex hull for the solver, around the middle of its points. It is weighed as its box: integrating a
/// hull takes milliseconds, and a platform bursts into thirty at once.
/// </summary>
internal sealed class HullShape : RigidBodyShape
{
    // Rounds the hull a little, so that even a flat one has a thickness.
    private const float Margin = 0.01f;

    private readonly Vector3[] _points;
    private readonly Vector3 _size;

    public HullShape(HullCollider hull)
    {
        var scale = hull.Node.Scale;
        Middle = hull.Points.Aggregate(Vector3.Add) / hull.Points.Count * scale;
        _points = [.. hull.Points.Select(point => point * scale - Middle)];
        _size = 2 * hull.Measure(Vector3.Abs(scale)).Extents + new Vector3(2 * Margin);
        UpdateWorldBoundingBox();
    }

    /// <summary>From the object's origin, along its axes.</summary>
    public Vector3 Middle { get; }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var (furthest, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var point in _points)
            if (Vector3.Dot(point, towards) is var along && along > reach)
                (furthest, reach) = (point, along);
        result = furthest + towards.Normalized() * Margin;
    }

    public override void GetCenter(out JVector point) => point = JVector.Zero;

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        (com, mass) = (JVector.Zero, 1);
        var spread = _size * _size / 18;
        inertia = JSymmetricMatrix.Identity;
        (inertia.M11, inertia.M22, inertia.M33) = (
            spread.Y + spread.Z,
            spread.X + spread.Z,
            spread.X + spread.Y
        );
    }
}
