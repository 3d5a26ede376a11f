namespace Tovana.Game.Core.Pooling;

/// <summary>A template that the pool can build: its name, the pooled component it carries, and how to make it.</summary>
public sealed class Prefab(string name, Type componentType, Func<SceneObject> build)
{
    public string Name => name;

    public static Prefab Of<T>(Func<SceneObject> build, string? name = null)
        where T : Component, IPooling => new(name ?? typeof(T).Name, typeof(T), build);

    public bool Carries<T>() => typeof(T).IsAssignableFrom(componentType);

    public SceneObject Build() => build();
}
