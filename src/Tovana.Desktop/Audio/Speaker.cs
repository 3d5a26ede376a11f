using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovana.Content.Audio;
using Tovana.Engine.Audio;
using Tovana.Game.Ui;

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

    public const string SilenceMessage = "No sound device was found: the game plays in silence";

    private readonly Task<AudioStream?> _opening = Task.Run(Open);
    private bool _isSilenceTold;

    public void Follow(World world)
    {
        if (_opening is { IsCompletedSuccessfully: true, Result: not null })
            Mixer.Follow(world.Soundscape, world.IsPaused);
        else if (_opening.IsCompleted && !_isSilenceTold)
            TellSilence();
    }

    public void Dispose()
    {
        if (_opening.Result is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>A player who hears nothing is told why, once: in the log, and on screen.</summary>
    private void TellSilence()
    {
        _isSilenceTold = true;
        Log.Warn(SilenceMessage);
        new Notice("NO SOUND DEVICE WAS FOUND", "THE GAME PLAYS ON IN SILENCE").Tell();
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
