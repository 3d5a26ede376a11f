using System.Diagnostics.CodeAnalysis;

namespace Tovana.Engine.Scenes;

/// <summary>Something that can be destroyed while others still hold it, and so can own routines, tweens and listeners.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructible
{
    /// <summary>The one test for presence: a destroyed object counts as missing.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) =>
        thing is { IsDestroyed: false };
}
