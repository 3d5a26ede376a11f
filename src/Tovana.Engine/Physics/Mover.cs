namespace Tovana.Engine.Physics;

/// <summary>
/// Moves a collider's shape along its exact parabola, and slides it along what it meets. The path does not
/// depend on how time is cut into steps, so a rehearsal of a flight and the flight itself agree.
/// </summary>
public sealed class Mover
{
    // The shape is swept this much smaller than it is, so that it glides over the seams of flush platforms.
    private const float Skin = 0.005f;
    private const float Still = 1e-3f;
    private const int MaxLegs = 12;

    private readonly List<Contact> _supports = [];
    private readonly List<Impact> _impacts = [];
    private readonly List<Collider> _nearby = [];
    private Shape _shape;
    private Collider? _self;
    private bool _wasPlaced;

    public Vector3 Position { get; private set; }
    public Vector3 Velocity { get; set; }

    /// <summary>How hard a surface brakes a slide, as a share of the weight on it.</summary>
    public float Friction { get; set; }

    /// <summary>What it rests on or slides along.</summary>
    public IReadOnlyList<Contact> Supports => _supports;

    /// <summary>What it ran into during the last advance, in order. After a placing, also what it was put against.</summary>
    public IReadOnlyList<Impact> Impacts => _impacts;

    /// <summary>Takes the shape of <paramref name="collider"/> as it would be with its object at <paramref name="position"/>.</summary>
    public void Place(Collider collider, Vector3 position)
    {
        _self = collider;
        _shape = collider.Shape.Moved(-collider.Node.Position).Shrunk(Skin);
        Position = position;
        _wasPlaced = true;
    }

    /// <summary>Moves on for <paramref name="duration"/> among the solid colliders on the layers of <paramref name="mask"/>.</summary>
    public void Advance(float duration, Vector3 gravity, Space space, int mask)
    {
        _impacts.Clear();
        GatherNearby(space, mask, (Velocity.Length() + gravity.Length() * duration) * duration);
        LeaveOverlaps();
        if (_wasPlaced)
            FeelAround();

        var time = 0f;
        for (var leg = 0; leg < MaxLegs && time < duration; leg++)
        {
            var span = duration - time;
            var acceleration = Brace(gravity, ref span);
            span = TimeSupported(acceleration, span);
            var obstacle = FirstObstacle(acceleration, ref span, out var gap);
            Position += Travel(acceleration, span);
            Velocity += acceleration * span;
            time += span;
            if (obstacle is not null)
                Meet(obstacle, gap, time);
        }
        if (Velocity.Length() < Still && _supports.Count > 0)
            Velocity = Vector3.Zero;
    }

    private Vector3 Travel(Vector3 acceleration, float time) => (Velocity + acceleration * (time / 2)) * time;

    private void GatherNearby(Space space, int mask, float reach)
    {
        _nearby.Clear();
        var region = _shape.Moved(Position).Bounds.Grown(reach + 1);
        foreach (var collider in space.Colliders)
            if (
                collider != _self
                && Space.Sees(collider, mask, Triggers.Ignore)
                && region.Intersects(collider.Bounds)
            )
                _nearby.Add(collider);
    }

    private void LeaveOverlaps()
    {
        foreach (var collider in _nearby)
        {
            var gap = _shape.Moved(Position).GapTo(collider.Shape);
            if (gap.Distance >= 0)
                continue;
            Position += gap.Normal * (Skin - gap.Distance);
            _wasPlaced = true;
        }
    }

    private void FeelAround()
    {
        _wasPlaced = false;
        _supports.Clear();
        foreach (var collider in _nearby)
        {
            var gap = _shape.Moved(Position).GapTo(collider.Shape);
            var contact = new Contact(collider, gap.Point, gap.Normal, Velocity);
            var isOnFace = gap.Distance <= 2 * Skin && !IsAtSharpEdge(gap.Normal, collider);
            if (isOnFace && Vector3.Dot(Velocity, gap.Normal) <= Still)
                _supports.Add(contact);
        }
        foreach (var contact in _supports)
            _impacts.Add(new Impact(contact, Position, 0));
    }

    private bool IsAtSharpEdge(Vector3 normal, Collider collider) =>
        _shape.Radius + collider.Shape.Radius == 0
        && collider.Shape.Rotation.IsIdentity
        && MathF.Abs(normal.X * normal.Y) > 0.01f;

    private Shape Probe(Vector3 normal, Vector3 position) => _shape.Moved(position - normal * (3 * Skin));

    private bool Holds(Contact support, Vector3 position) =>
        Probe(support.Normal, position).GapTo(support.Other.Shape).Distance <= 0;

    /// <summary>What it leans on from one side. Astride a seam, that is whichever lies under its middle.</summary>
    private Collider? SurfaceAgainst(Vector3 normal)
    {
        var probe = Probe(normal, Position);
        var (surface, nearest) = ((Collider?)null, float.PositiveInfinity);
        foreach (var collider in _nearby)
            if (
                probe.GapTo(collider.Shape) is { Distance: <= 0 } gap
                && gap.Point.DistanceTo(probe.Center) is var distance
                && distance < nearest
            )
                (surface, nearest) = (collider, distance);
        return surface;
    }

    /// <summary>What is left of gravity once the supports have pushed back and braked.</summary>
    private Vector3 Brace(Vector3 gravity, ref float span)
    {
        var acceleration = gravity;
        for (var i = _supports.Count - 1; i >= 0; i--)
        {
            var normal = _supports[i].Normal;
            var leaving = Vector3.Dot(Velocity, normal);
            if (leaving > Still || SurfaceAgainst(normal) is not { } surface)
            {
                _supports.RemoveAt(i);
                continue;
            }

            Velocity -= normal * leaving;
            _supports[i] = _supports[i] with { Other = surface };
            var pressure = -Vector3.Dot(acceleration, normal);
            if (pressure >= -Still)
                acceleration += normal * pressure;
            else
                _supports.RemoveAt(i);
        }

        var brake = Friction * (acceleration - gravity).Length();
        var speed = Velocity.Length();
        if (brake == 0)
            return acceleration;
        if (speed < Still)
            return acceleration.MovedTowards(Vector3.Zero, brake);

        span = MathF.Min(span, speed / brake);
        return acceleration - Velocity * (brake / speed);
    }

    /// <summary>How much of <paramref name="span"/> passes before it slides off the end of a support.</summary>
    private float TimeSupported(Vector3 acceleration, float span)
    {
        foreach (var support in _supports)
        {
            if (Holds(support, Position + Travel(acceleration, span)))
                continue;

            var held = 0f;
            for (var halving = 0; halving < 16; halving++)
            {
                var middle = (held + span) / 2;
                if (Holds(support, Position + Travel(acceleration, middle)))
                    held = middle;
                else
                    span = middle;
            }
        }
        return span;
    }

    private Collider? FirstObstacle(Vector3 acceleration, ref float span, out Gap gap)
    {
        Collider? first = null;
        gap = default;
        var shape = _shape.Moved(Position);
        foreach (var collider in _nearby)
            if (shape.Sweep(Velocity, acceleration, span, collider.Shape, out var touch) is { } time)
                (first, span, gap) = (collider, time, touch);
        return first;
    }

    private void Meet(Collider obstacle, Gap gap, float time)
    {
        Position += gap.Normal * (Skin - gap.Distance);
        var closing = Vector3.Dot(Velocity, gap.Normal);
        if (closing > 0)
            return;

        var contact = new Contact(SurfaceAgainst(gap.Normal) ?? obstacle, gap.Point, gap.Normal, Velocity);
        Velocity -= gap.Normal * closing;
        _supports.Add(contact);
        _impacts.Add(new Impact(contact, Position, time));
    }

    /// <summary>A contact, with where the mover was and how far into the advance.</summary>
    public readonly record struct Impact(Contact Contact, Vector3 Position, float Time);
}
