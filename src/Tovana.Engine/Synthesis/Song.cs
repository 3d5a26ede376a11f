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

/// <summary>
/// A stereo loop at <paramref name="Level"/> LUFS, its peaks held under <paramref name="Peak"/> dB. Whatever rings
/// past its end is heard at its beginning, so it has no seam.
/// </summary>
public sealed record Song(
    string Name,
    float Tempo,
    int Beats,
    float Level,
    float Peak,
    IReadOnlyList<Note> Notes
)
{
    private const float LimiterLookahead = 0.004f;
    private const float LimiterRelease = 0.12f;
    private const int MasteringPasses = 2;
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
        var ducking = Ducking();

        // Each different note is played once, all at the same time, each with dice of its own.
        var different = Notes.DistinctBy(Key).ToArray();
        var played = new (float[] Left, float[] Right)[different.Length];
        Parallel.For(0, different.Length, i => played[i] = Record(different[i], new Dice(1 + i)));
        var takes = different.Select(Key).Zip(played).ToDictionary();

        // The loop is cut in stretches that are mixed side by side; each takes the part of every note that falls in it.
        var stretch = frames / Environment.ProcessorCount + 1;
        Parallel.For(
            0,
            Environment.ProcessorCount,
            part =>
            {
                var (first, end) = (part * stretch, Math.Min(frames, (part + 1) * stretch));
                foreach (var note in Notes)
                    Mix(note, takes[Key(note)], (first, end), (left, right, sends), ducking);
            }
        );

        AddSpace(left, right, sends);
        for (var pass = 0; pass < MasteringPasses; pass++)
        {
            var gain = Loudness.Gain(Level - Loudness.Integrated(left, right));
            for (var i = 0; i < frames; i++)
                (left[i], right[i]) = (left[i] * gain, right[i] * gain);
            Limit(left, right);
        }

        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
            (samples[2 * i], samples[2 * i + 1]) = (Signal.Finish(left[i]), Signal.Finish(right[i]));
        return new Recording(samples, 2);
    }

    // Both ears are turned down together, a moment before each peak and for as long as it takes; all the way round
    // the loop, so that its end and its start agree.
    private void Limit(float[] left, float[] right)
    {
        var frames = left.Length;
        var (ahead, ceiling) = (Signal.Frames(LimiterLookahead), Loudness.Gain(Peak));
        var wanted = new float[frames];
        for (var i = 0; i < frames; i++)
            wanted[i] = MathF.Min(1, ceiling / (MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])) + 1e-9f));

        // The least gain wanted from here to the end of the lookahead: an average of a lookahead's worth of these
        // is never more than a peak can take.
        var least = new float[frames];
        var window = new int[frames + ahead];
        var (first, last) = (0, 0);
        for (var i = frames + ahead - 1; i >= 0; i--)
        {
            while (last > first && wanted[window[last - 1] % frames] >= wanted[i % frames])
                last--;
            window[last++] = i;
            while (window[first] > i + ahead)
                first++;
            if (i < frames)
                least[i] = wanted[window[first] % frames];
        }

        var release = 1 / (LimiterRelease * Recording.SampleRate);
        var (sum, eased) = (0.0, 1f);
        for (var i = -ahead; i < 2 * frames; i++)
        {
            sum += least[(i + frames) % frames] - (i < 0 ? 0 : least[(i - ahead + frames) % frames]);
            eased = MathF.Min((float)(sum / ahead), eased + (1 - eased) * release);
            if (i >= frames)
                (left[i - frames], right[i - frames]) = (left[i - frames] * eased, right[i - frames] * eased);
        }
    }

    // Adds what of a note sounds from frame First up to End, where it may have come round from the loop's end.
    private void Mix(
        Note note,
        (float[] Left, float[] Right) take,
        (int First, int End) stretch,
        (float[] Left, float[] Right, Vector2[] Sends) into,
        float[] ducking
    )
    {
        var (instrument, frames) = (note.Instrument, into.Left.Length);
        var at = Signal.Frames(note.Start * Beat);
        var inBeat = Signal.Frames(note.Start % 1 * Beat);
        for (var round = 0; round < 2; round++)
        for (
            var i = Math.Max(0, stretch.First + round * frames - at);
            i < Math.Min(take.Left.Length, stretch.End + round * frames - at);
            i++
        )
        {
            var gain =
                instrument.Gain
                * note.Strength
                * (1 - instrument.Pump * ducking[(inBeat + i) % ducking.Length]);
            var frame = at + i - round * frames;
            into.Left[frame] += take.Left[i] * gain * (1 - instrument.Pan);
            into.Right[frame] += take.Right[i] * gain * (1 + instrument.Pan);
            into.Sends[frame] += take.Left[i] * gain * new Vector2(instrument.Echo, instrument.Room);
        }
    }

    private static (Instrument, float, float) Key(Note note) => (note.Instrument, note.Ratio, note.Length);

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
        var from = -Math.Min(Signal.Frames(LongestRing), sends.Length);
        var delay = Signal.Frames(EchoBeats * Beat);
        var (leftEcho, rightEcho) = (new DelayLine(delay), new DelayLine(delay));
        var (leftHall, rightHall) = (new float[sends.Length], new float[sends.Length]);
        Parallel.Invoke(
            () => Hall(new Reverb(RoomTime), leftHall),
            () => Hall(new Reverb(RoomTime, stagger: 61), rightHall)
        );
        for (var i = from; i < sends.Length; i++)
        {
            var send = sends[i < 0 ? i + sends.Length : i];
            var (toLeft, toRight) = (leftEcho.Oldest, rightEcho.Oldest);
            leftEcho.Push(send.X + toRight * EchoFeedback + 1e-9f);
            rightEcho.Push(toLeft * MathF.Sqrt(EchoFeedback));
            if (i >= 0)
                (left[i], right[i]) = (left[i] + toLeft + leftHall[i], right[i] + toRight + rightHall[i]);
        }

        void Hall(Reverb hall, float[] heard)
        {
            for (var i = from; i < sends.Length; i++)
            {
                var answer = hall.Next(sends[i < 0 ? i + sends.Length : i].Y);
                if (i >= 0)
                    heard[i] = answer;
            }
        }
    }
}
