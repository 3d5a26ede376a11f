/*
 * Draws two overlaid lines between the same points and fades them together through one shared
 * alpha. Draw sets the points and fades in; Clear fades out and schedules the return to the pool.
 * Both change the alpha through SetLinesAlphaColor, and OnGetFromPool sets it to 0 so that a
 * reused arrow starts invisible.
 */
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A broad arrow that fades in to warn of what will come along it.</summary>
public sealed class ProjectileArrow : PooledBehavior
{
    private const float Depth = -5;

    public required LineRenderer mainLine;
    public required LineRenderer bgLine;

    private Tween? _clearTween;
    private Tween? _fadeTween;
    private (Color Main, Color Bg) _fullColors;
    private float _alpha;

    public void Draw(Vector3 start, Vector3 end, float showDuration)
    {
        mainLine.SetPoints(start with { Z = Depth }, end with { Z = Depth });
        bgLine.SetPoints(start with { Z = Depth }, end with { Z = Depth });
        SetLinesAlphaColor(1, showDuration);
    }

    /// <summary>Fades out, and is back in the pool after <paramref name="delay"/> real seconds.</summary>
    public void Clear(float delay)
    {
        // A second Clear replaces the pending return, so the latest delay is the one that counts.
        _clearTween?.Kill();
        _clearTween = Tween.DelayedCall(this, delay, OnReturnToPool).InRealTime();
        SetLinesAlphaColor(0, delay);
    }

    public void SetLinesAlphaColor(float alpha, float dur)
    {
        _fadeTween?.Kill();
        // Starting from the current alpha lets a fade that is cut short turn round without a jump.
        _fadeTween = Tween.Value(this, _alpha, alpha, dur, SetAlpha);
    }

    public override void OnGetFromPool()
    {
        base.OnGetFromPool();
        SetAlpha(0);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        mainLine.Points.Clear();
        bgLine.Points.Clear();
        _clearTween?.Kill();
        _fadeTween?.Kill();
    }

    /// <summary>
    /// Kept because SetAlpha overwrites the lines' colours; scaling from these stops one fade from
    /// compounding the next.
    /// </summary>
    protected override void OnCreate() => _fullColors = (mainLine.Color, bgLine.Color);

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        mainLine.Color = _fullColors.Main * Color.White.WithAlpha(alpha);
        bgLine.Color = _fullColors.Bg * Color.White.WithAlpha(alpha);
    }
}
