namespace Tovana.Engine;

/// <summary>A world's two times: game time, which slow motion stretches, and real time, which it does not.</summary>
public sealed class Clock
{
    public const float MaxFrameTime = 0.1f;

    public long Frame { get; private set; }

    /// <summary>Game seconds per real second. A change takes effect from the next frame.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Stops both times without touching <see cref="Scale"/>, as behind a full-screen card.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Game seconds per physics step.</summary>
    public float FixedStep { get; set; } = 0.02f;

    /// <summary>How long this frame took, even while the clock is held: for what moves in front of a held game.</summary>
    public float FrameTime { get; private set; }

    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }

    internal void Advance(float frameTime)
    {
        Frame++;
        FrameTime = Math.Clamp(frameTime, 0, MaxFrameTime);
        RealDelta = IsHeld ? 0 : FrameTime;
        Delta = RealDelta * Scale;
        Time += Delta;
        RealTime += RealDelta;
    }
}
