namespace Tovana.Engine.Signals;

/// <summary>A value that several systems share. Every write is announced.</summary>
public sealed class VariableAsset<T>(T initial) : IBroadcast
{
    public T Value
    {
        get;
        set
        {
            field = value;
            Changed.Raise(value);
        }
    } = initial;

    public EventChannel<T> Changed { get; } = new();

    int IBroadcast.ListenerCount => Changed.ListenerCount;
}

/// <summary>A list of ids that several systems share.</summary>
public sealed class IntListAsset : List<int>
{
    public void ReplaceWith(IEnumerable<int> ids)
    {
        Clear();
        AddRange(ids);
    }
}
