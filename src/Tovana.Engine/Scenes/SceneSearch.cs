namespace Tovana.Engine.Scenes;

/// <summary>Finds components and objects around a scene object. <c>Find</c> may answer null; <c>Get</c> insists.</summary>
public static class SceneSearch
{
    extension(SceneObject node)
    {
        public T? Find<T>()
            where T : class
        {
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is T match)
                    return match;
            return null;
        }

        public T Get<T>()
            where T : class => node.Find<T>() ?? throw Missing(node, typeof(T).Name);

        public List<T> FindAll<T>()
            where T : class => [.. node.Components.OfType<T>()];

        /// <summary>The first match on the object or below it, parents before children.</summary>
        public T? FindInChildren<T>(bool includeInactive = false)
            where T : class
        {
            var match = node.Find<T>();
            for (var i = 0; match is null && i < node.Children.Count; i++)
                if (IsSearched(node.Children[i], includeInactive))
                    match = node.Children[i].FindInChildren<T>(includeInactive);
            return match;
        }

        public T GetInChildren<T>(bool includeInactive = false)
            where T : class => node.FindInChildren<T>(includeInactive) ?? throw Missing(node, typeof(T).Name);

        public List<T> FindAllInChildren<T>(bool includeInactive = false)
            where T : class =>
            [.. node.SelfAndDescendants(includeInactive).SelectMany(each => each.Components).OfType<T>()];

        /// <summary>The first match on the object or above it.</summary>
        public T? FindInParents<T>()
            where T : class => node.Find<T>() ?? node.Parent?.FindInParents<T>();

        /// <summary>The first object of that name at any depth, such as a bone.</summary>
        public SceneObject Descendant(string name) =>
            node.SelfAndDescendants().Find(each => each.Name == name) ?? throw Missing(node, $"\"{name}\"");

        /// <summary>A snapshot of the object and everything below it, parents before children.</summary>
        public List<SceneObject> SelfAndDescendants(bool includeInactive = true)
        {
            List<SceneObject> nodes = [];
            Collect(node, includeInactive, nodes);
            return nodes;
        }
    }

    private static void Collect(SceneObject node, bool includeInactive, List<SceneObject> nodes)
    {
        nodes.Add(node);
        for (var i = 0; i < node.Children.Count; i++)
            if (IsSearched(node.Children[i], includeInactive))
                Collect(node.Children[i], includeInactive, nodes);
    }

    // What was destroyed on its own is gone; what went down with its parent still belongs to it.
    private static bool IsSearched(SceneObject child, bool includeInactive) =>
        child.IsDestroyed == child.Parent!.IsDestroyed && (includeInactive || child.Active);

    private static InvalidOperationException Missing(SceneObject node, string what) =>
        new($"\"{node.Name}\" has no {what}.");
}
