/*
 * Gathers what a session's jumps did: JumpSession and JumpReferee write into one shared tally as
 * they play, and Add folds another tally into it.
 */
namespace Tovana.Playtest.Jumps;

/// <summary>What some jumps have reached, their worst figures, and what went wrong.</summary>
public sealed class JumpTally
{
    public int Jumps { get; set; }
    /// <summary>
    /// Raised before the referee checks its limit, so a failing landing's distance is kept too.
    /// </summary>
    public float Gap { get; set; }
    public float Drift { get; set; }
    /// <summary>
    /// Stopping short gives a negative value, which leaves this at 0.
    /// </summary>
    public float Skate { get; set; }
    public float TakeOff { get; set; }
    public float AirTime { get; set; }
    public SortedDictionary<string, int> Variants { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Cases { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled only once a session finishes its jumps; a failed one still keeps its counts.
    /// </summary>
    public HashSet<int> Rooms { get; } = [];
    public List<string> Failures { get; } = [];

    public void Reach(string variant, int times = 1) =>
        Variants[variant] = Variants.GetValueOrDefault(variant) + times;

    public void Cover(string situation, int times = 1) =>
        Cases[situation] = Cases.GetValueOrDefault(situation) + times;

    /// <summary>
    /// Changes and returns this tally: 40 and 60 jumps give 100, but gaps of 0.02 and 0.05 give
    /// 0.05.
    /// </summary>
    public JumpTally Add(JumpTally other)
    {
        Jumps += other.Jumps;
        Gap = MathF.Max(Gap, other.Gap);
        Drift = MathF.Max(Drift, other.Drift);
        Skate = MathF.Max(Skate, other.Skate);
        TakeOff = MathF.Max(TakeOff, other.TakeOff);
        AirTime = MathF.Max(AirTime, other.AirTime);
        foreach (var (variant, times) in other.Variants)
            Reach(variant, times);
        foreach (var (situation, times) in other.Cases)
            Cover(situation, times);
        Rooms.UnionWith(other.Rooms);
        Failures.AddRange(other.Failures);
        return this;
    }
}
