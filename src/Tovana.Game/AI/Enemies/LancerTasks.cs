using Tovana.Game.Enemies.Lancers;

namespace Tovana.Game.AI.Enemies;

/// <summary>The lunge that suits where the hero is.</summary>
public sealed class EnemyLancerAttack : EnemyAttack
{
    // Degrees from straight up.
    private const float UpWithin = 30;
    private const float DownFrom = 140;

    private LancerFxController Fx => ((LancerEnemy)enemy).lancerFxController;

    protected override void StartAttackAnim()
    {
        Restart(GetAttackClip());
        Fx.SetWarningFxActive(true);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        Fx.SetWarningFxActive(false);

        // A hit that ends the lunge is still to be judged by the way the lancer faced when it fell.
        if (enemy.IsAlive() && !enemy.isHitting && playerStatus.center.Exists())
            Face(enemy.GetTargetPosition());
    }

    private string GetAttackClip()
    {
        var toHero = enemy.GetTargetPosition() - transform.Position;
        var angle = toHero.AngleTo(Vector3.UnitY);
        var (isAbove, isBelow) =
            toHero.Length() > profile.GetAttackRange()
                ? (angle <= UpWithin, angle >= DownFrom)
                : (toHero.Y > collider.Bounds.Size.Y, toHero.Y < 0);
        return isAbove ? EnemyStates.AttackUp
            : isBelow ? EnemyStates.AttackDown
            : EnemyStates.Attack;
    }
}

/// <summary>A chase that ends at the reach of the lunge that will follow it.</summary>
public sealed class EnemyLancerChase : EnemyChase
{
    protected override bool CheckChaseDistance(Vector3 enemyPos, Vector3 heroPos)
    {
        var lance = ((LancerEnemy)enemy).damageCollider;
        var rise = heroPos.Y - enemyPos.Y;

        // Two bodies on one floor do not stand at the very same height.
        var reach =
            rise > Height ? lance.GetUpColliderDistance()
            : rise < -Constants.GroundedThreshold ? lance.GetDownColliderDistance()
            : profile.GetAttackRange();
        return MathF.Abs(enemyPos.X - heroPos.X) <= reach;
    }
}
