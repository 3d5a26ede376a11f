namespace Tovana.Engine.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,

    /// <summary>Random ticks, as many a second as the pitch says: sparks, gravel, fire.</summary>
    Crackle,
}

/// <summary>One running wave.</summary>
internal struct Oscillator(Waveform waveform, float phase)
{
    private float _phase = phase;
    private float _tick;

    /// <summary>The next sample. Both the step and the shift of phase are in cycles.</summary>
    public float Next(float step, float shift, Dice dice)
    {
        _phase = Wrap(_phase + step);
        var at = Wrap(_phase + shift);
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(at * MathF.Tau),
            Waveform.Triangle => 4 * MathF.Abs(at - 0.5f) - 1,
            Waveform.Square => (at < 0.5f ? 1 : -1) + Rounding(at, step) - Rounding(Wrap(at + 0.5f), step),
            Waveform.Saw => 2 * at - 1 - Rounding(at, step),
            Waveform.Noise => dice.Range(-1, 1),
            _ => Crackle(step, dice),
        };
    }

    private float Crackle(float step, Dice dice)
    {
        _tick = dice.Chance(step) ? dice.Range(0.5f, 3) : MathF.Max(_tick * 0.985f, 1e-6f);
        return _tick * dice.Range(-1, 1);
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    // Takes the corner off a jump, which would otherwise fold back as an off-key whistle.
    private static float Rounding(float at, float step) =>
        at < step ? -Square(1 - at / step)
        : at > 1 - step ? Square(1 + (at - 1) / step)
        : 0;

    private static float Square(float value) => value * value;
}
