/*
 * Holds a ranger's two uses of its gun: a timed volley and a search sweep. Both start the aim,
 * redraw the projectile line every tick and finish the aim when they end, even if cut short. The
 * volley runs in a routine beside the tick, whereas the sweep is worked out in the tick itself.
 */
using Tovana.Engine.Behaviours;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Game.AI.Enemies;

/// <summary>Takes aim behind a warning line, then fires a volley.</summary>
public sealed class EnemyRangerAttack : EnemyAttack
{
    private RangerEnemy Ranger => (RangerEnemy)enemy;

    protected override bool CheckCanAttack(Vector3 enemyPos, Vector3 targetPos) =>
        enemyPos.DistanceTo(targetPos) <= profile.GetAttackRange();

    /// <summary>
    /// Adds up the steps of `Attack`, so the two must change together. A delay of 1 s, a start of
    /// 0.5, three shots of 0.4 and a finish of 0.3 give 3 s.
    /// </summary>
    protected override float GetDuration() =>
        Ranger.rangerProfile.attackDelay
        + LengthOf(EnemyStates.StartAttack)
        + LengthOf(EnemyStates.Attack) * Ranger.rangerProfile.shootCount
        + LengthOf(EnemyStates.FinishAttack);

    protected override void StartAttackAnim()
    {
        Ranger.StartAim();
        Face(enemy.GetTargetPosition());
        Attack().Forget();
    }

    protected override Status OnTick()
    {
        Ranger.DrawProjectileLine();
        return base.OnTick();
    }

    protected override void OnEnd() => Ranger.FinishAim();

    private async Routine Attack()
    {
        Play(EnemyStates.PrepareIdle);
        await Wait.Seconds(Ranger.rangerProfile.attackDelay, WhileRunning);
        await PlayThrough(EnemyStates.StartAttack);
        Ranger.ClearProjectileLine();
        for (var shot = 0; shot < Ranger.rangerProfile.shootCount; shot++)
            await animationController.ChangeAndWaitAnimationStateAcceptDuplicate(
                EnemyStates.Attack,
                WhileRunning
            );
        await PlayThrough(EnemyStates.FinishAttack);
    }
}

/// <summary>Sweeps the gun over the spot where the hero was last seen.</summary>
public sealed class EnemyRangerChecking : EnemyAction
{
    private const float Angle = 25;
    private const float Speed = 60;
    private const float Duration = 3;

    private float _timer;
    private float _currentAngle;
    private float _baseAngle;
    private bool _rising;

    private RangerEnemy Ranger => (RangerEnemy)enemy;

    protected override void OnStart()
    {
        Play(EnemyStates.PrepareIdle);
        Ranger.StartAim();
        (_timer, _currentAngle, _rising) = (0, 0, false);
        // Turns the angle from straight up into one above the horizon: 0 becomes 90, 90 becomes 0
        // and 180 becomes -90. It is taken once, before the sweep begins to move the same target.
        _baseAngle = 90 - Vector3.UnitY.AngleTo(Ranger.target.LastPosition - enemy.center.Position);
    }

    protected override Status OnTick()
    {
        // The clamp makes the angle land exactly on a limit, where the direction turns. From 0 it
        // sinks to -25 in about 0.4 s, then crosses the full 50 degrees in about 0.8 s.
        _currentAngle = Math.Clamp(_currentAngle + (_rising ? Speed : -Speed) * Clock.Delta, -Angle, Angle);
        if (MathF.Abs(_currentAngle) >= Angle)
            _rising = _currentAngle < 0;

        var sweep = Vector3.UnitX.Rotated(_baseAngle + _currentAngle) * profile.GetAttackRange();
        // The angle does not tell left from right, so the facing mirrors X: a sweep of (7, 7)
        // becomes (-7, 7) when the facing's X is -1.
        Ranger.target.SetPosition(enemy.center.Position + sweep with { X = sweep.X * enemy.Facing.X });
        Ranger.DrawProjectileLine();

        var isDone = _timer > Duration;
        _timer += Clock.Delta;
        return RunningUntil(isDone);
    }

    protected override void OnEnd() => Ranger.FinishAim();
}
