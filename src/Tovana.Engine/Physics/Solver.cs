/*
 * Keeps a Jitter2 world in line with the scene and writes its results back to the scene objects.
 * Each advance matches solver bodies to the active loose bodies, then static copies to the
 * colliders that could stop them, then takes whole fixed steps and shows poses blended by the
 * fraction left over. Bodies come first because the choice of scenery depends on which loose
 * bodies are already solved. While stepping, Jitter2 calls back into the filter, which decides
 * from each body's tag and motion type.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovana.Engine.Physics;

/// <summary>Tumbles the loose bodies with Jitter2 in fixed steps, among copies of the colliders that stop them.</summary>
internal sealed class Solver : IBroadPhaseFilter, IDisposable
{
    private const int MaxStepsPerFrame = 8;
    private const float Thinnest = 0.02f;

    private readonly PhysicsWorld _physics;
    private readonly List<LooseBody> _loose = [];
    /// <summary>
    /// Each entry keeps the shape its copy was made from, so a collider that has since moved or
    /// changed size no longer matches and is copied anew.
    /// </summary>
    private readonly List<(Collider Collider, Shape Shape, RigidBody Copy)> _scenery = [];
    private readonly HashSet<Collider> _copied = [];

    // In steps, not seconds, so that nothing leaps when slow motion changes the step.
    private float _stepsDue;

    public Solver(PhysicsWorld physics)
    {
        _physics = physics;
        Solved = new Jitter2.World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 4,
            BroadPhaseFilter = this,
        };
    }

    public int BodyCount => Solved.RigidBodies.Count;

    private Jitter2.World Solved { get; }

    public void Advance(Scene scene, Clock clock)
    {
        MatchBodies(scene);
        if (_loose.Count == 0)
            return;

        MatchScenery();
        Solved.Gravity = _physics.Gravity;
        // With 0.4 steps due, a delta of 0.03 and a step of 0.02 make 1.9: one step is taken and
        // 0.9 is left as the blend. Time beyond the cap is dropped, so a long frame slows the
        // tumbling instead of piling up work.
        _stepsDue = MathF.Min(_stepsDue + clock.Delta / clock.FixedStep, MaxStepsPerFrame);
        for (; _stepsDue >= 1; _stepsDue--)
        {
            foreach (var body in _loose)
                body.BeforeStep(clock.FixedStep);
            Solved.Step(clock.FixedStep, false);
        }

        // Parents are listed before their children, so a limb is placed after what carries it.
        foreach (var body in _loose)
            body.Show(_stepsDue);
    }

    /// <summary>
    /// One side must be static and the other dynamic, so loose bodies pass through each other.
    /// </summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape { RigidBody: { } a }
        && proxyB is RigidBodyShape { RigidBody: { } b }
        && (Stops(a, b) || Stops(b, a));

    public void Dispose() => Solved.Dispose();

    /// <summary>The collider as the solver's shape, around its centre of mass and turned as its object is.</summary>
    private static RigidBodyShape ShapeOf(Collider collider, out Vector3 center)
    {
        var node = collider.Node;
        center = collider.Shape.Center;
        if (collider is HullCollider hull)
        {
            var shape = new HullShape(hull);
            center = node.Position + Vector3.Transform(shape.Middle, node.Rotation);
            return shape;
        }

        var (extents, radius) = collider.Measure(Vector3.Abs(node.Scale));
        if (radius == 0)
            return new BoxShape(Vector3.Max(2 * extents, new Vector3(Thinnest)));
        if (extents.IsTiny)
            return new SphereShape(radius);

        // A capsule's extents lie along one axis and are half its core, while Jitter2 builds
        // capsules along Y. Extents of (0.5, 0, 0) give a length of 1, turned from Y to X.
        var capsule = new CapsuleShape(radius, 2 * extents.Length());
        return extents.Y > 0
            ? capsule
            : new TransformedShape(
                capsule,
                JMatrix.CreateFromQuaternion(Turn.Between(Vector3.UnitY, extents))
            );
    }

    private bool Stops(RigidBody scenery, RigidBody body) =>
        scenery is { MotionType: MotionType.Static, Tag: Collider obstacle }
        && body
            is { MotionType: MotionType.Dynamic, Tag: Collider { IsActive: true, IsTrigger: false } mover }
        && Space.Sees(obstacle, _physics.SolidFor(mover.Layer), Triggers.Ignore);

    private RigidBody Create(Collider collider, out Vector3 center)
    {
        var body = Solved.CreateRigidBody();
        body.Tag = collider;
        body.AddShape(ShapeOf(collider, out center));
        return body;
    }

    private void MatchBodies(Scene scene)
    {
        // This goes over the previous frame's list, where each body still has its counterpart.
        foreach (var body in _loose)
        {
            if (body.NeedsSolving)
                continue;
            Solved.Remove(body.Solved!);
            body.Leave();
        }

        _loose.Clear();
        var anyNew = false;
        foreach (var body in scene.Active<LooseBody>())
        {
            if (!body.NeedsSolving)
                continue;
            if (body.Solved is null)
            {
                var solved = Create(body.Collider!, out var center);
                // The inertia is worked out from the attached shape, so the shape must be added
                // first.
                solved.SetMassInertia(body.Mass);
                body.Enter(solved, center);
                anyNew = true;
            }
            body.FollowHand();
            _loose.Add(body);
        }

        // Joints wait until the loop above is done, so that the bodies at both ends can have their
        // counterparts.
        if (anyNew)
            foreach (var joint in scene.Active<Joint>())
                joint.Fasten(Solved);
    }

    private void MatchScenery()
    {
        // The union of what stops any loose body; the filter still decides for each pair.
        var mask = 0;
        foreach (var body in _loose)
            mask |= _physics.SolidFor(body.Node.Layer);

        // Runs backwards so that a removal does not shift entries yet to be visited.
        for (var i = _scenery.Count - 1; i >= 0; i--)
        {
            var (collider, shape, copy) = _scenery[i];
            if (collider.IsActive && collider.Shape == shape && IsScenery(collider, mask))
                continue;
            Solved.Remove(copy);
            _copied.Remove(collider);
            _scenery.RemoveAt(i);
        }

        foreach (var collider in _physics.Colliders)
        {
            if (!IsScenery(collider, mask) || !_copied.Add(collider))
                continue;
            var copy = Create(collider, out var center);
            (copy.Position, copy.Orientation) = (center, collider.Node.Rotation);
            copy.MotionType = MotionType.Static;
            _scenery.Add((collider, collider.Shape, copy));
        }
    }

    /// <summary>
    /// A collider whose loose body is solved is in the solver already, and a static copy would
    /// block it.
    /// </summary>
    private static bool IsScenery(Collider collider, int mask) =>
        Space.Sees(collider, mask, Triggers.Ignore) && collider.Node.Find<LooseBody>()?.Solved is null;
}
