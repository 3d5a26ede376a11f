/*
 * Matches the sound ids to their recipes, adds the managers for sound, vibration and dialogue, and
 * connects them to the channels. The match goes by the enum member's name, so renaming an id or a
 * recipe alone silences that sound without an error.
 */
using Tovana.Content.Audio;
using Tovana.Game.Core.Audio;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>Sound, music, vibration and the hero's remarks.</summary>
public static class SoundScene
{
    public static void Build(SceneObject scene)
    {
        // An id that no recipe is named after stays silent.
        SfxData[] ids =
        [
            .. Enum.GetValues<Sfx>()
                .Where(id => Sounds.All.ContainsKey(id.ToString()))
                .Select(id => new SfxData(id, Sounds.Named(id.ToString()))),
        ];
        // The click is passed on its own, apart from the ids. The music clip is set during the
        // build, so it is there before the manager starts.
        var sound = scene.AddManager(
            new SoundManager { soundData = new SoundData(Sounds.Named("Click"), ids) }
        );
        (sound.musicAudioSource.Clip, sound.musicAudioSource.IsMusic) = (Sounds.Music, true);
        scene.AddManager(new VibrateManager());
        var dialogue = scene.AddManager(new DialogueSystem());

        // The coin sound is looked up by recipe name and needs no Sfx id. Its handler ignores the
        // amount, so it plays the same for every raise of the channel.
        scene
            .On(event_SettingChange, sound.UpdateBgMusic)
            .On(event_InGameSoundEnable, sound.UpdateInGameSoundEnable)
            .On(event_CoinsChange, () => sound.PlaySfx(Sounds.Named("Coin")))
            .On(event_EnemyDie, dialogue.PlayDialogueSfx);
    }
}
