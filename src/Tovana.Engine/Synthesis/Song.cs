using Tovana.Engine.Audio;

namespace Tovana.Engine.Synthesis;

/// <summary>The tones that sound for each note, and their place in the mix.</summary>
public sealed class Instrument(IReadOnlyList<Tone> tones)
{
    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>Plays each ear a take of its own.</summary>
    public bool IsWide { get; init; }
    public float Echo { get; init; }
    public float Room { get; init; }

    /// <summary>How far it ducks on every beat, which makes way for the kick.</summary>
    public float Pump { get; init; }

    /// <summary>Seconds that a note rings past its written length.</summary>
    public float Ring { get; init; }

    internal float[] Play(float ratio, float seconds, Dice dice)
    {
        var take = new float[Signal.Frames(tones.Max(tone => tone.Start + (tone.Length ?? seconds + Ring)))];
        foreach (var tone in tones)
            tone.AddTo(take, ratio, seconds + Ring, dice);
        return take;
    }
}

/// <summary>A note of a song. Its start and length are in beats, and its pitch is a multiple of the instrument's own.</summary>
public readonly record struct Note(
    Instrument Instrument,
    float Start,
    float Length,
    float Ratio,
    float Strength
);

/// <summary>A stereo loop. Whatever rings past its end is heard at its beginning, so it has no seam.</summary>
public sealed record Song(string Name, float Tempo, int Beats, float Level, IReadOnlyList<Note> Notes)
{
    private const float RoomTime = 2.2f;
    private const float EchoBeats = 0.75f;
    private const float EchoFeedback = 0.45f;
    private const float LongestRing = 5;

    private float Beat => 60 / Tempo;

    public AudioClip ToClip() => new(Name, Beats * Beat, Render);

    private Recording Render()
    {
        var frames = Signal.Frames(Beats * Beat);
        var (left, right) = (new float[frames], new float[frames]);
        var sends = new Vector2[frames];
        var takes = new Dictionary<(Instrument, float, float), (float[] Left, float[] Right)>();
        var dice = new Dice(1);
        var ducking = Ducking();

        foreach (var note in Notes)
        {
            var instrument = note.Instrument;
            var key = (instrument, note.Ratio, note.Length);
            if (!takes.TryGetValue(key, out var take))
                takes[key] = take = Record(note, dice);

            var at = Signal.Frames(note.Start * Beat);
            var inBeat = Signal.Frames(note.Start % 1 * Beat);
            for (var i = 0; i < take.Left.Length; i++)
            {
                var gain =
                    instrument.Gain
                    * note.Strength
                    * (1 - instrument.Pump * ducking[(inBeat + i) % ducking.Length]);
                var frame = (at + i) % frames;
                left[frame] += take.Left[i] * gain * (1 - instrument.Pan);
                right[frame] += take.Right[i] * gain * (1 + instrument.Pan);
                sends[frame] += take.Left[i] * gain * new Vector2(instrument.Echo, instrument.Room);
            }
        }

        AddSpace(left, right, sends);
        var master = Signal.GainFor(left, Level);
        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
            (samples[2 * i], samples[2 * i + 1]) = (
                Signal.Finish(left[i] * master),
                Signal.Finish(right[i] * master)
            );
        return new Recording(samples, 2);
    }

    private (float[] Left, float[] Right) Record(Note note, Dice dice)
    {
        var first = note.Instrument.Play(note.Ratio, note.Length * Beat, dice);
        return (
            first,
            note.Instrument.IsWide ? note.Instrument.Play(note.Ratio, note.Length * Beat, dice) : first
        );
    }

    // One beat of it: deepest on the beat, and easing in just before so that it does not click.
    private float[] Ducking()
    {
        var shape = new Curve((0, 1), (0.12f, 0.9f), (0.55f, 0), (0.96f, 0), (1, 1));
        var frames = Signal.Frames(Beat);
        return [.. Enumerable.Range(0, frames).Select(i => shape.Evaluate((float)i / frames))];
    }

    // The echo bounces from ear to ear. It and the hall first hear the song's end, and so ring on into its start.
    private void AddSpace(float[] left, float[] right, Vector2[] sends)
    {
        var delay = Signal.Frames(EchoBeats * Beat);
        var (leftEcho, rightEcho) = (new DelayLine(delay), new DelayLine(delay));
        var (leftHall, rightHall) = (new Reverb(RoomTime), new Reverb(RoomTime, stagger: 61));
        for (var i = -Math.Min(Signal.Frames(LongestRing), sends.Length); i < sends.Length; i++)
        {
            var send = sends[i < 0 ? i + sends.Length : i];
            var (toLeft, toRight) = (leftEcho.Oldest, rightEcho.Oldest);
            leftEcho.Push(send.X + toRight * EchoFeedback + 1e-9f);
            rightEcho.Push(toLeft * MathF.Sqrt(EchoFeedback));
            toLeft += leftHall.Next(send.Y);
            toRight += rightHall.Next(send.Y);
            if (i >= 0)
                (left[i], right[i]) = (left[i] + toLeft, right[i] + toRight);
        }
    }
}
