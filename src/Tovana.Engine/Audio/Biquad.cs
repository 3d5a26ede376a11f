/*
 * Filters one signal a sample at a time. A factory turns a corner frequency into five coefficients
 * for Recording.SampleRate, and Next applies them to the newest input and the last two inputs and
 * outputs. That memory ties an instance to one channel, fed in order from its start, as Loudness
 * does with a shelf and then a cut.
 */
namespace Tovana.Engine.Audio;

/// <summary>A two-pole, two-zero filter, designed as the usual shelves and cuts.</summary>
internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double _x1,
        _x2,
        _y1,
        _y2;

    /// <summary>The shelf that loudness meters put in front of their reading.</summary>
    public static Biquad HighShelf(double hertz, double decibels, double q)
    {
        // The tangent bends the corner so that it lands on hertz despite sampling; the top is
        // lifted by high, while a steady level passes at 1.
        var (k, high) = (Math.Tan(Math.PI * hertz / Recording.SampleRate), Math.Pow(10, decibels / 20));
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new(
            (high + band * k / q + k * k) / a0,
            2 * (k * k - high) / a0,
            (high - band * k / q + k * k) / a0,
            2 * (k * k - 1) / a0,
            (1 - k / q + k * k) / a0
        );
    }

    public static Biquad LowShelf(double hertz, double decibels, double q)
    {
        // Over 40, not 20, since the bottom's gain comes out as a squared: 6 dB gives 1.41, then
        // 2.
        var (a, (sin, cos)) = (Math.Pow(10, decibels / 40), Math.SinCos(Tau(hertz)));
        var alpha = sin / (2 * q);
        var root = 2 * Math.Sqrt(a) * alpha;
        var a0 = a + 1 + (a - 1) * cos + root;
        return new(
            a * (a + 1 - (a - 1) * cos + root) / a0,
            2 * a * (a - 1 - (a + 1) * cos) / a0,
            a * (a + 1 - (a - 1) * cos - root) / a0,
            -2 * (a - 1 + (a + 1) * cos) / a0,
            (a + 1 + (a - 1) * cos - root) / a0
        );
    }

    public static Biquad HighPass(double hertz, double q)
    {
        var k = Math.Tan(Math.PI * hertz / Recording.SampleRate);
        var a0 = 1 + k / q + k * k;
        // The first three are not divided by a0, so the top passes at a0, just over 1 for a low
        // corner.
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public double Next(double x)
    {
        var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }

    private static double Tau(double hertz) => 2 * Math.PI * hertz / Recording.SampleRate;
}
