using Tovana.Engine.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>Where a sound's power lies: its share in each band, read from the averaged spectrum of its takes.</summary>
public sealed class Spectrum
{
    /// <summary>The upper edges of the bands, in Hz; the last band runs to the top.</summary>
    public static readonly float[] Edges = [150, 300, 500, 2000, 8000];

    private const int Size = 4096;

    private readonly double[] _power = new double[Size / 2];

    public static string Heading => "<150  -300  -500   -2k   -8k   8k+";

    /// <summary>Each band's share of the whole, from the lowest band up.</summary>
    public float[] Shares
    {
        get
        {
            var bands = new double[Edges.Length + 1];
            for (var bin = 1; bin < _power.Length; bin++)
            {
                var hertz = bin * (float)Recording.SampleRate / Size;
                bands[Edges.Count(edge => hertz >= edge)] += _power[bin];
            }
            var total = Math.Max(bands.Sum(), 1e-30);
            return [.. bands.Select(band => (float)(band / total))];
        }
    }

    /// <summary>The share of the power from <paramref name="low"/> Hz up to <paramref name="high"/>.</summary>
    public float Between(float low, float high)
    {
        var (within, total) = (0.0, 1e-30);
        for (var bin = 1; bin < _power.Length; bin++)
        {
            var hertz = bin * (float)Recording.SampleRate / Size;
            total += _power[bin];
            within += hertz >= low && hertz < high ? _power[bin] : 0;
        }
        return (float)(within / total);
    }

    /// <summary>The share of the power above that many Hz, which must be one of the edges.</summary>
    public float Above(float hertz) => Shares[(Array.IndexOf(Edges, hertz) + 1)..].Sum();

    /// <summary>Adds a take, in windows that overlap by half.</summary>
    public void Add(float[] samples)
    {
        var window = new float[Size];
        for (var i = 0; i < Size; i++)
            window[i] = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Size);
        for (var start = 0; start == 0 || start + Size <= samples.Length; start += Size / 2)
        {
            var (real, imaginary) = (new double[Size], new double[Size]);
            for (var i = 0; i < Size && start + i < samples.Length; i++)
                real[i] = samples[start + i] * window[i];
            Transform(real, imaginary);
            for (var bin = 0; bin < _power.Length; bin++)
                _power[bin] += real[bin] * real[bin] + imaginary[bin] * imaginary[bin];
        }
    }

    public override string ToString() => string.Join(" ", Shares.Select(share => $"{share * 100, 4:0}%"));

    private static void Transform(double[] real, double[] imaginary)
    {
        var n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (real[i], real[j], imaginary[i], imaginary[j]) = (
                    real[j],
                    real[i],
                    imaginary[j],
                    imaginary[i]
                );
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var (stepSin, stepCos) = Math.SinCos(-2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var (cos, sin) = (1.0, 0.0);
                for (var k = 0; k < length / 2; k++)
                {
                    var (a, b) = (start + k, start + k + length / 2);
                    var tr = real[b] * cos - imaginary[b] * sin;
                    var ti = real[b] * sin + imaginary[b] * cos;
                    (real[b], imaginary[b]) = (real[a] - tr, imaginary[a] - ti);
                    (real[a], imaginary[a]) = (real[a] + tr, imaginary[a] + ti);
                    (cos, sin) = (cos * stepCos - sin * stepSin, cos * stepSin + sin * stepCos);
                }
            }
        }
    }
}
