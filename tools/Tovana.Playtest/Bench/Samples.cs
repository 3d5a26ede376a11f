using System.Diagnostics;

namespace Tovana.Playtest.Bench;

/// <summary>Many timings of one thing, in milliseconds.</summary>
public sealed class Samples
{
    // Room for minutes of frames, so that the list's own growth is not counted as the game's litter.
    private readonly List<double> _times = new(1 << 14);

    public int Count => _times.Count;
    public double Median => Percentile(50);
    public double Longest => Percentile(100);

    /// <param name="start">A timestamp of the <see cref="Stopwatch"/>.</param>
    public void AddSince(long start) => _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    public double Percentile(int percent) => _times.Order().ElementAt((Count - 1) * percent / 100);
}
