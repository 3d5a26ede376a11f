using Jitter2.Dynamics;

namespace Tovana.Engine.Physics;

/// <summary>
/// A body that tumbles: a piece of debris or the limb of a ragdoll. It bounces off what stands still, passes
/// through other loose bodies, and costs nothing while kinematic with its collider off.
/// </summary>
public sealed class LooseBody : Body
{
    private const float TorqueTime = 0.02f;

    /// <summary>A body that moves less in a step cannot pass through anything, and is spared the costly sweep.</summary>
    private const float SafeStride = 0.25f;

    private Vector3 _velocity;
    private Vector3 _spin;
    private Vector3 _localCenter;
    private Pose _previous;
    private Vector3 _shownAt;

    public float AngularDrag { get; set; } = 0.5f;
    public float Bounce { get; set; } = 0.2f;

    /// <summary>Keeps the body at its depth, so it cannot drop off the front of a platform. It still turns freely.</summary>
    public bool StaysInPlane { get; init; } = true;

    public override Vector3 Velocity
    {
        get => Solved?.Velocity ?? _velocity;
        set
        {
            _velocity =
                IsKinematic ? Vector3.Zero
                : StaysInPlane ? value with { Z = 0 }
                : value;
            Solved?.Velocity = _velocity;
        }
    }

    /// <summary>In radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Solved?.AngularVelocity ?? _spin;
        set
        {
            _spin = IsKinematic ? Vector3.Zero : value;
            Solved?.AngularVelocity = _spin;
        }
    }

    /// <summary>Its counterpart in the solver, while it needs one.</summary>
    internal RigidBody? Solved { get; private set; }

    /// <summary>A kinematic body with its collider on is solved too, so that limbs can hang from it.</summary>
    internal bool NeedsSolving => IsActive && Collider is { } collider && (!IsKinematic || collider.IsActive);

    private Pose Current => new(Solved!.Position, Solved.Orientation);

    public override void AddTorque(Vector3 torque)
    {
        var inertia = Mass * MathF.Max(0.1f, (Collider?.Bounds.Size.LengthSquared() ?? 0) / 18);
        AngularVelocity += torque * (TorqueTime / inertia);
    }

    internal void Enter(RigidBody solved, Vector3 center)
    {
        _localCenter = Node.ToLocal(center);
        solved.Position = center;
        solved.Orientation = Node.Rotation;
        solved.AllowedMotion = StaysInPlane ? MotionAxes.All & ~MotionAxes.LinearZ : MotionAxes.All;
        solved.Velocity = _velocity;
        solved.AngularVelocity = _spin;
        solved.Friction = Friction;
        solved.Restitution = Bounce;
        Solved = solved;
        (_previous, _shownAt) = (Current, Node.Position);
    }

    internal void Leave() => (Solved, _velocity, _spin) = (null, Vector3.Zero, Vector3.Zero);

    /// <summary>Carries over to the solver any move that the game made by hand.</summary>
    internal void FollowHand()
    {
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Solved!.MotionType != motion)
            Solved.MotionType = motion;

        if (IsKinematic)
        {
            (Solved.Position, Solved.Orientation) = (Node.ToWorld(_localCenter), Node.Rotation);
            (_previous, _shownAt) = (Current, Node.Position);
            return;
        }

        var shift = Node.Position - _shownAt;
        if (shift.IsTiny)
            return;

        Solved.Position = Current.Position + shift;
        _previous = _previous with { Position = _previous.Position + shift };
    }

    internal void BeforeStep(float step)
    {
        _previous = Current;
        Solved!.AffectedByGravity = UseGravity;
        Solved.EnableCcd = Solved.Velocity.Length() * step > SafeStride;

        // The solver damps per step, which slow motion would multiply.
        Solved.Damping = (MathF.Min(1, Drag * step), MathF.Min(1, AngularDrag * step));
    }

    /// <summary>Puts the object between its last two steps.</summary>
    internal void Show(float blend)
    {
        // A sleeper is left alone, unless what carries it has moved.
        if (IsKinematic || (!Solved!.IsActive && Node.Position == _shownAt))
            return;

        var (current, scaledCenter) = (Current, _localCenter * Node.Scale);
        var rotation = Quaternion.Slerp(_previous.Rotation, current.Rotation, blend);
        Node.Rotation = rotation;
        Node.Position =
            Vector3.Lerp(_previous.Position, current.Position, blend)
            - Vector3.Transform(scaledCenter, rotation);
        _shownAt = Node.Position;
    }

    private protected override void Halt() => Velocity = AngularVelocity = Vector3.Zero;

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);
}
