using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>What a player hears of a sound: played through the game's mixer, then turned down as the device does.</summary>
public sealed class Hearing
{
    // Minutes of a fight, heard in several fights at once: held in pieces small enough for the collector to move,
    // as a list that doubles would keep three times what it holds while it grows.
    private const int PieceLength = 8192;

    private readonly List<float[]> _leftPieces = [];
    private readonly List<float[]> _rightPieces = [];
    private int _count;

    public float[] Left => Joined(_leftPieces);
    public float[] Right => Joined(_rightPieces);
    public float Seconds => (float)_count / Recording.SampleRate;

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
            var at = _count % PieceLength;
            if (at == 0)
            {
                _leftPieces.Add(new float[PieceLength]);
                _rightPieces.Add(new float[PieceLength]);
            }
            _leftPieces[^1][at] = mixed[i] * device;
            _rightPieces[^1][at] = mixed[i + 1] * device;
            _count++;
        }
    }

    private float[] Joined(List<float[]> pieces)
    {
        var joined = new float[_count];
        for (var (piece, at) = (0, 0); at < _count; piece++, at += PieceLength)
            pieces[piece].AsSpan(0, Math.Min(PieceLength, _count - at)).CopyTo(joined.AsSpan(at));
        return joined;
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

        // The mixer plays what it is given its lookahead later: that first stretch of silence is left out, so that
        // the hearing's frames are the clip's and a loop's seam falls where the clip comes round.
        var mixer = Mix.NewMixer();
        mixer.Follow(world.Soundscape, world.IsPaused);
        mixer.Fill(new float[2 * Mixer.Latency]);
        var hearing = new Hearing();
        hearing.Listen(
            mixer,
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
        var (left, right) = (Left, Right);
        var bytes = left.Length * 4;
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
        for (var i = 0; i < left.Length; i++)
        {
            file.Write(ToShort(left[i]));
            file.Write(ToShort(right[i]));
        }
    }

    private static short ToShort(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
