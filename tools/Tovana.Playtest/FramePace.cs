namespace Tovana.Playtest;

/// <summary>
/// How fast a verb's games are stepped: at one rate, or at a frame time that jitters between two rates. Players'
/// machines draw at anything from 30 to 144 frames a second, and the world steps with the real frame time.
/// </summary>
public readonly record struct FramePace(int Slowest, int Fastest)
{
    public static readonly FramePace Steady = new(60, 60);

    public bool Jitters => Slowest != Fastest;

    /// <summary>How much longer one frame can be than the one before it.</summary>
    public float Spread => 1f / Slowest - 1f / Fastest;

    public string Name => Jitters ? $"{Slowest} to {Fastest} frames a second" : $"{Fastest} frames a second";

    /// <summary>Gives the driver its frame time, now and, when it jitters, afresh before every frame.</summary>
    public void Drive(Driver driver)
    {
        driver.FrameTime = 1f / Fastest;
        if (!Jitters)
            return;

        // A dice of its own, so that the jitter does not change what the game's random source deals.
        var (dice, shortest, longest) = (new Dice(driver.Seed).Fork(), 1f / Fastest, 1f / Slowest);
        driver.FrameStarting += () => driver.FrameTime = dice.Range(shortest, longest);
    }

    /// <summary>As the option is written, to repeat a run.</summary>
    public override string ToString() => Jitters ? $"--fps {Slowest}-{Fastest}" : $"--fps {Fastest}";
}
