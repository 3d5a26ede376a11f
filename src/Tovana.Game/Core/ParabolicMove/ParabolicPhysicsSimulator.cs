using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Core.ParabolicMove;

/// <summary>
/// Tells what a launch will meet, by flying a ghost of the hero among ghosts of the platforms. The ghost
/// moves just as the hero's body does, so the answer is what the flight then meets.
/// </summary>
public sealed class ParabolicPhysicsSimulator : SingletonBehaviour<ParabolicPhysicsSimulator>
{
    /// <summary>Before each query, moves the ghosts to where their platforms are now.</summary>
    public bool updateObstacleTransforms;

    /// <summary>Positions in one run, the start included.</summary>
    public int totalIterations = 120;
    public float simulationTimestep = 0.02f;

    private readonly Space _simPhyScene = new();
    private readonly Mover _ghost = new();
    private readonly Dictionary<SceneObject, SceneObject> _obstaclePairs = [];
    private List<SceneObject> _obstacles = [];

    /// <summary>The body whose flights are predicted.</summary>
    public Body? Simulatee { get; set; }

    /// <summary>The time to the top of the arc; none for a launch that is already falling.</summary>
    public static float? CalculateTimeToTopOrbit(Vector3 startVelocity) =>
        startVelocity.Y < 0 ? null : MathF.Abs(startVelocity.Y / World.Physics.Gravity.Y);

    /// <summary>Points along a launch's parabola, over <paramref name="fallMultiplier"/> times its time to come back down.</summary>
    public static void CalculatePositions(
        Vector3 origin,
        Vector3 originVelocity,
        int count,
        float gAcceleration,
        Span<Vector3> positions,
        float fallMultiplier
    )
    {
        const float LevelLaunchTime = 5;
        if (positions.Length < count)
            return;

        var gravity = MathF.Abs(gAcceleration);
        var span =
            originVelocity.Y == 0
                ? LevelLaunchTime
                : 2 * fallMultiplier * MathF.Abs(originVelocity.Y) / gravity;
        for (var i = 0; i < count; i++)
        {
            var time = span * i / Math.Max(1, count - 1);
            positions[i] = origin + originVelocity * time - Vector3.UnitY * (gravity * time * time / 2);
        }
    }

    /// <summary>The two elevations, in degrees, at which a throw passes through <paramref name="end"/>; false when out of reach.</summary>
    public static bool AnglesBySpeed(
        Vector3 start,
        Vector3 end,
        float speed,
        float gAcceleration,
        out float lowAngle,
        out float highAngle
    )
    {
        var (reach, rise) = (((end - start) with { Y = 0 }).Length(), end.Y - start.Y);
        var (gravity, speedSquared) = (MathF.Abs(gAcceleration), speed * speed);
        var discriminant =
            speedSquared * speedSquared - gravity * (gravity * reach * reach + 2 * rise * speedSquared);
        lowAngle = highAngle = 0;
        if (discriminant < 0)
            return false;

        // As a rise over a run, which also holds for a target straight above or below.
        var root = MathF.Sqrt(discriminant);
        lowAngle = float.RadiansToDegrees(MathF.Atan2(speedSquared - root, gravity * reach));
        highAngle = float.RadiansToDegrees(MathF.Atan2(speedSquared + root, gravity * reach));
        return true;
    }

    /// <summary>The two throws that pass through <paramref name="end"/>; false, and both zero, when out of reach.</summary>
    public static bool VelocitiesBySpeed(
        Vector3 start,
        Vector3 end,
        float speed,
        float gAcceleration,
        out Vector3 lowAngleV,
        out Vector3 highAngleV
    )
    {
        var reachable = AnglesBySpeed(start, end, speed, gAcceleration, out var low, out var high);
        (lowAngleV, highAngleV) = reachable ? (Raised(low), Raised(high)) : default;
        return reachable;

        Vector3 Raised(float degrees)
        {
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
            return (((end - start) with { Y = 0 }).Normalized() * cosine + Vector3.UnitY * sine) * speed;
        }
    }

    /// <summary>Starts afresh with a new hero and the platforms of its stage.</summary>
    public void SetProperties(Body simulatee, List<SceneObject> obstacles)
    {
        if (Simulatee == simulatee)
            Simulatee = null;
        ClearGhostObjects();
        (Simulatee, _obstacles) = (simulatee, obstacles);
        CreateGhostObjects();
    }

    /// <summary>Destroys the ghosts, and the hero that they served.</summary>
    public void ClearGhostObjects()
    {
        Simulatee?.Node.Destroy();
        foreach (var ghost in _obstaclePairs.Values)
            ghost.Destroy();
        _obstaclePairs.Clear();
    }

    public void AddObstacle(SceneObject obstacle)
    {
        if (_obstaclePairs.ContainsKey(obstacle))
            return;

        _obstacles.Add(obstacle);
        CreateGhost(obstacle);
    }

    public void RemoveObstacle(SceneObject obstacle)
    {
        if (!_obstaclePairs.Remove(obstacle, out var ghost))
            return;

        _obstacles.Remove(obstacle);
        ghost.Destroy();
    }

    public SceneObject? GetGhostObstacle(SceneObject obstacle) => _obstaclePairs.GetValueOrDefault(obstacle);

    /// <summary>
    /// Where a launch lands: its first contact other than with what it starts against or only brushes. The ghost
    /// platform <paramref name="ignoreTransform"/> and its real one let the hero through until the next query.
    /// </summary>
    public PhysicSimulatorCollision? GetCollision(
        Vector3 origin,
        Vector3 velocity,
        SceneObject? ignoreTransform = null
    )
    {
        SetAside(ignoreTransform);
        return SimulateTrajectory(origin, velocity)
            .FirstOrDefault(static collision =>
                collision.contactTime > 0
                && Vector3.Dot(collision.predictedCollisionVelocity, collision.predictedCollisionNormal) < 0
            );
    }

    /// <summary>Lets the hero through one ghost platform and its real one, and makes all the others solid.</summary>
    public void SetAside(SceneObject? ignoreTransform)
    {
        foreach (var (real, ghost) in _obstaclePairs)
            real.Layer = ghost.Layer = ghost == ignoreTransform ? LayerMasks.PlaceTmp : LayerMasks.Place;
    }

    /// <summary>Every contact of a launch from where the body stands, in order.</summary>
    public PhysicSimulatorCollision[] GetCollisions(Vector3 velocity) =>
        [.. SimulateTrajectory(Simulatee?.Node.Position ?? default, velocity)];

    /// <summary>A ray against the ghost platforms, those set aside included.</summary>
    public RayHit? GetRaycastHit(Vector3 checkPos, Vector3 dir, float distance = Space.Unlimited) =>
        _simPhyScene.Raycast(checkPos, dir, distance, LayerMasks.Places, Triggers.Ignore);

    private static void MoveOnto(SceneObject ghost, SceneObject real) =>
        (ghost.LocalPosition, ghost.LocalRotation, ghost.LocalScale) = (
            real.Position,
            real.Rotation,
            real.Scale
        );

    private void CreateGhostObjects() => _obstacles.ForEach(CreateGhost);

    private void CreateGhost(SceneObject real)
    {
        var ghost = new SceneObject($"{real.Name}_Ghost") { Layer = LayerMasks.Place, Tag = real.Tag };
        MoveOnto(ghost, real);
        if (real.Find<Collider>() is { } collider)
            Util.CopyCollider(collider, ghost, _simPhyScene);
        if (real.Find<PlatformPlace>() is not null)
            ghost.Add(new PlatformPlace());
        _obstaclePairs[real] = Node.AddChild(ghost);
    }

    private IEnumerable<PhysicSimulatorCollision> SimulateTrajectory(Vector3 origin, Vector3 velocity)
    {
        if (Simulatee is not { IsDestroyed: false, Collider: { } collider } body)
            yield break;

        if (updateObstacleTransforms)
            foreach (var (real, ghost) in _obstaclePairs)
                MoveOnto(ghost, real);

        _ghost.Place(collider, origin);
        (_ghost.Velocity, _ghost.Friction) = (velocity with { Z = 0 }, body.Friction);
        var distance = 0f;
        for (var step = 1; step < totalIterations; step++)
        {
            var (from, time) = (_ghost.Position, (step - 1) * simulationTimestep);
            _ghost.Advance(simulationTimestep, World.Physics.Gravity, _simPhyScene, 1 << LayerMasks.Place);
            for (var i = 0; i < _ghost.Impacts.Count; i++)
            {
                var (contact, position, delay) = _ghost.Impacts[i];
                yield return new PhysicSimulatorCollision
                {
                    predictedCollisionCollider = contact.Other,
                    predictedCollisionPosition = contact.Point,
                    predictedCollisionNormal = contact.Normal,
                    predictedCollisionVelocity = contact.Velocity,
                    predictedFuturePosition = position,
                    predictedOrbitDistance = distance,
                    predictedFlyTime = time,
                    contactTime = time + delay,
                    initialVelocity = velocity,
                    simulationStepIndex = step,
                };
            }
            distance += from.DistanceTo(_ghost.Position);
        }
    }
}
