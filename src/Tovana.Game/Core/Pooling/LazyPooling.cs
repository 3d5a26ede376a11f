namespace Tovana.Game.Core.Pooling;

/// <summary>Reuses short-lived objects. It builds a new one only when none of that template is free.</summary>
public sealed class LazyPooling : SingletonBehaviour<LazyPooling>
{
    private readonly List<Prefab> _prefabs = [];
    private readonly Dictionary<Prefab, List<IPooling>> _pools = [];

    public event Action? onStart;

    public IReadOnlyList<Prefab> prefabs => _prefabs;

    /// <summary>Every instance that is handed out just now.</summary>
    public IEnumerable<IPooling> InUse =>
        _pools
            .Values.SelectMany(pool => pool)
            .Where(instance => instance.Exists() && !instance.IsAvailable());

    public void AddPrefabs(params IEnumerable<Prefab> objects)
    {
        foreach (var prefab in objects)
            if (_pools.TryAdd(prefab, []))
                _prefabs.Add(prefab);
    }

    /// <summary>An instance of the first template that carries a <typeparamref name="T"/>, and has that name if one is given.</summary>
    public T? Get<T>(string? objectName = null)
        where T : class, IPooling
    {
        if (GetPrefabForType<T>(objectName) is { } prefab)
            return Get<T>(prefab);

        Log.Error($"Prefab for {typeof(T).FullName} not found!");
        return null;
    }

    public T? Get<T>(Prefab prefab)
        where T : class, IPooling
    {
        if (!_pools.TryGetValue(prefab, out var pool))
            return null;

        var instance = FindFree<T>(pool) ?? Create<T>(prefab, pool);
        instance?.OnGetFromPool();
        return instance;
    }

    public Prefab? GetPrefabForType<T>(string? objectName = null)
    {
        foreach (var prefab in _prefabs)
            if (prefab.Carries<T>() && (objectName is null || prefab.Name == objectName))
                return prefab;
        return null;
    }

    /// <summary>Takes everything back, so that nothing of one fight is left in the next.</summary>
    public void Clear()
    {
        foreach (var pool in _pools.Values)
            ReturnAll(pool);
    }

    public void Clear<T>()
    {
        if (GetPrefabForType<T>() is { } prefab)
            ReturnAll(_pools[prefab]);
    }

    protected override void OnStart() => onStart?.Invoke();

    private static T? FindFree<T>(List<IPooling> pool)
        where T : class
    {
        // An instance that was attached to a stage went down with it.
        pool.RemoveAll(static instance => instance.IsDestroyed);
        foreach (var instance in pool)
            if (instance.IsAvailable())
                return instance as T;
        return null;
    }

    private static T? Create<T>(Prefab prefab, List<IPooling> pool)
        where T : class, IPooling
    {
        var node = prefab.Build();
        if (node.Find<T>() is not { } instance)
        {
            Log.Error("Prefab " + prefab.Name + " does not implement IPooling!");
            return null;
        }

        World.Scene.Spawn(node);
        pool.Add(instance);
        return instance;
    }

    private static void ReturnAll(List<IPooling> pool)
    {
        for (var i = 0; i < pool.Count; i++)
            if (pool[i].Exists())
                pool[i].OnReturnToPool();
    }
}
