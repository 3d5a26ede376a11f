namespace Tovana.Engine.Async;

/// <summary>Hands out tokens, and cancels all that it has handed out so far. They also end with its owner.</summary>
public sealed class TokenSource(IDestructible owner)
{
    private int _generation;

    public Token Token => new(this, _generation);

    public void Cancel() => _generation++;

    /// <summary>Cancels what runs and gives the token for what replaces it.</summary>
    public Token Renew()
    {
        Cancel();
        return Token;
    }

    internal bool HasCancelled(int generation) => generation != _generation || owner.IsDestroyed;
}

/// <summary>The right of a routine to go on after a wait.</summary>
public readonly struct Token
{
    private readonly TokenSource? _source;
    private readonly int _generation;

    internal Token(TokenSource source, int generation) => (_source, _generation) = (source, generation);

    /// <summary>Lasts as long as the world.</summary>
    public static Token None => default;

    public bool IsCancelled => _source?.HasCancelled(_generation) ?? false;
}
