namespace Tovana.Engine.Behaviours;

/// <summary>Ticks one tree of tasks every frame while it is active. A tree that completes starts again.</summary>
public sealed class BehaviourTree : Component
{
    private Behaviour? _root;

    /// <summary>Counts the stops, by which a task learns that its tree has gone.</summary>
    internal int Swaps { get; private set; }

    /// <summary>
    /// Ends the running tasks; <paramref name="root"/> then starts from the top on the next tick, even if it is
    /// the tree that was running. A task may call this from any of its hooks.
    /// </summary>
    public void Run(Behaviour root)
    {
        Interrupt();
        _root = root;
    }

    /// <summary>The running task of that kind, through which an outside event reaches it.</summary>
    public T? FindRunning<T>()
        where T : class => _root?.FindRunning<T>();

    internal static void TickAll(Scene scene)
    {
        foreach (var tree in scene.Active<BehaviourTree>())
            tree.Run(static each => ((BehaviourTree)each).Tick());
    }

    protected internal override void OnLateUpdate() => _root?.LateTick();

    protected override void OnDisable() => Interrupt();

    private void Tick()
    {
        _root?.SetUp(this);
        _root?.Tick();
    }

    private void Interrupt()
    {
        Swaps++;
        _root?.End();
    }
}
