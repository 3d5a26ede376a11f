/*
 * Drives a roll with two routines and the tick, which meet in `_isRolling` and `_isEndRoll`.
 * `PrepareRoll` curls the enemy up and sets the first flag, the tick then moves it from end to
 * end, and `EndRoll` clears that flag, uncurls it and sets the second, on which the tick succeeds.
 */
using Tovana.Engine.Behaviours;
using Tovana.Game.Enemies.Rollers;

namespace Tovana.Game.AI.Enemies;

/// <summary>Curls up and rolls to the end of the platform; after an attack, to and fro several times.</summary>
public sealed class EnemyRoll : EnemyMove
{
    // It sets off this long before it has quite curled up.
    private const float Overlap = 0.05f;

    private bool _isRolling;
    private bool _isEndRoll;
    private int _rollCounter;
    private int _maxRollCount;

    public bool isRollAfterAttack { get; init; }

    private RollingEnemy Roller => (RollingEnemy)enemy;

    protected override void OnStart()
    {
        var tuning = Roller.rollingEnemyProfile;
        Head(isRollAfterAttack ? CheckIsMoveRightAfterAttack() : CheckIsMoveRight());
        // Covers the whole action, curling and uncurling included, whereas `_isRolling` covers
        // just the moving part. The roller's sight and chase conditions read this one.
        Roller.isRolling = true;
        (_rollCounter, _isEndRoll) = (0, false);
        _maxRollCount = World.Current.Random.Integer(
            tuning.minRollCountAfterAttack,
            tuning.maxRollCountAfterAttack + 1
        );
        PrepareRoll().Forget();
    }

    protected override Status OnTick()
    {
        if (!_isRolling)
            return RunningUntil(_isEndRoll);

        // Each end reached counts as one roll. With `_maxRollCount` at 3, the first two ends turn
        // it round and the third ends the action; without an attack before it, the first end does.
        if (!IsAtEnd(movingRight))
            Advance(Roller.rollingEnemyProfile.rollSpeed);
        else if (isRollAfterAttack && ++_rollCounter < _maxRollCount)
            Head(!movingRight);
        else
            EndRoll().Forget();
        return Status.Running;
    }

    // A roll that is cut short must not leave the enemy immune.
    protected override void OnEnd()
    {
        SetRolling(false);
        Roller.isRolling = false;
    }

    private bool IsAtEnd(bool right) => IsNearEdge(right) || IsHittingWall(right);

    private bool CheckIsMoveRightAfterAttack() => !IsAtEnd(right: true);

    private void SetRolling(bool rolling)
    {
        if (_isRolling != rolling)
            Roller.SetRollingFxActive(_isRolling = rolling);
    }

    private async Routine PrepareRoll()
    {
        Play(EnemyStates.IdleToRolling);
        await Wait.Seconds(LengthOf(EnemyStates.IdleToRolling) - Overlap, WhileRunning);
        SetRolling(true);
        await Wait.Seconds(Overlap, WhileRunning);
        // The end of the platform may be reached during the overlap; `EndRoll` is then playing its
        // own clip, which this one would replace.
        if (_isRolling)
            Play(EnemyStates.Rolling);
    }

    private async Routine EndRoll()
    {
        // Cleared before the first wait, so the next tick does not start a second `EndRoll`.
        SetRolling(false);
        await PlayThrough(EnemyStates.RollingToIdle);
        Play(EnemyStates.Idle);
        _isEndRoll = true;
    }
}
