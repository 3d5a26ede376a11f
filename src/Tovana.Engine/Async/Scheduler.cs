using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tovana.Engine.Async;

/// <summary>Holds a world's paused routines and resumes them in the order in which they paused.</summary>
public sealed class Scheduler
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private List<Sleeper> _sleepers = [];
    private List<Sleeper> _checking = [];

    /// <summary>How many routines are paused.</summary>
    public int Waiting => _sleepers.Count;

    /// <summary>Runs <paramref name="action"/> on the game's thread in the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    internal void Add(Wait wait, Action resume) =>
        _sleepers.Add(new Sleeper(wait, resume, World.Current.Clock.Frame) { Left = wait.Length });

    internal void Count(Clock clock)
    {
        foreach (ref var sleeper in CollectionsMarshal.AsSpan(_sleepers))
            sleeper.Left -= sleeper.Wait.IsRealTime ? clock.RealDelta : clock.Delta;
    }

    internal void ResumeDue()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Guard(action);

        var frame = World.Current.Clock.Frame;
        (_checking, _sleepers) = (_sleepers, _checking);
        foreach (var sleeper in _checking)
        {
            try
            {
                if (sleeper.Wait.Token.IsCancelled)
                    continue;
                if (sleeper.IsDue(frame))
                    sleeper.Resume();
                else
                    _sleepers.Add(sleeper);
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }
        _checking.Clear();
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    private record struct Sleeper(Wait Wait, Action Resume, long Since)
    {
        // Rounding must not add a frame to a wait that is a whole number of frames long.
        private const double Tolerance = 1e-6;

        public double Left { get; set; }

        public readonly bool IsDue(long frame) =>
            frame > Since && Left <= Tolerance && (Wait.Condition?.Invoke() ?? true);
    }
}
