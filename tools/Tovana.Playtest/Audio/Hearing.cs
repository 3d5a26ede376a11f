using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>What a player hears of a sound: played through the game's mixer, then turned down as the device does.</summary>
public sealed class Hearing
{
    private readonly List<float> _left = [];
    private readonly List<float> _right = [];

    public float[] Left => [.. _left];
    public float[] Right => [.. _right];
    public float Seconds => (float)_left.Count / Recording.SampleRate;

    /// <summary>
    /// Whatever the soundscape plays in the next that many seconds, through <paramref name="mixer"/>; the music's
    /// share of it goes to <paramref name="music"/> as well, if there is one.
    /// </summary>
    public void Listen(Mixer mixer, Soundscape soundscape, bool paused, float seconds, Hearing? music = null)
    {
        mixer.Follow(soundscape, paused);
        var frames = (int)MathF.Round(seconds * Recording.SampleRate);
        var (buffer, musicBuffer) = (new float[2 * frames], new float[music is null ? 0 : 2 * frames]);
        mixer.Fill(buffer, musicBuffer);
        Add(buffer);
        music?.Add(musicBuffer);
    }

    /// <summary>Samples as they left the mixer, with left and right taking turns.</summary>
    public void Add(ReadOnlySpan<float> mixed)
    {
        var device = Loudness.Gain(Mix.Device);
        for (var i = 0; i + 1 < mixed.Length; i += 2)
        {
            _left.Add(mixed[i] * device);
            _right.Add(mixed[i + 1] * device);
        }
    }

    /// <summary>A clip alone, as one play of it is heard: once, or twice round if it loops.</summary>
    public static Hearing Of(AudioClip clip, bool loops, float volume = 1, bool isMusic = false)
    {
        using var world = new World(1);
        var source = world
            .Scene.Root.AddChild("Source")
            .Add(new AudioSource { Volume = volume, IsMusic = isMusic });
        if (loops)
            (source.Clip, source.Loop) = (clip, true);
        if (loops)
            source.Play();
        else
            source.PlayOneShot(clip);

        var hearing = new Hearing();
        hearing.Listen(
            Mix.NewMixer(),
            world.Soundscape,
            world.IsPaused,
            loops ? 2 * clip.Length : clip.Length + 0.05f
        );
        return hearing;
    }

    /// <summary>Writes 16-bit stereo, for a spectrogram or an ear.</summary>
    public void Save(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        var bytes = _left.Count * 4;
        file.Write("RIFF"u8);
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)2);
        file.Write(Recording.SampleRate);
        file.Write(Recording.SampleRate * 4);
        file.Write((short)4);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        for (var i = 0; i < _left.Count; i++)
        {
            file.Write(ToShort(_left[i]));
            file.Write(ToShort(_right[i]));
        }
    }

    private static short ToShort(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
