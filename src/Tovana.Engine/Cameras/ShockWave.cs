namespace Tovana.Engine.Cameras;

/// <summary>A ring that spreads from a point and bends the picture as it passes.</summary>
public sealed class ShockWave : Component
{
    /// <summary>In game seconds.</summary>
    public float Duration { get; init; } = 0.45f;

    /// <summary>The ring's last radius, in world units.</summary>
    public float Reach { get; init; } = 14;

    /// <summary>How far the fresh ring shifts the picture, in world units.</summary>
    public float Strength { get; init; } = 0.5f;

    public Vector3 Center { get; private set; }

    /// <summary>0 at the start, 1 once the ring has gone.</summary>
    public float Progress { get; private set; } = 1;

    public void Play(Vector3 center) => (Center, Progress) = (center, 0);

    protected internal override void OnUpdate() => Progress = Math.Min(1, Progress + Clock.Delta / Duration);
}
