using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Hud;

/// <summary>The red flash of a hit on the hero. Its own object stays active.</summary>
public sealed class DamagePanel : Panel
{
    private const float FadeTime = 2;

    public required Image damageImage;

    private Tween? _colorTweener;
    private Color _color;

    public override void Show()
    {
        damageImage.Node.Active = true;
        damageImage.Color = _color;
        _colorTweener?.Kill();
        _colorTweener = damageImage.FadeTo(0, FadeTime).InRealTime().Then(Hide);
    }

    public override void Hide() => damageImage.Node.Active = false;

    protected override void OnCreate() => _color = damageImage.Color;
}
