namespace Tovana.Engine.Behaviours;

public enum Status
{
    Success,
    Failure,
    Running,
}

/// <summary>One task of a <see cref="BehaviourTree"/>. Every start is followed by exactly one end.</summary>
public abstract class Behaviour(params Behaviour[] children)
{
    private BehaviourTree? _tree;
    private TokenSource? _run;

    /// <summary>The object that carries the tree.</summary>
    public SceneObject Node => _tree!.Node;

    /// <summary>Started and not yet ended.</summary>
    public bool IsRunning { get; private set; }

    protected Behaviour[] Children { get; } = children;

    /// <summary>Ends when this run of the task does, however that comes about.</summary>
    protected Token WhileRunning => (_run ??= new TokenSource(Node)).Token;

    protected static Clock Clock => World.Current.Clock;

    /// <summary>Once, before the tree's first tick.</summary>
    protected virtual void OnSetUp() { }

    /// <summary>Each time the task starts, just before its first tick.</summary>
    protected virtual void OnStart() { }

    protected virtual Status OnTick() => Status.Success;

    /// <summary>Every frame while the task runs, after the animation pass.</summary>
    protected virtual void OnLateTick() { }

    /// <summary>When the task finishes or is interrupted, or its tree is stopped or swapped.</summary>
    protected virtual void OnEnd() { }

    /// <summary>The running task of that kind at or below this one.</summary>
    internal T? FindRunning<T>()
        where T : class
    {
        if (!IsRunning)
            return null;

        var match = this as T;
        for (var i = 0; match is null && i < Children.Length; i++)
            match = Children[i].FindRunning<T>();
        return match;
    }

    internal void SetUp(BehaviourTree tree)
    {
        if (_tree is not null)
            return;

        _tree = tree;
        OnSetUp();
        foreach (var child in Children)
            child.SetUp(tree);
    }

    // Any hook may swap the tree, which ends this task under our feet. Running is then the one answer that
    // makes every ancestor return without starting anything else.
    internal Status Tick()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart();
        }
        var status = IsRunning ? OnTick() : Status.Running;
        if (status == Status.Running || !IsRunning)
            return Status.Running;

        var swaps = _tree!.Swaps;
        End();
        return _tree.Swaps == swaps ? status : Status.Running;
    }

    internal void LateTick()
    {
        if (!IsRunning)
            return;

        OnLateTick();
        foreach (var child in Children)
            child.LateTick();
    }

    internal void End()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        foreach (var child in Children)
            child.End();
        _run?.Cancel();
        OnEnd();
    }
}
