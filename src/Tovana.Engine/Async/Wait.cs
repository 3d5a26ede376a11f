using System.Runtime.CompilerServices;

namespace Tovana.Engine.Async;

/// <summary>A pause in a <see cref="Routine"/>. It allocates nothing, so a routine may wait every frame.</summary>
public readonly struct Wait : INotifyCompletion
{
    internal float Length { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal Token Token { get; private init; }
    private bool MayBeSkipped { get; init; }

    public bool IsCompleted => MayBeSkipped && Length <= 0 && !Token.IsCancelled;

    /// <summary>Game time. No time at all does not pause.</summary>
    public static Wait Seconds(float seconds, Token token) =>
        new()
        {
            Length = seconds,
            Token = token,
            MayBeSkipped = true,
        };

    /// <summary>Real time, which slow motion does not stretch.</summary>
    public static Wait RealSeconds(float seconds, Token token) =>
        Seconds(seconds, token) with
        {
            IsRealTime = true,
        };

    public static Wait NextFrame(Token token) => new() { Token = token };

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition, Token token) =>
        new() { Condition = condition, Token = token };

    public Wait GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => World.Current.Scheduler.Add(this, continuation);
}
