using Tovana.Engine.Animation;

namespace Tovana.Game.Enemies.Rangers;

/// <summary>Hears the moment in a clip at which the shot leaves.</summary>
public sealed class RangerEnemyListener : TovanaBehavior
{
    public required RangerEnemy enemy;

    public void Attack() => enemy.Attack();

    protected override void OnCreate() => transform.Get<Animator>().On(nameof(Attack), Attack);
}
