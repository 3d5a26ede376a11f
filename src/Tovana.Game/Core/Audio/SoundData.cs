using Tovana.Engine.Audio;

namespace Tovana.Game.Core.Audio;

/// <summary>The clip set of one sound id.</summary>
public sealed record SfxData(Sfx sfx, AudioClip[] audioClips);

/// <summary>The clip sets that the whole game shares.</summary>
public sealed record SoundData(AudioClip[] clickSfx, SfxData[] sfxData);
