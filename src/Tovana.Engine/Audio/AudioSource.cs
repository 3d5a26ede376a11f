namespace Tovana.Engine.Audio;

/// <summary>
/// Plays a clip of its own, and any number of one-shots on top. Switched off, it ends its own clip but lets the
/// one-shots ring out, so a death cry outlasts its body.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>Music is mixed apart: the other sounds give way to it, so that it never dips under them.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether <see cref="Clip"/> is sounding. One-shots do not count.</summary>
    public bool IsPlaying => !IsPaused && World.Soundscape.IsPlayingClipOf(this);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (!IsActive || Clip is null)
            return;

        IsPaused = false;
        World.Soundscape.Stop(this, oneShotsToo: false);
        World.Soundscape.Start(this, Clip, 1, isOneShot: false);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsActive)
            World.Soundscape.Start(this, clip, volume, isOneShot: true);
    }

    /// <summary>Cuts everything that this source plays.</summary>
    public void Stop()
    {
        IsPaused = false;
        World.Soundscape.Stop(this, oneShotsToo: true);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        IsPaused = false;
        World.Soundscape.Stop(this, oneShotsToo: false);
    }
}
