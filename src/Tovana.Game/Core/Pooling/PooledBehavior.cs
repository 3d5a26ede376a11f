namespace Tovana.Game.Core.Pooling;

/// <summary>The usual pooled component: it is free exactly while its object is switched off.</summary>
public abstract class PooledBehavior : TovanaBehavior, IPooling
{
    public virtual bool IsAvailable() => !transform.Active;

    public virtual void OnGetFromPool() => transform.Active = true;

    public virtual void OnReturnToPool() => transform.Active = false;
}
