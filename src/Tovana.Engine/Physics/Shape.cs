using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tovana.Engine.Physics;

/// <summary>How far one shape is from another: negative when they overlap. The normal points out of the other.</summary>
internal readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);

/// <summary>
/// A box in the world, rounded by a radius. That covers every collider: a sphere has no extents, and a
/// capsule has them along one axis only.
/// </summary>
internal readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius)
    : ISupportMappable
{
    /// <summary>Shapes this close to each other touch.</summary>
    public const float Tolerance = 5e-4f;

    public Bounds Bounds =>
        Bounds.Around(Center, 2 * (IsUpright ? Extents : Reach(Rotation, Extents))).Grown(Radius);

    private bool IsUpright => Rotation.IsIdentity;

    /// <summary>Folds quarter turns into the extents, since upright shapes are measured exactly.</summary>
    public static Shape Of(Vector3 center, Quaternion rotation, Vector3 extents, float radius = 0)
    {
        var reach = Reach(rotation, extents);
        return Vector3.Sum(reach) <= Vector3.Sum(extents) * 1.00001f
            ? new Shape(center, Quaternion.Identity, rotation.IsIdentity ? extents : reach, radius)
            : new Shape(center, rotation, extents, radius);
    }

    public static Shape Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, Vector3.Zero, radius);

    public Shape Moved(Vector3 offset) => this with { Center = Center + offset };

    public Shape Shrunk(float margin) =>
        Radius >= margin
            ? this with
            {
                Radius = Radius - margin,
            }
            : this with
            {
                Extents = Vector3.Max(Extents - new Vector3(margin), Vector3.Zero),
            };

    public bool Holds(Vector3 point) => Sphere(point, 0).GapTo(this).Distance <= 0;

    public Gap GapTo(in Shape other)
    {
        var core =
            IsUpright && other.IsUpright ? UprightGap(Center - other.Center, Extents, other)
            : Extents == Vector3.Zero ? PointGap(other)
            : TurnedGap(other);
        return new Gap(
            core.Distance - Radius - other.Radius,
            core.Normal,
            other.Center + core.Point + core.Normal * other.Radius
        );
    }

    /// <summary>
    /// When this shape, moving along a parabola, first touches <paramref name="other"/>; null if not within
    /// <paramref name="limit"/>. Each round jumps to the plane between the two, so nothing is tunnelled through.
    /// </summary>
    public float? Sweep(Vector3 velocity, Vector3 acceleration, float limit, in Shape other, out Gap gap)
    {
        const int MaxRounds = 32;
        var time = 0f;
        gap = GapTo(other);
        for (var round = 0; round < MaxRounds && gap.Distance > Tolerance; round++)
        {
            var closing = -Vector3.Dot(velocity + acceleration * time, gap.Normal);
            var pull = -Vector3.Dot(acceleration, gap.Normal);
            var room = gap.Distance - Tolerance / 2;
            var pace = closing + MathF.Sqrt(closing * closing + 2 * pull * room);
            if (!(pace > 1e-6f))
                return null;

            time += 2 * room / pace;
            if (time > limit)
                return null;
            gap = Moved((velocity + acceleration * (time / 2)) * time).GapTo(other);
        }
        return gap.Distance <= Tolerance ? time : null;
    }

    /// <summary>How far along a ray this shape begins; null for a ray that misses it or starts inside it.</summary>
    public float? Raycast(Vector3 origin, Vector3 direction, float limit, out Vector3 normal)
    {
        if (Radius == 0)
            return RaycastBox(origin, direction, limit, out normal);

        var distance = Sphere(origin, 0).Sweep(direction, Vector3.Zero, limit, this, out var gap);
        normal = gap.Normal;
        return distance > 0 ? distance : null;
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(Extents, direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    private static Vector3 Reach(Quaternion rotation, Vector3 extents) =>
        Vector3.Abs(Vector3.Transform(Vector3.UnitX * extents, rotation))
        + Vector3.Abs(Vector3.Transform(Vector3.UnitY * extents, rotation))
        + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * extents, rotation));

    private static Gap UprightGap(Vector3 offset, Vector3 extents, in Shape other)
    {
        var apart = Vector3.Abs(offset) - extents - other.Extents;
        var outside = Vector3.Max(apart, Vector3.Zero);
        var distance = outside.Length();
        var point = Vector3.Clamp(offset, -other.Extents, other.Extents);
        if (distance > Tolerance)
            return new Gap(distance, Vector3.CopySign(outside / distance, offset), point);

        // The way out of an overlap always lies in the play plane.
        var normal =
            apart.X > apart.Y
                ? new Vector3(offset.X < 0 ? -1 : 1, 0, 0)
                : new Vector3(0, offset.Y < 0 ? -1 : 1, 0);
        return new Gap(MathF.Max(apart.X, apart.Y), normal, point);
    }

    private Gap PointGap(in Shape other)
    {
        var offset = Vector3.Transform(Center - other.Center, Quaternion.Conjugate(other.Rotation));
        var (distance, normal, point) = UprightGap(offset, Vector3.Zero, other);
        return new Gap(
            distance,
            Vector3.Transform(normal, other.Rotation),
            Vector3.Transform(point, other.Rotation)
        );
    }

    private Gap TurnedGap(in Shape other)
    {
        JVector offset = Center - other.Center;
        JQuaternion turn = Rotation;
        JQuaternion otherTurn = other.Rotation;
        if (
            NarrowPhase.Distance(
                other,
                this,
                otherTurn,
                turn,
                JVector.Zero,
                offset,
                out var point,
                out _,
                out var normal,
                out var distance
            )
        )
            return new Gap(distance, normal, point);

        return NarrowPhase.MprEpa(
            other,
            this,
            otherTurn,
            turn,
            JVector.Zero,
            offset,
            out point,
            out _,
            out normal,
            out var depth
        )
            ? new Gap(-depth, normal, point)
            : new Gap(0, ((Vector3)offset).Normalized(), offset);
    }

    private float? RaycastBox(Vector3 origin, Vector3 direction, float limit, out Vector3 normal)
    {
        var toLocal = Quaternion.Conjugate(Rotation);
        var from = Vector3.Transform(origin - Center, toLocal);
        var along = Vector3.Transform(direction, toLocal);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-6f)
            {
                // A ray that skims along a face misses, or it would trip over every seam of a floor.
                if (MathF.Abs(from[axis]) > Extents[axis] - Tolerance)
                    return null;
                continue;
            }
            var far = MathF.CopySign(Extents[axis], along[axis]);
            leave = MathF.Min(leave, (far - from[axis]) / along[axis]);
            var near = (-far - from[axis]) / along[axis];
            if (near > enter)
                (enter, normal) = (near, Vector3.Zero.WithElement(axis, -MathF.Sign(along[axis])));
        }
        normal = Vector3.Transform(normal, Rotation);
        return enter >= -Tolerance && enter <= MathF.Min(leave, limit) ? MathF.Max(enter, 0) : null;
    }
}
