namespace Tovana.Engine.Maths;

/// <summary>Closing on a goal by a share of what is left in each frame, as fast in a second at every frame rate.</summary>
public static class Chase
{
    /// <summary>The rate at which a chase's speed was tuned: a frame of 1/60 s covers speed / 60 of the way.</summary>
    private const float TunedFramesPerSecond = 60;

    /// <summary>
    /// The share of what is left that a frame of <paramref name="delta"/> seconds covers. A share of speed x delta
    /// closes in faster the longer the frames, a fifth faster at 30 frames a second than at 144: this one compounds
    /// the share of a 1/60 s frame over the frame's length.
    /// </summary>
    public static float Share(float speed, float delta) =>
        1 - MathF.Pow(1 - MathF.Min(1, speed / TunedFramesPerSecond), delta * TunedFramesPerSecond);
}
