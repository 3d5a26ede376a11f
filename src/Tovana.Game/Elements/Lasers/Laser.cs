/*
 * Probes between its two points late in each frame, draws the line as far as the first hit, moves
 * the impact effect there and passes the hit on as damage. SetProperties and Shoot must both come
 * before the first late update, which needs the dealer and the two points.
 */
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Lasers;

/// <summary>A straight beam between two moving points, cut short by whatever comes between them.</summary>
public sealed class Laser : BurningBeam
{
    private const int Mask = LayerMasks.Places_Hero_Enemy;

    private SceneObject _start = null!;
    private SceneObject _end = null!;
    private Loan<ParticleVfx> _impactFx;

    public void SetProperties(IDamageDealer damageDealer, int damage) => Load(damageDealer, null, damage);

    public void Shoot(SceneObject start, SceneObject end)
    {
        (_start, _end) = (start, end);
        // Waits at the far end until the late update knows where the beam stops.
        _impactFx = TakeFx(VfxType.LaserBeamImpact, end.Position);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _impactFx.Return();
    }

    protected override void OnLateUpdate()
    {
        var (start, reach) = (_start.Position, _end.Position - _start.Position);
        var hit = Covering(start, Mask) ?? Cast(start, reach, reach.Length(), Mask);
        var end = hit?.Point ?? _end.Position;
        Draw(start, end);
        _impactFx.Item?.transform.Position = InFront(end);
        if (hit is { } victim)
            DealDamage(victim, reach.Normalized());
    }
}
