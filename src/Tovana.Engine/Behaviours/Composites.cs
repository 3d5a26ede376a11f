namespace Tovana.Engine.Behaviours;

/// <summary>Runs its children in turn for as long as they answer <paramref name="goOn"/>.</summary>
internal sealed class InTurn(Status goOn, Behaviour[] children) : Behaviour(children)
{
    private int _current;

    protected override void OnStart() => _current = 0;

    protected override Status OnTick()
    {
        for (; _current < Children.Length; _current++)
            if (Children[_current].Tick() is var status && status != goOn)
                return status;
        return goOn;
    }
}

/// <summary>Runs a task, and ends it with <paramref name="outcome"/> in the frame that a test gives that answer.</summary>
internal sealed class Watch(Behaviour test, Status outcome, Behaviour task) : Behaviour(test, task)
{
    protected override Status OnTick()
    {
        if (Children[0].Tick() == outcome)
            return outcome;
        return IsRunning ? Children[1].Tick() : Status.Running;
    }
}

/// <summary>Turns its child's success into failure, and its failure into success.</summary>
internal sealed class Inverter(Behaviour child) : Behaviour(child)
{
    protected override Status OnTick() =>
        Children[0].Tick() switch
        {
            Status.Success => Status.Failure,
            Status.Failure => Status.Success,
            _ => Status.Running,
        };
}

/// <summary>Succeeds after a time drawn anew at each start.</summary>
internal sealed class Delay(float min, float max) : Behaviour
{
    private float _left;

    protected override void OnStart() => _left = World.Current.Random.Range(min, max);

    protected override Status OnTick() => (_left -= Clock.Delta) > 0 ? Status.Running : Status.Success;
}

/// <summary>Asks a question of the game.</summary>
internal sealed class Question(Func<bool> holds) : Behaviour
{
    protected override Status OnTick() => holds() ? Status.Success : Status.Failure;
}
