/*
 * Each frame is timed twice from one start, first when the driver has stepped it and again once
 * the display has drawn it. Watch listens to the driver only while the given action runs, and
 * further calls add to the same totals.
 */
using System.Diagnostics;

namespace Tovana.Playtest.Bench;

/// <summary>Draws and measures every frame that a driver steps. What the bot does between frames is left out.</summary>
public sealed class FrameMeter(Driver driver, Display display)
{
    private long _startedAt;
    private long _allocatedBefore;
    private long _allocated;

    public Samples Simulation { get; } = new();
    public Samples Whole { get; } = new();
    public int FullCollections { get; private set; }
    /// <summary>
    /// NaN until a frame has been measured.
    /// </summary>
    public double KilobytesPerFrame => _allocated / 1024.0 / Whole.Count;

    public void Watch(Action play)
    {
        // Unlike the timings, this count spans everything the action does, between frames too.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        driver.FrameStarting += Start;
        driver.FrameEnded += Finish;
        play();
        driver.FrameStarting -= Start;
        driver.FrameEnded -= Finish;
        FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
    }

    private void Start() =>
        (_allocatedBefore, _startedAt) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    private void Finish()
    {
        Simulation.AddSince(_startedAt);
        display.Show(driver.World);
        Whole.AddSince(_startedAt);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
    }
}
