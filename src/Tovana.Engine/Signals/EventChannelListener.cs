namespace Tovana.Engine.Signals;

/// <summary>One line of wiring: answers a channel while its object is active.</summary>
public sealed class EventChannelListener(Action<EventChannelListener> subscribe) : Component
{
    protected override void OnCreate() => subscribe(this);
}

/// <summary>Wires channels to responses. Calls chain, so that wiring reads as a table.</summary>
public static class Wiring
{
    public static SceneObject On<T>(this SceneObject node, EventChannel<T> channel, Action<T> response) =>
        node.Listening(listener =>
            channel.Subscribe(
                listener,
                payload =>
                {
                    if (listener.IsActive)
                        response(payload);
                }
            )
        );

    public static SceneObject On<T>(this SceneObject node, EventChannel<T> channel, Action response) =>
        node.On(channel, (T _) => response());

    public static SceneObject On(this SceneObject node, EventChannel channel, Action response) =>
        node.On(channel.Untyped, response);

    private static SceneObject Listening(this SceneObject node, Action<EventChannelListener> subscribe) =>
        node.Add(new EventChannelListener(subscribe)).Node;
}
