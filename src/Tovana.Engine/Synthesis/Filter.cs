/*
 * Splits each sample into low, band and high parts from two running states. Tune sets only the
 * coefficients, so retuning mid-sound carries the states on; until the first Tune, Split returns
 * silence.
 */
using Tovana.Engine.Audio;

namespace Tovana.Engine.Synthesis;

/// <summary>A resonant two-pole filter that stays stable while it is swept.</summary>
internal struct Filter
{
    private float _damping;
    private float _gain;
    private float _scale;
    private float _first;
    private float _second;

    public void Tune(float hertz, float resonance)
    {
        _damping = 1 / resonance;
        // Capped at 0.45 of the sample rate, since the tangent runs off to infinity at half of it.
        _gain = MathF.Tan(MathF.PI * MathF.Min(hertz / Recording.SampleRate, 0.45f));
        _scale = 1 / (1 + _gain * (_gain + _damping));
    }

    public (float Low, float Band, float High) Split(float input)
    {
        var high = (input - (_gain + _damping) * _first - _second) * _scale;
        var band = _gain * high + _first;
        var low = _gain * band + _second;
        _first = band + _gain * high;
        _second = low + _gain * band;
        return (low, band * MathF.Sqrt(_damping), high);
    }
}
