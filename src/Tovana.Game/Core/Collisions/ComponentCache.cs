/*
 * Answers which component of a type sits on a collider's object, or at or below it, without
 * searching each time. Both extension methods use one Cache per world, each with its own map,
 * keyed by the asking component and the type sought. LookUp serves a live answer from the map or
 * else searches and stores the result, and now and then sweeps out entries that no longer lead to
 * a live component.
 */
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

    /// <summary>The answers are held weakly, so that the cache keeps no destroyed component alive.</summary>
    private sealed class Cache
    {
        private readonly List<(Component, Type)> _deadKeys = [];
        private int _callCount;

        public Dictionary<(Component, Type), WeakReference<Component?>> CacheComponent { get; } = [];
        public Dictionary<(Component, Type), WeakReference<Component?>> CacheComponentInChildren { get; } =
        [];

        public T? LookUp<T>(
            Dictionary<(Component, Type), WeakReference<Component?>> map,
            Component asker,
            bool includeInactive,
            Func<SceneObject, bool, T?> search
        )
            where T : class
        {
            CleanupIfNeeded();
            // The type is part of the key, so one collider can have an answer for each type asked
            // of it, and the cast below fits.
            var key = (asker, typeof(T));
            if (map.TryGetValue(key, out var entry) && IsLive(entry, out var cached))
                return cached as T;

            // An absence is stored, but never served: the component may yet be added.
            var found = asker.Exists() ? search(asker.Node, includeInactive) : null;
            // A result that is not a Component is stored as null, yet still returned, so it is
            // searched for anew each time.
            map[key] = new WeakReference<Component?>(found as Component);
            return found;
        }

        /// <summary>
        /// False for a stored absence, a collected target and a destroyed one alike; LookUp then
        /// searches again, and the sweep drops the entry.
        /// </summary>
        private static bool IsLive(WeakReference<Component?> entry, out Component? target) =>
            entry.TryGetTarget(out target) && target.Exists();

        private void CleanupIfNeeded()
        {
            // Lookups in both maps share the count: the 200th sweeps both and starts again from 0,
            // which spreads the cost of the walk.
            if (++_callCount < CleanupThreshold)
                return;

            _callCount = 0;
            CleanupCache(CacheComponent);
            CleanupCache(CacheComponentInChildren);
        }

        // The dead are gathered first and removed after the walk.
        private void CleanupCache(Dictionary<(Component, Type), WeakReference<Component?>> map)
        {
            foreach (var (key, entry) in map)
                if (!IsLive(entry, out _))
                    _deadKeys.Add(key);
            foreach (var key in _deadKeys)
                map.Remove(key);
            // Both sweeps use this list. Keys left over from the first map would be removed from
            // the second, even where their entries are live.
            _deadKeys.Clear();
        }
    }
}
