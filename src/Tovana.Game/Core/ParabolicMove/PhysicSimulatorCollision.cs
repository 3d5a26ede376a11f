using Tovana.Engine.Physics;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Core.ParabolicMove;

/// <summary>One predicted contact of a launch.</summary>
public sealed class PhysicSimulatorCollision
{
    public Vector3 predictedCollisionPosition;

    /// <summary>Where the body is at the contact. A jump may move it to fit the platform.</summary>
    public Vector3 predictedFuturePosition;

    /// <summary>The path flown before the step of the contact.</summary>
    public float predictedOrbitDistance;

    /// <summary>The collider of a ghost platform.</summary>
    public required Collider predictedCollisionCollider;

    /// <summary>The time flown before the step of the contact.</summary>
    public float predictedFlyTime;

    /// <summary>The very moment of the contact, up to a step after <see cref="predictedFlyTime"/>.</summary>
    public float contactTime;

    public Vector3 predictedCollisionVelocity;

    /// <summary>Points out of the platform.</summary>
    public Vector3 predictedCollisionNormal;

    public Vector3 initialVelocity;
    public int simulationStepIndex;

    private PositionType? _collisionPositionType;

    /// <summary>The side of the platform that is met. It is settled by the first read.</summary>
    public PositionType predictedCollisionPositionType => _collisionPositionType ??= GetPositionType();

    public override string ToString() =>
        $"predictedCollisionPosition {predictedCollisionPosition}, predictedFuturePosition: {predictedFuturePosition}, "
        + $"predictedCollisionVelocity = {predictedCollisionVelocity}, predictedCollisionNormal={predictedCollisionNormal}, "
        + $"predictedCollisionPositionType={predictedCollisionPositionType} ,"
        + $"predictedCollisionCollider: {predictedCollisionCollider.Node.Name}, predictedFlyTime={predictedFlyTime}";

    private PositionType GetPositionType()
    {
        var normal = predictedCollisionNormal;
        var isOnFace =
            (Vector3.Abs(normal) - Vector3.UnitX).IsTiny || (Vector3.Abs(normal) - Vector3.UnitY).IsTiny;
        var outward = isOnFace ? normal : predictedFuturePosition - predictedCollisionCollider.Bounds.Center;
        if (MathF.Abs(outward.X) > MathF.Abs(outward.Y))
            return outward.X < 0 ? PositionType.Left : PositionType.Right;
        return outward.Y > 0 ? PositionType.Above : PositionType.Bottom;
    }
}
