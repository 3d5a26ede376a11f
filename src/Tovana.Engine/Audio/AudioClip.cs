namespace Tovana.Engine.Audio;

/// <summary>A sound. Its length is known at once; its samples are made only when a device asks for them.</summary>
public sealed class AudioClip(string name, float length, Func<Recording> render)
{
    private readonly Lazy<Recording> _recording = new(render);

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool IsRendered => _recording.IsValueCreated;

    /// <summary>The first read, from any thread, does the rendering.</summary>
    public Recording Recording => _recording.Value;

    public override string ToString() => name;
}

/// <summary>16-bit samples at <see cref="SampleRate"/>; with two channels, left and right take turns.</summary>
public sealed record Recording(short[] Samples, int Channels)
{
    public const int SampleRate = 44100;

    public int Frames => Samples.Length / Channels;
}
