/*
 * Times a critical hit in three steps: it grows for half of lifeTime, waits a whole lifeTime, then
 * fades over fadeTime, so the defaults give 1, 2 and 0.5 seconds. Until the fade starts,
 * _isScaling holds back the drift of the base class.
 */
namespace Tovana.Game.Core.FloatingTexts;

/// <summary>A critical hit's number: it pops in place, holds, and drifts only while it fades.</summary>
public sealed class CriticalDamageFloatingText : FloatingText
{
    public float fadeTime = 0.5f;

    private Vector3? _localScale;
    private bool _isScaling;

    public override void SetText(string text, Vector3 position, bool right)
    {
        base.SetText("<sprite name=\"crit_dmg\"> " + text, position, right);
        _isScaling = true;
        // The base call has just started its own fade, which would return the text to the pool too
        // early.
        fadeTweener?.Kill();

        _localScale ??= transform.LocalScale;
        transform.LocalScale = Vector3.Zero;
        transform.ScaleTo(_localScale.Value, lifeTime / 2).Eased(Ease.OutBack).Then(HoldThenFade);
    }

    protected override void OnUpdate()
    {
        if (!_isScaling)
            base.OnUpdate();
    }

    private void HoldThenFade() =>
        fadeTweener = FadeAway(fadeTime).After(lifeTime).OnStart(() => _isScaling = false);
}
