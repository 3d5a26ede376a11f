using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tovana.Engine.Async;

/// <summary>
/// The result of an <c>async</c> method that the frame loop resumes. It runs at once up to its first
/// <see cref="Wait"/>. A cancelled wait never resumes, so nothing after it runs, in this routine or in
/// those that await it, not even a <c>finally</c>: cleaning up is the canceller's job.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public class Routine : INotifyCompletion
{
    private Action? _continuation;
    private ExceptionDispatchInfo? _failure;

    internal Routine() { }

    /// <summary>A routine with nothing left to do.</summary>
    public static Routine Done { get; } = new() { IsCompleted = true };

    public bool IsCompleted { get; private set; }

    /// <summary>Lets the routine run on its own. A failure is logged.</summary>
    public void Forget()
    {
        if (!IsCompleted)
            _continuation += Forget;
        else if (_failure is not null)
            Log.Error(_failure.SourceException);
    }

    public Routine GetAwaiter() => this;

    public void GetResult() => _failure?.Throw();

    public void OnCompleted(Action continuation) => _continuation += continuation;

    internal void Complete(Exception? failure)
    {
        IsCompleted = true;
        _failure = failure is null ? null : ExceptionDispatchInfo.Capture(failure);
        _continuation?.Invoke();
    }
}
