/*
 * Plays one remark at a time: a request waits 2 seconds, speaks, then holds _isPlayDialogue for 3
 * more, and requests made in those 5 seconds are dropped, not queued.
 */
namespace Tovana.Game.Core.Audio;

/// <summary>Lets the hero pass a remark now and then, without requests piling up.</summary>
public sealed class DialogueSystem : SingletonBehaviour<DialogueSystem>
{
    private const float PauseBefore = 2;
    private const float PauseAfter = 3;

    public Sfx sfx = Sfx.HeroDialogue;

    private bool _isPlayDialogue;

    public void PlayDialogueSfx()
    {
        if (!_isPlayDialogue)
            Speak().Forget();
    }

    private async Routine Speak()
    {
        _isPlayDialogue = true;
        await Wait.Seconds(PauseBefore, Lifetime);
        // Checked after the pause, so a level finished meanwhile silences the remark.
        if (!Vars.var_FinishLevel.Value)
            SoundManager.Instance.PlaySfx(sfx);
        await Wait.Seconds(PauseAfter, Lifetime);
        _isPlayDialogue = false;
    }
}
