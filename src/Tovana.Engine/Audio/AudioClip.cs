namespace Tovana.Engine.Audio;

/// <summary>A sound. Its length is known at once; its samples are made only when a device asks for them.</summary>
public sealed class AudioClip(string name, float length, Func<Recording> render)
{
    private readonly Lazy<Recording> _recording = new(render);

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Its loudest moment, in dB full scale, as it was made.</summary>
    public float Level { get; init; }

    /// <summary>A cue that the player must not miss: it leads any moment that it sounds in.</summary>
    public bool Leads { get; init; }

    /// <summary>
    /// A cue that leads its moment but comes so often, a mortar's warning twice a second, that a thick stretch is
    /// eased under it as under any sound.
    /// </summary>
    public bool Recurs { get; init; }

    /// <summary>
    /// A blow that lands: it leads the moment over the cry that it draws, which would otherwise be the louder and
    /// bury it. It is eased with the other sounds.
    /// </summary>
    public bool Strikes { get; init; }

    /// <summary>
    /// One of the hero's own sounds: a thick stretch is eased under it by only a share of what it takes from the
    /// others, so that the hero is heard the same however busy the fight.
    /// </summary>
    public bool IsHeros { get; init; }

    public bool IsRendered => _recording.IsValueCreated;

    /// <summary>
    /// Seconds from its beginning to its loudest moment. One not made yet is taken to be loudest as it begins: it
    /// has not been heard.
    /// </summary>
    public float LoudestAt => IsRendered ? Recording.LoudestAt : 0;

    /// <summary>The first read, from any thread, does the rendering.</summary>
    public Recording Recording => _recording.Value;

    public override string ToString() => name;
}

/// <summary>16-bit samples at <see cref="SampleRate"/>; with two channels, left and right take turns.</summary>
public sealed record Recording(short[] Samples, int Channels)
{
    public const int SampleRate = 44100;

    public int Frames => Samples.Length / Channels;

    /// <summary>The frame of the tallest sample.</summary>
    public int LoudestFrame { get; } = Tallest(Samples) / Channels;

    /// <summary>Seconds from the beginning to the tallest sample.</summary>
    public float LoudestAt => LoudestFrame / (float)SampleRate;

    private static int Tallest(short[] samples)
    {
        var (tallest, at) = (-1, 0);
        for (var i = 0; i < samples.Length; i++)
            if (Math.Abs((int)samples[i]) > tallest)
                (tallest, at) = (Math.Abs((int)samples[i]), i);
        return at;
    }
}
