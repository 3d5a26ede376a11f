/*
 * Sends the input through looping delays side by side, then their sum through shorter delays in a
 * row. Each Next moves every line on by one frame, so it is called once per sample, in order. A
 * stagger lengthens the loops and the first smear, so two halls answer the same input differently.
 */
namespace Tovana.Engine.Synthesis;

/// <summary>A steel hall: parallel echoes that dull as they fade, smeared until no single one is heard.</summary>
internal sealed class Reverb(float seconds, int stagger = 0)
{
    private const float Brightness = 0.55f;

    private readonly Wall[] _walls =
    [
        .. new[] { 1217, 1433, 1619, 1867, 2069, 2311 }.Select(frames => new Wall(frames + stagger, seconds)),
    ];
    private readonly DelayLine[] _smears = [new(587 + stagger), new(379), new(163)];

    /// <summary>The hall's answer, without the sound itself.</summary>
    public float Next(float input)
    {
        var sum = 0f;
        foreach (var wall in _walls)
            sum += wall.Next(input);
        foreach (var smear in _smears)
        {
            var late = smear.Oldest;
            var fed = sum + late * 0.6f;
            smear.Push(fed);
            // The same 0.6 fed back and taken off makes an all-pass: echoes multiply, yet no pitch
            // gains level.
            sum = late - fed * 0.6f;
        }
        return sum * 0.3f;
    }

    private sealed class Wall(int frames, float seconds)
    {
        private readonly DelayLine _line = new(frames);
        /// <summary>
        /// Loses 60 dB over the given seconds: if that is ten trips, each keeps 0.001^0.1, about
        /// 0.5.
        /// </summary>
        private readonly float _feedback = MathF.Pow(0.001f, (float)frames / Signal.Frames(seconds));
        private float _dulled;

        public float Next(float input)
        {
            _dulled += (_line.Oldest - _dulled) * Brightness;
            _line.Push(input + _dulled * _feedback + 1e-9f);
            return _dulled;
        }
    }
}

/// <summary>Gives samples back a fixed time later.</summary>
internal sealed class DelayLine(int frames)
{
    private readonly float[] _ring = new float[frames];
    private int _next;

    public float Oldest => _ring[_next];

    /// <summary>
    /// Overwrites the oldest sample, so Oldest has to be read first.
    /// </summary>
    public void Push(float sample)
    {
        _ring[_next] = sample;
        _next = _next + 1 == _ring.Length ? 0 : _next + 1;
    }
}
