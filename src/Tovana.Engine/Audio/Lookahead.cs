namespace Tovana.Engine.Audio;

/// <summary>
/// A limiter's gain that comes down before the moment that needs it: the least gain asked for over the lookahead,
/// averaged over as long again, falls in a straight line and has arrived when that moment plays, then lets go slowly.
/// </summary>
/// <param name="frames">How far ahead it looks: the frame asked for is played that many frames later.</param>
/// <param name="releasePerFrame">The share of the way back to 1 that the gain goes each frame once it may.</param>
internal sealed class Lookahead(int frames, float releasePerFrame)
{
    private readonly int _window = frames + 1;

    // The gains asked for, lowest first, whose frames are still ahead: a queue that yields the least of the window.
    private readonly long[] _askedAt = new long[frames + 1];
    private readonly float[] _asked = new float[frames + 1];
    private int _first;
    private int _count;

    // The least of each window, and their sum: each of them lies at or under the gain asked for the frame now played.
    private readonly float[] _least = [.. Enumerable.Repeat(1f, frames + 1)];
    private double _sum = frames + 1;
    private long _frame;

    public float Gain { get; private set; } = 1;

    /// <summary>Takes the gain that the newest frame asks for, and gives the one to play the frame of the lookahead ago at.</summary>
    public float Next(float asked)
    {
        if (_count > 0 && _askedAt[_first] <= _frame - _window)
            (_first, _count) = ((_first + 1) % _window, _count - 1);
        while (_count > 0 && _asked[Slot(_count - 1)] >= asked)
            _count--;
        (_askedAt[Slot(_count)], _asked[Slot(_count)]) = (_frame, asked);
        _count++;

        var slot = (int)(_frame % _window);
        _sum += _asked[_first] - _least[slot];
        _least[slot] = _asked[_first];
        _frame++;

        Gain = MathF.Min(Gain + (1 - Gain) * releasePerFrame, (float)(_sum / _window));
        return Gain;
    }

    private int Slot(int nth) => (_first + nth) % _window;
}
