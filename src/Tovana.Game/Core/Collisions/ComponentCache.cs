namespace Tovana.Game.Core.Collisions;

/// <summary>Remembers which component stands behind a collider, for contacts, hits and the aim.</summary>
public static class ComponentCache
{
    private const int CleanupThreshold = 200;

    public static T? GetCachedComponent<T>(this Component component)
        where T : class
    {
        var cache = World.Current.GetOrCreate<Cache>();
        return cache.LookUp(cache.CacheComponent, component, false, static (node, _) => node.Find<T>());
    }

    public static T? GetCachedComponentInChildren<T>(this Component component, bool includeInactive = false)
        where T : class
    {
        var cache = World.Current.GetOrCreate<Cache>();
        return cache.LookUp(
            cache.CacheComponentInChildren,
            component,
            includeInactive,
            static (node, inactive) => node.FindInChildren<T>(inactive)
        );
    }

    private sealed class Cache
    {
        private int _callCount;

        public Dictionary<(Component, Type), Component> CacheComponent { get; } = [];
        public Dictionary<(Component, Type), Component> CacheComponentInChildren { get; } = [];

        public T? LookUp<T>(
            Dictionary<(Component, Type), Component> map,
            Component asker,
            bool includeInactive,
            Func<SceneObject, bool, T?> search
        )
            where T : class
        {
            CleanupIfNeeded();
            var key = (asker, typeof(T));
            if (map.TryGetValue(key, out var cached) && cached.Exists())
                return cached as T;

            // Absence is never remembered: the component may yet be added.
            var found = asker.Exists() ? search(asker.Node, includeInactive) : null;
            if (found is Component component)
                map[key] = component;
            return found;
        }

        private void CleanupIfNeeded()
        {
            if (++_callCount < CleanupThreshold)
                return;

            _callCount = 0;
            CleanupCache(CacheComponent);
            CleanupCache(CacheComponentInChildren);
        }

        private static void CleanupCache(Dictionary<(Component, Type), Component> map)
        {
            foreach (var (key, component) in map)
                if (component.IsDestroyed)
                    map.Remove(key);
        }
    }
}
