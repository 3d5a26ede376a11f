using Tovana.Engine.Widgets;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.FloatingTexts;

/// <summary>A short text that drifts from a point in the world, fades, and goes back to the pool.</summary>
public class FloatingText : PooledBehavior
{
    public required Label textMesh;
    public float lifeTime = 2;

    /// <summary>The starting velocity of a text that drifts right.</summary>
    public Vector3 floatDirection = new(2, 2, 0);
    public Easing fadeCurve = Ease.InCubic;

    /// <summary>The acceleration.</summary>
    public Vector3 positionMult;
    public float normalScale = 1;
    public float bossFightScale = 1;

    protected Tween? fadeTweener;

    private Vector3 _pos;
    private Vector3 _direction;
    private Color _textColor;

    public override void OnGetFromPool()
    {
        transform.SizeFor(ModeSizing.CurrentMode, normalScale, bossFightScale);
        base.OnGetFromPool();
    }

    public override void OnReturnToPool()
    {
        // Left running, they would fade the next text to be shown and return it early.
        fadeTweener?.Kill();
        transform.KillTweens();

        textMesh.Color = _textColor;
        base.OnReturnToPool();
    }

    public virtual void SetText(string text, Vector3 position, bool right)
    {
        textMesh.Text = text;
        transform.Position = _pos = position;
        _direction = right ? floatDirection : floatDirection with { X = -floatDirection.X };
        fadeTweener = FadeAway(lifeTime);
    }

    protected Tween FadeAway(float duration) =>
        textMesh.FadeTo(0, duration).Eased(fadeCurve).Then(OnReturnToPool);

    protected override void OnCreate() => _textColor = textMesh.Color;

    protected override void OnUpdate()
    {
        _pos += _direction * Clock.Delta;
        _direction += positionMult * Clock.Delta;
        transform.Position = Vector3.Lerp(transform.Position, _pos, 0.5f);
    }
}
