using Tovana.Engine.Animation;

namespace Tovana.Game.Enemies;

/// <summary>Hears the moment in an attack clip at which the wind-up ends and the blow begins.</summary>
public sealed class EnemyListener : TovanaBehavior
{
    public required EnemyFxController enemyFxController;

    public void OnStartAttack() => enemyFxController.OnStartAttack();

    protected override void OnCreate() => transform.Get<Animator>().On(nameof(OnStartAttack), OnStartAttack);
}
