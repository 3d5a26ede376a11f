using System.Runtime.CompilerServices;

namespace Tovana.Engine.Async;

/// <summary>What the compiler calls to turn an <c>async</c> method into a <see cref="Routine"/>.</summary>
public sealed class RoutineBuilder
{
    private Action? _resume;

    public Routine Task { get; } = new();

    public static RoutineBuilder Create() => new();

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult() => Task.Complete(null);

    public void SetException(Exception failure) => Task.Complete(failure);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine
    {
        // The first wait moves the method's state to the heap; later ones reuse it.
        _resume ??= ((IAsyncStateMachine)machine).MoveNext;
        awaiter.OnCompleted(_resume);
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine =>
        throw new InvalidOperationException(
            "A routine may not await a task: it would leave the game's thread."
        );
}
