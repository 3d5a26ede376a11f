namespace Tovana.Engine.Scenes;

/// <summary>The tree of a world's objects, and the running of their hooks.</summary>
public sealed class Scene
{
    private readonly Roster<Component> _active = new();
    private readonly Dictionary<Type, object> _rosters = [];
    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<SceneObject> _condemned = new();
    private Action<Component, bool>? _trackers;

    public Scene() => Root.EnterScene();

    public SceneObject Root { get; } = new("Scene");

    /// <summary>Brings a finished template into the scene and runs its creation hooks.</summary>
    public SceneObject Spawn(SceneObject template, SceneObject? parent = null) =>
        (parent ?? Root).AddChild(template);

    /// <summary>The active components of a type, kept up to date, in the order in which they became active.</summary>
    public Roster<T> Active<T>()
        where T : class => (Roster<T>?)_rosters.GetValueOrDefault(typeof(T)) ?? StartRoster<T>();

    internal void Track(Component component, bool active)
    {
        if (active)
            _active.Add(component);
        else
            _active.Remove(component);

        if (active && !component.IsStarted)
            _unstarted.Enqueue(component);
        _trackers?.Invoke(component, active);
    }

    internal void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (!component.IsActive || component.IsStarted)
                continue;
            component.IsStarted = true;
            component.Run(static each => each.OnStart());
        }
    }

    internal void Update() => RunOnStarted(static each => each.OnUpdate());

    internal void LateUpdate()
    {
        // What appeared during this frame is drawn in it, so it gets its late hook too.
        StartNewComponents();
        RunOnStarted(static each => each.OnLateUpdate());
    }

    internal void AnnouncePause(bool paused) => RunOnStarted(each => each.OnApplicationPause(paused));

    internal void Condemn(SceneObject node) => _condemned.Enqueue(node);

    internal void RemoveDestroyed()
    {
        while (_condemned.TryDequeue(out var node))
            node.LeaveScene();
    }

    internal void Clear()
    {
        Root.Destroy();
        RemoveDestroyed();
    }

    private void RunOnStarted(Action<Component> hook)
    {
        foreach (var component in _active)
            if (component.IsStarted)
                component.Run(hook);
    }

    private Roster<T> StartRoster<T>()
        where T : class
    {
        var roster = new Roster<T>();
        _rosters[typeof(T)] = roster;
        _trackers += Follow;
        foreach (var component in _active)
            Follow(component, true);
        return roster;

        void Follow(Component component, bool active)
        {
            if (component is not T match)
                return;
            if (active)
                roster.Add(match);
            else
                roster.Remove(match);
        }
    }
}
