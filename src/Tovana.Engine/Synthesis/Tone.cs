using Tovana.Engine.Audio;

namespace Tovana.Engine.Synthesis;

/// <summary>One layer of a sound: a wave through drive, filters and an envelope that begins and ends in silence.</summary>
public sealed record Tone
{
    public const float ConcertPitch = 440;

    // Sweeps and wobbles move slowly, so they are worked out once for this many samples.
    private const int ControlBlock = 16;

    public required Waveform Wave { get; init; }
    public Sweep Pitch { get; init; } = new(ConcertPitch);

    /// <summary>Above 1, every sweep does most of its moving early.</summary>
    public float Snap { get; init; } = 1;

    /// <summary>Adds two more waves, this many semitones above and below.</summary>
    public float Detune { get; init; }

    /// <summary>A sine at a ratio of the pitch that bends the wave and dies away with it: bells and metal.</summary>
    public (float Ratio, float Depth) Clang { get; init; }
    public (float Hertz, float Semitones) Vibrato { get; init; }
    public (float Hertz, float Depth) Tremolo { get; init; }
    public float Drive { get; init; }

    public Sweep? LowPass { get; init; }
    public Sweep? HighPass { get; init; }
    public Sweep? BandPass { get; init; }
    public float Resonance { get; init; } = 0.9f;

    /// <summary>The two resonances of a mouth, which turn a buzz into a vowel.</summary>
    public (Sweep Throat, Sweep Tongue)? Mouth { get; init; }

    public float Start { get; init; }

    /// <summary>Seconds; with none, it lasts as long as its note.</summary>
    public float? Length { get; init; }
    public float Attack { get; init; } = 0.002f;

    /// <summary>The share of the time after the attack that is spent at full strength.</summary>
    public float Hold { get; init; }

    /// <summary>How steeply it dies away; 1 is a straight line.</summary>
    public float Fall { get; init; } = 2;
    public float Gain { get; init; } = 1;

    /// <summary>Adds itself to <paramref name="mix"/>, with its pitch multiplied by <paramref name="ratio"/>.</summary>
    internal void AddTo(Span<float> mix, float ratio, float noteLength, Dice dice)
    {
        var length = Length ?? noteLength;
        var into = mix[Math.Min(Signal.Frames(Start), mix.Length)..];
        var frames = Math.Min(Signal.Frames(length), into.Length);
        var spread = Signal.Ratio(Detune);
        Oscillator main = new(Wave, 0),
            sharp = new(Wave, dice.Value()),
            flat = new(Wave, dice.Value()),
            bender = new(Waveform.Sine, 0);
        var filters = new Filters(this);
        var (step, wobble, level, slope) = (0f, 1f, 0f, 0f);

        for (var i = 0; i < frames; i++)
        {
            if (i % ControlBlock == 0)
            {
                var time = (float)i / Recording.SampleRate;
                var progress = 1 - MathF.Pow(1 - time / length, Snap);
                var bend = Signal.Ratio(Vibrato.Semitones * MathF.Sin(time * Vibrato.Hertz * MathF.Tau));
                step = MathF.Min(Pitch.At(progress) * ratio * bend / Recording.SampleRate, 0.45f);
                wobble = 1 - Tremolo.Depth * (1 - MathF.Cos(time * Tremolo.Hertz * MathF.Tau)) / 2;
                slope =
                    (Envelope(time + (float)ControlBlock / Recording.SampleRate, length) - level)
                    / ControlBlock;
                filters.Tune(progress);
            }

            var shift =
                Clang.Depth == 0
                    ? 0
                    : bender.Next(step * Clang.Ratio, 0, dice) * Clang.Depth * level / MathF.Tau;
            var sample = main.Next(step, shift, dice);
            if (Detune > 0)
                sample =
                    (sample + sharp.Next(step * spread, shift, dice) + flat.Next(step / spread, shift, dice))
                    * 0.55f;
            if (Drive > 0)
                sample = Signal.Saturate(sample * (1 + Drive));
            into[i] += filters.Pass(sample) * level * wobble * Gain;
            level += slope;
        }
    }

    private float Envelope(float time, float length)
    {
        if (time < Attack)
            return Ease.InOutSine(time / Attack);

        var release = Attack + (length - Attack) * Hold;
        return time <= release ? 1 : MathF.Pow(MathF.Max(0, (length - time) / (length - release)), Fall);
    }

    private struct Filters(Tone tone)
    {
        private const float MouthResonance = 6;

        private Filter _low;
        private Filter _high;
        private Filter _band;
        private Filter _throat;
        private Filter _tongue;

        public void Tune(float progress)
        {
            if (tone.LowPass is { } low)
                _low.Tune(low.At(progress), tone.Resonance);
            if (tone.HighPass is { } high)
                _high.Tune(high.At(progress), tone.Resonance);
            if (tone.BandPass is { } band)
                _band.Tune(band.At(progress), tone.Resonance);
            if (tone.Mouth is not var (throat, tongue))
                return;
            _throat.Tune(throat.At(progress), MouthResonance);
            _tongue.Tune(tongue.At(progress), MouthResonance);
        }

        public float Pass(float sample)
        {
            if (tone.Mouth is not null)
                sample = _throat.Split(sample).Band - _tongue.Split(sample).Band * 0.8f;
            if (tone.BandPass is not null)
                sample = _band.Split(sample).Band;
            if (tone.HighPass is not null)
                sample = _high.Split(sample).High;
            return tone.LowPass is null ? sample : _low.Split(sample).Low;
        }
    }
}
