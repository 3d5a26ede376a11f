using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Lasers;

/// <summary>A beam that is only for show, and soon gone.</summary>
public sealed class DecorLaser : Beam
{
    private Loan<ParticleVfx> _impactFx;
    private Tween? _tween;

    /// <summary>The delay is real time.</summary>
    public void Shoot(Vector3 startPos, Vector3 endPos, float clearDelay)
    {
        _impactFx = TakeFx(VfxType.LaserBeamImpactDecor, endPos);
        Draw(startPos, endPos);
        _tween = Tween.DelayedCall(this, clearDelay, OnReturnToPool).InRealTime();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _tween?.Kill();
        _impactFx.Return();
    }
}
