/*
 * Draws posture as a bar whose width and colour both follow the progress, measured against the
 * size and colour found at creation. Each change ends the tween before it, so quick hits do not
 * compete.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.BossFights;

/// <summary>One wing of the posture meter. It blinks at each hit, and is hotter the longer it is.</summary>
public sealed class PostureBar : TovanaBehavior
{
    private const float BlinkTime = 0.1f;

    public required Widget rectBar;
    public required Image imageBar;
    public required Color postureBreakColor;

    private float _width;
    private float _height;
    private Color _color;
    private Tween? _resizing;
    private Tween? _colouring;

    public void SetProgress(float progress, float duration)
    {
        var size = new Vector2(_width * progress, _height);
        _resizing?.Kill();
        if (duration > 0)
            _resizing = rectBar.ResizeTo(size, duration);
        else
            rectBar.Size = size;
    }

    public void SetColor(float progress, float duration)
    {
        _colouring?.Kill();
        imageBar.Color = _color;
        // The base colour is held for 0.1 seconds before the blend. Of a duration of 0.2 that
        // leaves 0.1, so callers must pass more than BlinkTime.
        _colouring = imageBar
            .ColorTo(Color.Lerp(_color, postureBreakColor, Math.Clamp(progress, 0, 1)), duration - BlinkTime)
            .After(BlinkTime);
    }

    protected override void OnCreate() =>
        (_width, _height, _color) = (rectBar.Size.X, rectBar.Size.Y, imageBar.Color);
}
