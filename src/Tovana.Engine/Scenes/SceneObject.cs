namespace Tovana.Engine.Scenes;

/// <summary>
/// A named place in the scene that carries components. A new one stands outside the scene, so a template
/// is built whole and no hook runs until <see cref="Scene.Spawn"/>.
/// </summary>
public sealed class SceneObject(string name) : Placement, IDestructible
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;
    public string? Tag { get; set; }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>This object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In the scene and switched on, and so are all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    protected override Placement? Above => Parent;

    /// <summary>Adds a component. On an object that is already in the scene, it is created at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        if (IsInScene)
        {
            component.Create();
            component.RefreshActivity();
        }
        return component;
    }

    /// <summary>Adds an empty child.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new SceneObject(name) { LocalPosition = localPosition });

    /// <summary>Adopts <paramref name="child"/> with its local placement; under a live object, that spawns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    /// <summary>Moves this object under <paramref name="parent"/>, or to the top of the scene for null.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed)
            return;

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Parent?._children.Remove(this);
        Parent = parent ?? (IsInScene ? World.Current.Scene.Root : null);
        Parent?._children.Add(this);
        Invalidate();
        if (keepWorldPlacement)
            (Position, Rotation, Scale) = (position, rotation, scale);

        if (Parent is { IsDestroyed: true })
            Destroy();
        else if (Parent is { IsInScene: true } && !IsInScene)
            EnterScene();
        else
            RefreshActivity();
    }

    /// <summary>The object and all below it count as missing from now on, and leave the scene when the frame ends.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        foreach (var node in this.SelfAndDescendants())
            node.IsDestroyed = true;
        RefreshActivity();
        World.Current.Scene.Condemn(this);
    }

    public override string ToString() => Name;

    internal void EnterScene()
    {
        var nodes = this.SelfAndDescendants();
        foreach (var node in nodes)
        {
            node.IsInScene = true;
            node.IsActiveInScene = node.ShouldBeActive;
        }

        var components = nodes.SelectMany(node => node._components).ToList();
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.RefreshActivity();
    }

    internal void LeaveScene()
    {
        foreach (var component in this.SelfAndDescendants().SelectMany(node => node._components).ToList())
            component.Finish();
        Parent?._children.Remove(this);
    }

    internal void Forget(Component component) => _components.Remove(component);

    protected override void InvalidateBelow()
    {
        foreach (var child in _children)
            child.Invalidate();
    }

    private bool ShouldBeActive => IsInScene && Active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);

    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        IsActiveInScene = !IsActiveInScene;

        // By index: a hook may add components and children.
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshActivity();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshActivity();
            if (i >= _children.Count || _children[i] != child)
                i = -1; // A hook moved a child away; going over the others again does no harm.
        }
    }
}
