namespace Tovana.Engine.Physics;

/// <summary>A world's physics: its colliders, which layers stop which, and the moving of its bodies.</summary>
public sealed class PhysicsWorld : Space, IDisposable
{
    private readonly int[] _solid = [.. Enumerable.Repeat(AllLayers, 32)];
    private readonly TriggerWatch _triggers;
    private readonly Solver _solver;

    public PhysicsWorld() => (_triggers, _solver) = (new TriggerWatch(Colliders), new Solver(this));

    public Vector3 Gravity { get; set; } = new(0, -40, 0);

    /// <summary>The colliders, and the bodies and copies of colliders that the solver holds.</summary>
    public int BodyCount => Colliders.Count + _solver.BodyCount;

    /// <summary>The mask of the layers that stop a body on <paramref name="layer"/>; at first, all of them.</summary>
    public int SolidFor(int layer) => _solid[layer];

    public void SetSolidFor(int layer, int mask) => _solid[layer] = mask;

    public void Dispose() => _solver.Dispose();

    internal void Advance(Scene scene, Clock clock)
    {
        if (clock.Delta <= 0)
            return;

        foreach (var character in scene.Active<CharacterBody>())
            character.Move(clock.Delta, this);
        _solver.Advance(scene, clock);
        _triggers.Look(clock.Delta);
    }
}
