namespace Tovana.Game.Core;

/// <summary>The base of the game's components.</summary>
public abstract class TovanaBehavior : Component
{
    public SceneObject transform => Node;
}
