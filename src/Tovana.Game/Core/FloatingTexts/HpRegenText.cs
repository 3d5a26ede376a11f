namespace Tovana.Game.Core.FloatingTexts;

/// <summary>The health that a pickup gave back. It swells as it rises.</summary>
public sealed class HpRegenText : FloatingText
{
    public Easing scaleCurve = Ease.OutBack;

    public override void SetText(string text, Vector3 position, bool right)
    {
        base.SetText(text, position, right);
        var fullSize = transform.LocalScale;
        transform.LocalScale = fullSize / 2;
        transform.ScaleTo(fullSize, lifeTime / 2).Eased(scaleCurve);
    }
}
