/*
 * Moves the arrow down and back in an endless tween that begins in OnStart, and fades its image
 * when SetActive is called.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Scrolling;

/// <summary>A bobbing hint that a list goes on below.</summary>
public sealed class ScrollArrow : TovanaBehavior
{
    public float moveDistance = 20;
    public float duration = 0.6f;
    public required Image image;
    public float fadeDuration = 0.2f;

    private Tween? _tweener;

    public void PlayAnim()
    {
        // The old tween would otherwise go on moving the same node beside the new one.
        _tweener?.Kill();
        _tweener = Node.MoveLocalTo(Node.LocalPosition - Vector3.UnitY * moveDistance, duration)
            .Eased(Ease.InOutSine)
            .Repeated(Tween.Forever, yoyo: true);
    }

    public void SetActive(bool val)
    {
        Node.Active = val;
        image.KillTweens();
        image.FadeTo(val ? 1 : 0, fadeDuration);
    }

    protected override void OnStart() => PlayAnim();
}
