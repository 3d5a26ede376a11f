namespace Tovana.Engine.Behaviours;

/// <summary>The words in which trees are written; import them with <c>using static</c>.</summary>
public static class Trees
{
    /// <summary>One after another; fails as soon as one does.</summary>
    public static Behaviour Sequence(params Behaviour[] steps) => new InTurn(Status.Success, steps);

    /// <summary>One after another; succeeds as soon as one does.</summary>
    public static Behaviour Selector(params Behaviour[] options) => new InTurn(Status.Failure, options);

    /// <summary>Runs the task, but fails in the first frame in which the test does.</summary>
    public static Behaviour While(Behaviour test, Behaviour task) => new Watch(test, Status.Failure, task);

    /// <summary>Runs the task, but succeeds in the first frame in which the test does.</summary>
    public static Behaviour Until(Behaviour test, Behaviour task) => new Watch(test, Status.Success, task);

    public static Behaviour Not(Behaviour task) => new Inverter(task);

    public static Behaviour Check(Func<bool> holds) => new Question(holds);

    public static Behaviour Pause(float seconds) => new Delay(seconds, seconds);

    public static Behaviour Pause(float min, float max) => new Delay(min, max);
}
