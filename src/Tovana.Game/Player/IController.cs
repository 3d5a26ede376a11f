namespace Tovana.Game.Player;

/// <summary>One of the things the hero can be doing. Every new action first cancels them all.</summary>
public interface IController
{
    void CancelActions();
}
