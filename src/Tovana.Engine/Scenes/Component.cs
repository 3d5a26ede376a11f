namespace Tovana.Engine.Scenes;

/// <summary>One behaviour of a <see cref="SceneObject"/>. A hook that throws is logged, and play goes on.</summary>
public abstract class Component : IDestructible
{
    private TokenSource? _lifetime;
    private TokenSource? _activity;
    private bool _removed;
    private bool _finished;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed => _removed || Node is { IsDestroyed: true };

    /// <summary>Ends when this component is destroyed.</summary>
    public Token Lifetime => (_lifetime ??= new TokenSource(this)).Token;

    /// <summary>Ends when this component is next switched off, or destroyed.</summary>
    public Token WhileActive => (_activity ??= new TokenSource(this)).Token;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }

    protected static World World => World.Current;
    protected static Clock Clock => World.Current.Clock;

    /// <summary>Takes this one component off its object.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;

        _removed = true;
        RefreshActivity();
        Node.Forget(this);
        Finish();
    }

    /// <summary>Once, when the finished template enters the scene, even if it is switched off. Parents come first.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Whenever the component becomes active; the first time, after every creation hook of its template.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame in which the component is active.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame, after the animation pass.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame in which the object was destroyed.</summary>
    protected virtual void OnDestroy() { }

    internal void Create()
    {
        if (IsCreated)
            return;

        IsCreated = true;
        Run(static component => component.OnCreate());
    }

    internal void RefreshActivity()
    {
        var active = IsCreated && Enabled && !_removed && Node.IsActiveInScene;
        if (active == IsActive)
            return;

        IsActive = active;
        World.Scene.Track(this, active);
        if (active)
        {
            Run(static component => component.OnEnable());
            return;
        }
        _activity?.Cancel();
        Run(static component => component.OnDisable());
    }

    internal void Finish()
    {
        if (!IsCreated || _finished)
            return;

        _finished = true;
        Run(static component => component.OnDestroy());
    }

    internal void Run(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }
}
