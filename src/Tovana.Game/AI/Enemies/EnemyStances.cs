using Tovana.Engine.Behaviours;

namespace Tovana.Game.AI.Enemies;

/// <summary>Stands at ease.</summary>
public sealed class EnemyIdle : EnemyAction
{
    protected override void OnStart() => Restart(EnemyStates.Idle);
}

/// <summary>Fights for balance on a shaking platform, until it is hit or the platform bursts.</summary>
public sealed class EnemyStagger : EnemyAction
{
    protected override void OnStart() => Play(EnemyStates.Stagger);
}

/// <summary>Looks round for a hero that has slipped away.</summary>
public sealed class EnemyChecking : EnemyAction
{
    private float _timer;

    protected override void OnStart()
    {
        _timer = 0;
        Restart(EnemyStates.Checking);
    }

    protected override Status OnTick()
    {
        if (_timer > LengthOf(EnemyStates.Checking))
            return Status.Success;

        _timer += Clock.Delta;
        return Status.Running;
    }
}

/// <summary>Notices the hero and takes guard, unless it is on guard already.</summary>
public class EnemyDetect : EnemyAction
{
    private Routine _detection = Routine.Done;

    protected override void OnStart() => (_detection = Detect()).Forget();

    protected override Status OnTick() => RunningUntil(_detection.IsCompleted);

    protected virtual async Routine Detect()
    {
        if (State is EnemyStates.PrepareIdle or EnemyStates.IdleToPrepare)
            return;

        FaceHero();
        enemy.Attend();
        await PlayThrough(EnemyStates.IdleToPrepare);
        Play(EnemyStates.PrepareIdle);
    }
}

/// <summary>Stays on guard, turned to the hero, so that the same hero is not noticed twice.</summary>
public sealed class EnemyGuard : EnemyAction
{
    protected override void OnStart()
    {
        FaceHero();
        Play(EnemyStates.PrepareIdle);
    }
}
