namespace Tovana.Desktop.Windowing;

/// <summary>
/// What the system sends a window, waited on by one in the background, which has nothing else to do: it wakes the
/// moment a focus, a click or a close arrives, rather than every few milliseconds to ask.
/// </summary>
internal abstract class SystemQueue
{
    /// <param name="handle">The library's handle of the window, which on Windows is the system's own.</param>
    public static unsafe SystemQueue For(void* handle) =>
        (OperatingSystem.IsWindows() ? WindowsQueue.Reach((nint)handle) : (SystemQueue?)XQueue.Reach())
        ?? new Clock();

    /// <summary>Waits until the system has something for the window, or <paramref name="longest"/> is up.</summary>
    public abstract void Wait(TimeSpan longest);

    /// <summary>
    /// True when, since the last call, the system has asked for the window's picture again, as where part of it
    /// was uncovered, on a desktop that keeps no copy of its windows.
    /// </summary>
    public abstract bool TakeDamage();

    /// <summary>Where the system's queue cannot be reached: a short sleep, and the picture shown again now and then.</summary>
    private sealed class Clock : SystemQueue
    {
        private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(30);
        private static readonly TimeSpan StillEvery = TimeSpan.FromSeconds(0.5);
        private readonly System.Diagnostics.Stopwatch _sinceStill = System.Diagnostics.Stopwatch.StartNew();

        public override void Wait(TimeSpan longest) => Thread.Sleep(longest < Nap ? longest : Nap);

        public override bool TakeDamage()
        {
            if (_sinceStill.Elapsed < StillEvery)
                return false;
            _sinceStill.Restart();
            return true;
        }
    }
}
