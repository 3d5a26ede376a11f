using Tovana.Game.Enemies.Rollers;

namespace Tovana.Game.AI.Enemies;

/// <summary>Starts the pause before the next roll, and turns back to the hero.</summary>
public sealed class EnemyRollStartCooldown : EnemyAction
{
    protected override void OnStart()
    {
        ((RollingEnemy)enemy).CooldownRollAfterAttack().Forget();
        FaceHero();
    }
}

/// <summary>A chase that shows no surprise just after a roll.</summary>
public sealed class EnemyRollChase : EnemyChase
{
    protected override bool IsCanAttend() => base.IsCanAttend() && ((RollingEnemy)enemy).canRollAfterAttack;
}

/// <summary>Is the hero in sight, and the pause between rolls over?</summary>
public sealed class EnemyCanRollAfterAttack : EnemyCanSeeHero
{
    protected override bool Holds() => ((RollingEnemy)enemy).canRollAfterAttack && base.Holds();
}

/// <summary>A roller sees nothing while it rolls.</summary>
public sealed class EnemyRollCanSeeHero : EnemyCanSeeHero
{
    protected override bool Holds() => !((RollingEnemy)enemy).isRolling && base.Holds();
}

/// <summary>A roller takes up no chase while it rolls.</summary>
public sealed class EnemyRollCanChase : EnemyCanChase
{
    protected override bool Holds() => !((RollingEnemy)enemy).isRolling && base.Holds();
}
