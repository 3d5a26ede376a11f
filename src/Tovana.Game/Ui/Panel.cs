namespace Tovana.Game.Ui;

/// <summary>One screen of the game, shown and hidden as a whole.</summary>
public class Panel : TovanaBehavior
{
    public virtual void Show() => Node.Active = true;

    public virtual void Hide() => Node.Active = false;
}
