namespace Tovana.Game.Elements.Cutting;

/// <summary>A decoration that its owner switches off when it dies.</summary>
public sealed class Decor : TovanaBehavior
{
    public void SetActive(bool val) => Node.Active = val;
}
