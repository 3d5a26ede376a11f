using Jitter2.Dynamics.Constraints;

namespace Tovana.Engine.Physics;

/// <summary>
/// Pins the loose body on this object to another at the object's origin. Its limits count from the pose in
/// which both came loose. Removing the joint tears the limb off.
/// </summary>
public sealed class Joint : Component
{
    private readonly List<Constraint> _constraints = [];

    public required LooseBody Connected { get; init; }

    /// <summary>Degrees that the limb may lean any way.</summary>
    public float Swing { get; init; } = 50;

    /// <summary>Degrees that the limb may turn about its own length.</summary>
    public float Twist { get; init; } = 20;

    /// <summary>Ties the two bodies if both are in the solver and not tied yet.</summary>
    internal void Fasten(Jitter2.World solver)
    {
        if (Connected.Solved is not { } parent || Node.Find<LooseBody>()?.Solved is not { } limb)
            return;
        if (_constraints is [{ IsValid: true }, ..])
            return;

        var along = ((Vector3)limb.Position - Node.Position).Normalized();
        if (along.IsTiny)
            along = Node.Up;

        var socket = solver.CreateConstraint<BallSocket>(parent, limb);
        socket.Initialize(Node.Position);
        var cone = solver.CreateConstraint<ConeLimit>(parent, limb);
        cone.Initialize(along, AngularLimit.FromDegree(0, Swing));
        var twist = solver.CreateConstraint<TwistAngle>(parent, limb);
        twist.Initialize(along, along, AngularLimit.FromDegree(-Twist, Twist));
        _constraints.Clear();
        _constraints.AddRange([socket, cone, twist]);
    }

    protected override void OnDisable()
    {
        foreach (var constraint in _constraints)
            if (constraint.IsValid)
                constraint.Body1.World.Remove(constraint);
        _constraints.Clear();
    }
}
