/*
 * Plays sounds in a bare world that holds only the sound scene, and records which clips become
 * voices. Sounds start either through the shared SoundManager or through an AudioController on a
 * single object, and the tests compare how the two obey settings and slow motion. Run steps the
 * world and fills _heard, which the assertions then read, so a sound counts only if a Run follows
 * it.
 */
using Tovana.Content.Audio;
using Tovana.Content.Scenes;
using Tovana.Engine.Audio;
using Tovana.Game.Core.Audio;

namespace Tovana.Tests.Game.Core;

public sealed class SoundTests : IDisposable
{
    private readonly World _world = new(1);
    /// <summary>
    /// Keyed by voice id, so a voice that lasts many steps counts once, while a clip played again
    /// by a new voice counts again.
    /// </summary>
    private readonly Dictionary<long, string> _heard = [];

    public SoundTests()
    {
        var scene = new SceneObject("Game");
        SoundScene.Build(scene);
        _world.Scene.Spawn(scene);
    }

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// Single throws unless exactly one voice plays the music, so reading this also proves that the
    /// track was not started twice.
    /// </summary>
    private Voice Music => _world.Soundscape.Voices.ToArray().Single(voice => voice.Clip == Sounds.Music);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheSoundSettingSilencesEveryNewPlayButNoRunningLoop()
    {
        var voice = _world.Scene.Root.AddChild("Enemy").Add(new AudioController());
        var hum = Sounds.Named("LaserLoop");
        voice.PlaySfxLoop(hum);
        Sound.PlaySfxDelay(Sfx.HeroLanding, 0.5f).Forget();
        voice.PlaySfxDelay(Sounds.Named("Zap"), 0.5f);

        Vars.setting_SoundEnable.Value = false;
        Sound.PlayClickSound();
        Sound.PlaySfxLoop(Sounds.Named("ElectricLoop"));
        voice.PlaySfx(Sfx.EnemyDie);
        Run(2.5f);
        // Three ids for one clip show that the loop goes on with new voices after the setting is
        // off. The two delayed sounds were asked for before the change, yet stay silent too.
        Assert.Equal(["LaserLoop", "LaserLoop", "LaserLoop"], _heard.Values);

        // A copy with equal contents does not stop the loop; only the very collection it was
        // started with does.
        voice.StopSfxLoop([.. hum]);
        Assert.False(_world.Soundscape.Voices.IsEmpty);
        voice.StopSfxLoop(hum);
        Run(2);
        Assert.Equal(3, _heard.Count);
    }

    [Fact]
    public void SlowMotionStretchesTheManagersDelayButNotAnObjects()
    {
        _world.Clock.Scale = 0.1f;
        Sound.PlaySfxDelay(Sfx.HeroLanding, 1).Forget();
        _world.Scene.Root.AddChild("Enemy").Add(new AudioController()).PlaySfxDelay(Sounds.Named("Zap"), 1);
        // At scale 0.1 the manager's 1 s delay takes 10 s of stepping, so it is still pending at
        // 9.5 s and heard by 10.5 s. The object's delay ends after 1 s.
        Run(9.5f);
        Assert.Equal(["Zap"], _heard.Values);
        Run(1);
        Assert.Equal(["Zap", "HeroLanding"], _heard.Values);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void MusicResumesOnlyIfItWasOnAtTheStart(bool onAtStart, float timeAfterwards)
    {
        Vars.setting_MusicEnable.Value = onAtStart;
        Sound.PlayBgMusic();
        SwitchMusic(true);
        Run(2);

        // Another setting's change leaves it alone.
        Channels.event_SettingChange.Raise();
        Assert.Equal(2, Music.Time, 0.01f);

        SwitchMusic(false);
        Run(1);
        Assert.False(Sound.musicAudioSource.IsPlaying);
        SwitchMusic(true);
        Assert.Equal(timeAfterwards, Music.Time, 0.01f);
    }

    [Fact]
    public void TheHeroRemarksOnceForAFlurryOfKillsAndNotAfterTheLevel()
    {
        Channels.event_EnemyDie.Raise();
        Run(1);
        Channels.event_EnemyDie.Raise();
        Run(0.8f);
        // 1.8 s after the first kill and 0.8 s after the second, nothing has been said yet; the 4
        // s that follow bring one remark for both.
        Assert.Empty(_heard);
        Run(4);
        Assert.Equal(["HeroDialogue"], _heard.Values);

        Channels.event_EnemyDie.Raise();
        Vars.var_FinishLevel.Value = true;
        Run(6);
        Assert.Single(_heard);
    }

    private static void SwitchMusic(bool on)
    {
        Vars.setting_MusicEnable.Value = on;
        Channels.event_SettingChange.Raise();
    }

    private void Run(float seconds)
    {
        // Fifty steps make a second. Rounding keeps a float error in the product from adding a
        // step.
        for (var i = 0; i < MathF.Round(seconds * 50); i++)
        {
            _world.Step(0.02f);
            foreach (var voice in _world.Soundscape.Voices)
                _heard[voice.Id] = voice.Clip.Name;
        }
    }
}
