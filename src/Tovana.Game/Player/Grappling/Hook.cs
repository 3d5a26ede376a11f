namespace Tovana.Game.Player.Grappling;

/// <summary>The hook tip of one skin, and the colour of the rope that goes with it.</summary>
public sealed class Hook : TovanaBehavior
{
    public required int id;
    public required Color ropeColor;
}
