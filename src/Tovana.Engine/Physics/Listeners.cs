namespace Tovana.Engine.Physics;

/// <summary>A touch between two solid colliders, as one of them feels it.</summary>
/// <param name="Normal">Points out of the other collider.</param>
/// <param name="Velocity">This side's velocity towards the other, just before the touch.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, Vector3 Velocity);

/// <summary>Told when a collider on the same object meets a trigger, or is a trigger and meets anything.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>Told when a <see cref="CharacterBody"/> on the same object runs into something, or one runs into it.</summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact);

    void OnContactEnd(Contact contact) { }
}

internal static class Listeners
{
    /// <summary>Tells the active listeners on an object. One that throws is logged, and the rest still hear.</summary>
    public static void Tell<TListener, TNews>(SceneObject node, TNews news, Action<TListener, TNews> tell)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsActive: true } and TListener listener))
                continue;
            try
            {
                tell(listener, news);
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }
    }
}
