/*
 * Moves a text box between a lowered place off the screen and a raised one above the banner, and
 * types lines into it. Raise, Say and Lower are meant to follow in that order, with callbacks
 * telling when a move has ended.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Ui;

/// <summary>A box of spoken text that rises from below the screen and keeps clear of the banner.</summary>
public sealed class DialogueBox : TovanaBehavior
{
    private const float Drop = 1000;

    public required Typewriter typewriter;
    public required AudioClip[] dialogueSfx;
    public float showDialogueDuration = 0.8f;
    public float hideDialogueDuration = 0.6f;

    private Vector3? _dialogueContainerPos;
    private Tween? _dialogueMoveTweener;

    /// <summary>
    /// Read at first use, which must come before the node is moved; Raise does so by working out
    /// Lowered before assigning it.
    /// </summary>
    private Vector3 Home => _dialogueContainerPos ??= Node.Position;
    private Vector3 Lowered => Home - Vector3.UnitY * Drop;
    private Vector3 Raised => Home + Vector3.UnitY * Vars.var_BannerHeight.Value;

    public void Raise(Action then)
    {
        Node.Active = true;
        Node.Position = Lowered;
        typewriter.Write("");
        Move(Raised, showDialogueDuration).Eased(Entrances.SlideIn).Then(then);
    }

    /// <summary>
    /// The node goes off before the callback runs, so the callback may raise the box again.
    /// </summary>
    public void Lower(Action then) =>
        Move(Lowered, hideDialogueDuration).Then(() => Node.Active = false).Then(then);

    public void Say(string text)
    {
        typewriter.Write(text);
        SoundManager.Instance.PlaySfx(dialogueSfx);
    }

    public void OnBannerResize() => Node.Position = Raised;

    private Tween Move(Vector3 position, float duration)
    {
        _dialogueMoveTweener?.Kill();
        return _dialogueMoveTweener = Node.MoveTo(position, duration);
    }
}
