namespace Tovana.Game.Core.Pooling;

/// <summary>
/// A pooled object as its taker holds it. The pool may take the object back and hand it to someone else at
/// any time; the loan is then empty, so a stale holder cannot move or return what is no longer its own.
/// </summary>
public readonly struct Loan<T>(T? item)
    where T : PooledBehavior
{
    private readonly int _issue = item?.Issues ?? 0;

    public T? Item => item.Exists() && !item.IsAvailable() && item.Issues == _issue ? item : null;

    public void Return() => Item?.OnReturnToPool();
}
