namespace Tovana.Engine.Physics;

/// <summary>Lets physics move an object, in the shape of the collider on it. The object may still be moved by hand.</summary>
public abstract class Body : Component
{
    /// <summary>A kinematic body moves only by hand and ignores pushes. Switching this on stops the body dead.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Halt();
        }
    }

    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that the body loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>How hard a surface brakes a slide, as a share of the weight on it.</summary>
    public float Friction { get; set; } = 0.6f;

    public abstract Vector3 Velocity { get; set; }

    /// <summary>The first collider on the same object.</summary>
    public Collider? Collider => field.Exists() ? field : field = Node.Find<Collider>();

    public void AddVelocity(Vector3 change) => Velocity += change;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>An impulse away from <paramref name="center"/> that fades to nothing at <paramref name="radius"/>.</summary>
    public void AddExplosion(float force, Vector3 center, float radius)
    {
        var away = (Collider?.Bounds.Center ?? Node.Position) - center;
        var direction = away.IsTiny ? Vector3.UnitY : away.Normalized();
        AddImpulse(direction * force * MathF.Max(0, 1 - away.Length() / radius));
    }

    /// <summary>Twists the body for the length of one ordinary physics step. Characters never turn.</summary>
    public virtual void AddTorque(Vector3 torque) { }

    /// <summary>Puts the object somewhere else without passing through the triggers in between.</summary>
    public void Teleport(Vector3 position)
    {
        Node.Position = position;
        foreach (var collider in Node.FindAllInChildren<Collider>())
            collider.LastSeen = null;
    }

    private protected abstract void Halt();
}
