using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Desktop.Audio;

/// <summary>
/// Plays a world on the sound card, or does nothing where there is none. The card is opened and the sounds are
/// made on other threads, so the first frame waits for neither; the music is begun first, as soon as there is a card,
/// so that it is ready before the home screen asks for it.
/// </summary>
internal sealed class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // The card's callback carries no context, and a process has one card.
    private static readonly Mixer Mixer = Mix.NewMixer();

    private readonly Task<AudioStream?> _opening = Task.Run(Open);

    public void Follow(World world)
    {
        if (_opening is { IsCompletedSuccessfully: true, Result: not null })
            Mixer.Follow(world.Soundscape, world.IsPaused);
    }

    public void Dispose()
    {
        if (_opening.Result is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private static unsafe AudioStream? Open()
    {
        AlsaChatter.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;

        _ = Task.Run(static () => Sounds.Music.Recording);
        var stream = Raylib.LoadAudioStream(Recording.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _ = Task.Run(RenderAhead);
        return stream;
    }

    private static void RenderAhead() => Parallel.ForEach(Sounds.Effects, static clip => _ = clip.Recording);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) =>
        Mixer.Fill(new Span<float>(buffer, (int)frames * Channels));
}
