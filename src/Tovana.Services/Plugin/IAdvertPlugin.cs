namespace Tovana.Services.Plugin;

/// <summary>The plug-in that lays medium rectangles and native adverts over the game. It speaks in names and texts.</summary>
public interface IAdvertPlugin
{
    /// <summary>The name of the receiver's method and its one argument, on the game's thread.</summary>
    event Action<string, string>? MessageSent;

    /// <summary>Never fails to the caller: what goes wrong comes back as a message.</summary>
    void Invoke(string method, params object[] arguments);
}
