namespace Tovana.Engine.Signals;

/// <summary>Anything that can be listened to.</summary>
public interface IBroadcast
{
    int ListenerCount { get; }
}

/// <summary>A broadcast with a payload. A raise reaches every listener before it returns.</summary>
public class EventChannel<T> : IBroadcast
{
    // Replaced, never changed, so a raise walks the listeners that it found.
    private (IDestructible Owner, Action<T> Response)[] _listeners = [];

    public int ListenerCount => _listeners.Count(listener => listener.Owner.Exists());

    /// <summary>Calls <paramref name="response"/> on every raise until <paramref name="owner"/> is destroyed.</summary>
    public void Subscribe(IDestructible owner, Action<T> response) =>
        _listeners = [.. _listeners.Where(listener => listener.Owner.Exists()), (owner, response)];

    public void Raise(T payload)
    {
        foreach (var (owner, response) in _listeners)
        {
            try
            {
                if (owner.Exists())
                    response(payload);
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }
    }
}

/// <summary>A broadcast without a payload.</summary>
public sealed class EventChannel : IBroadcast
{
    internal EventChannel<bool> Untyped { get; } = new();

    public int ListenerCount => Untyped.ListenerCount;

    /// <inheritdoc cref="EventChannel{T}.Subscribe"/>
    public void Subscribe(IDestructible owner, Action response) => Untyped.Subscribe(owner, _ => response());

    public void Raise() => Untyped.Raise(true);
}
