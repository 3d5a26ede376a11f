using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.Effects;

/// <summary>A pooled visual effect.</summary>
public abstract class Vfx : PooledBehavior
{
    public VfxType type;

    /// <summary>Places the effect. <paramref name="rotate"/> is in degrees about each axis.</summary>
    public virtual void SetTransform(Vector3 position, Vector3? rotate = null, Vector3? scale = null)
    {
        transform.Position = position;
        if (rotate is { } degrees)
            transform.Rotation = Turn.Euler(degrees);
        if (scale is { } size)
            transform.LocalScale = size;
    }
}
