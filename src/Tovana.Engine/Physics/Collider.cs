namespace Tovana.Engine.Physics;

/// <summary>
/// The room that an object takes up. It follows the object at once, however that is moved, turned or scaled.
/// </summary>
public abstract class Collider : Component
{
    private Shape _shape;
    private Bounds _bounds;
    private int _version = -1;

    /// <summary>A trigger stops nothing; it reports what enters it, on any layer.</summary>
    public bool IsTrigger { get; set; }

    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Where the collider lives, if not in the world's own physics.</summary>
    public Space? Space { get; init; }

    public string? Tag => Node.Tag;
    public int Layer => Node.Layer;

    /// <summary>In the world; right even while the collider is switched off.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    internal ref readonly Shape Shape
    {
        get
        {
            Refresh();
            return ref _shape;
        }
    }

    /// <summary>Counts the times it was switched on, so that a pooled object enters a trigger afresh.</summary>
    internal int Life { get; private set; }

    /// <summary>Where the triggers last saw its centre; null when it did not travel from there.</summary>
    internal Vector3? LastSeen { get; set; }

    /// <summary>The nearest point of the collider: <paramref name="point"/> itself when that lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Shape.Sphere(point, 0).GapTo(Shape) is { Distance: > 0 } gap ? gap.Point : point;

    /// <summary>A new collider of the same shape, for another object.</summary>
    public abstract Collider Copy(Space? space = null);

    protected override void OnEnable()
    {
        Life++;
        LastSeen = null;
        (Space ?? World.Physics).Colliders.Add(this);
    }

    protected override void OnDisable() => (Space ?? World.Physics).Colliders.Remove(this);

    internal abstract (Vector3 Extents, float Radius) Measure(Vector3 scale);

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        _version = -1;
    }

    private void Refresh()
    {
        if (_version == Node.Version)
            return;

        _version = Node.Version;
        var (extents, radius) = Measure(Vector3.Abs(Node.Scale));
        _shape = Shape.Of(Node.ToWorld(Center), Node.Rotation, extents, radius);
        _bounds = _shape.Bounds;
    }
}
