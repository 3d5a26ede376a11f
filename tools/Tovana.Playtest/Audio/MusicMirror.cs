using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>
/// The game's music played alone, in step with the game's own, by a mixer of its own: what the music in a fight
/// would sound like if nothing else played. Whatever the sounds do to the music shows against it.
/// </summary>
public sealed class MusicMirror : IDisposable
{
    private readonly World _world = new(1);
    private readonly Mixer _mixer = Mix.NewMixer();
    private readonly AudioSource _source;
    private long _playing;

    public MusicMirror() =>
        _source = _world.Scene.Root.AddChild("Music").Add(new AudioSource { IsMusic = true, Loop = true });

    public Hearing Hearing { get; } = new();

    /// <summary>Plays, pauses and turns as <paramref name="music"/> does, and hears that many seconds.</summary>
    public void Listen(World game, AudioSource music, float seconds)
    {
        // A source acts on the world that is current, and the game's must be so again when this is done.
        _world.MakeCurrent();
        Voice? playing = null;
        foreach (var voice in game.Soundscape.Voices)
            if (voice.Source == music && !voice.IsOneShot)
                playing = voice;

        if (playing is not { } heard)
            _source.Stop();
        else if (heard.Id != _playing)
        {
            _source.Clip = heard.Clip;
            _source.Play();
        }
        _playing = playing?.Id ?? 0;
        if (music.IsPaused)
            _source.Pause();
        else
            _source.Resume();
        _source.Volume = music.Volume;
        _world.Soundscape.IsPaused = game.Soundscape.IsPaused;
        Hearing.Listen(_mixer, _world.Soundscape, game.IsPaused, seconds);
        game.MakeCurrent();
    }

    public void Dispose() => _world.Dispose();
}
