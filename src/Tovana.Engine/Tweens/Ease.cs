namespace Tovana.Engine.Tweens;

/// <summary>Turns the share of time gone into the share of the way gone.</summary>
public delegate float Easing(float t);

/// <summary>The stock easings.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Mirrored(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Mirrored(InCubic);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(t * MathF.PI)) / 2;
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easing OutBack = Mirrored(InBack);

    /// <summary>
    /// A back ease of another tension: the stock one passes its end by a tenth of the way, and 0.75 by a fiftieth.
    /// </summary>
    public static Easing OutBackBy(float tension) =>
        t => 1 - (1 - t) * (1 - t) * ((tension + 1) * (1 - t) - tension);

    private static Easing Mirrored(Easing easeIn) => t => 1 - easeIn(1 - t);
}
