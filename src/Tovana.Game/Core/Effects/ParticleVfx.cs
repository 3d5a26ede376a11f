using Tovana.Engine.Particles;

namespace Tovana.Game.Core.Effects;

/// <summary>An effect that plays when it is taken from the pool and goes back when it has run.</summary>
public class ParticleVfx : Vfx
{
    public required ParticleSystem fx;

    /// <summary>Off, the effect stays until its taker returns it.</summary>
    public bool autoClear = true;

    private Tween? _clearCall;

    public override void OnGetFromPool()
    {
        base.OnGetFromPool();
        Play();
    }

    public override void OnReturnToPool()
    {
        if (IsDestroyed)
            return;

        _clearCall?.Kill();
        base.OnReturnToPool();
    }

    public virtual void Play()
    {
        fx.Play();
        if (!autoClear)
            return;

        _clearCall?.Kill();
        _clearCall = Tween.DelayedCall(this, fx.Duration, OnReturnToPool);
    }
}
