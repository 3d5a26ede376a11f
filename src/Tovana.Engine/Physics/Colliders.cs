/*
 * Gives each kind of collider its dimensions and reduces them to half extents plus a rounding
 * radius, from which the base class builds the world shape. Setters go through Reshape, which
 * marks the cached shape as stale, so Measure runs again at the next read of Shape or Bounds. The
 * scale handed to Measure is already absolute.
 */
namespace Tovana.Engine.Physics;

/// <summary>
/// The order matters: the capsule uses the value as a vector index.
/// </summary>
public enum Axis
{
    X,
    Y,
    Z,
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    public override BoxCollider Copy(Space? space = null) =>
        new()
        {
            Space = space,
            IsTrigger = IsTrigger,
            Center = Center,
            Size = Size,
        };

    internal override (Vector3 Extents, float Radius) Measure(Vector3 scale) =>
        (Vector3.Abs(Size) * scale / 2, 0);
}

public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public override SphereCollider Copy(Space? space = null) =>
        new()
        {
            Space = space,
            IsTrigger = IsTrigger,
            Center = Center,
            Radius = Radius,
        };

    /// <summary>
    /// The largest scale counts, so the sphere stays round under uneven scaling.
    /// </summary>
    internal override (Vector3 Extents, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public Axis Axis { get; init; } = Axis.Y;

    public override CapsuleCollider Copy(Space? space = null) =>
        new()
        {
            Space = space,
            IsTrigger = IsTrigger,
            Center = Center,
            Radius = Radius,
            Height = Height,
            Axis = Axis,
        };

    internal override (Vector3 Extents, float Radius) Measure(Vector3 scale)
    {
        var along = (int)Axis;
        // The thicker of the two cross axes sets the radius. The core is what remains of half the
        // height: radius 0.5 and height 2 leave 0.5 either way. Scaled by 2 across only, the
        // radius is 1 and the core 0, a sphere.
        var radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        return (Vector3.Zero.WithElement(along, MathF.Max(0, Height / 2 * scale[along] - radius)), radius);
    }
}

/// <summary>The convex hull of some points, for debris. It tumbles as the hull; queries see the box around it.</summary>
public sealed class HullCollider : Collider
{
    private readonly Vector3 _size;

    public HullCollider(IReadOnlyList<Vector3> points)
    {
        // Needs at least one point. The box is measured once, so later changes to the list would
        // not reach it.
        var box = points.Aggregate(new Bounds(points[0], points[0]), (all, point) => all.Including(point));
        (Points, Center, _size) = (points, box.Center, box.Size);
    }

    /// <summary>In the object's own space.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>
    /// Shares the list of points; the constructor derives centre and size from it again.
    /// </summary>
    public override HullCollider Copy(Space? space = null) =>
        new(Points) { Space = space, IsTrigger = IsTrigger };

    internal override (Vector3 Extents, float Radius) Measure(Vector3 scale) => (_size * scale / 2, 0);
}
