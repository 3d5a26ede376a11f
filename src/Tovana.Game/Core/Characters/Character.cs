namespace Tovana.Game.Core.Characters;

/// <summary>What the hero, the enemies and the bosses have in common.</summary>
public abstract class Character : TovanaBehavior
{
    public required SceneObject center;

    public abstract void Die();

    public abstract bool IsAlive();
}
