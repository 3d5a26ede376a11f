namespace Tovana.Game.Core;

/// <summary>The base of the managers: a world has one of each, reached through <see cref="Instance"/>.</summary>
public abstract class SingletonBehaviour<T> : TovanaBehavior
    where T : SingletonBehaviour<T>
{
    public bool autoUnParentOnAwake = true;

    /// <summary>The registered manager, else the first in the scene, else a new one with its defaults.</summary>
    public static T Instance =>
        World.Find<T>() is { IsDestroyed: false } registered ? registered : FindOrCreate();

    protected override void OnCreate()
    {
        var registered = World.Find<T>();
        if (registered == this)
            return;

        if (registered.Exists())
        {
            Node.Destroy();
            return;
        }

        World.Provide((T)this);
        if (autoUnParentOnAwake)
            Node.SetParent(null);
    }

    private static T FindOrCreate()
    {
        var root = World.Scene.Root;
        return root.FindInChildren<T>(includeInactive: true) is { } found
            ? World.Provide(found)
            : root.AddChild(typeof(T).Name).Add(Activator.CreateInstance<T>());
    }
}
