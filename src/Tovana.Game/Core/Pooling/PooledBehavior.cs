namespace Tovana.Game.Core.Pooling;

/// <summary>The usual pooled component: it is free exactly while its object is switched off.</summary>
public abstract class PooledBehavior : TovanaBehavior, IPooling
{
    /// <summary>How often it has been handed out, by which a <see cref="Loan{T}"/> knows its own turn.</summary>
    internal int Issues { get; private set; }

    public virtual bool IsAvailable() => !transform.Active;

    public virtual void OnGetFromPool()
    {
        Issues++;
        transform.Active = true;
    }

    public virtual void OnReturnToPool() => transform.Active = false;
}
