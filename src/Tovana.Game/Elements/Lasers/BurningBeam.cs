/*
 * Supplies derived beams with two ray probes and one way to turn a hit into a damage event. A
 * derived beam tries Covering at its muzzle, falls back on Cast along its path, and hands what it
 * found to DealDamage. Load must come before that, because the event takes its damage type from
 * the stored dealer.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Elements.Lasers;

/// <summary>A beam that hurts what it touches, in every frame while the level runs.</summary>
public abstract class BurningBeam : Beam
{
    private const float ProbeDepth = 10;

    private IDamageDealer _damageDealer = null!;
    private DamageableContext? _context;
    private int _damage;

    /// <summary>
    /// Origin and direction are flattened, so a muzzle at another depth still hits what lies in the
    /// play plane.
    /// </summary>
    protected static RayHit? Cast(Vector3 origin, Vector3 direction, float length, int mask) =>
        World.Physics.Raycast(origin with { Z = 0 }, direction with { Z = 0 }, length, mask, Triggers.Ignore);

    /// <summary>What covers the muzzle. The beam's own ray starts inside it, and would miss it.</summary>
    protected static RayHit? Covering(Vector3 muzzle, int mask) =>
        World.Physics.Raycast(
            muzzle with
            {
                Z = ProbeDepth,
            },
            -Vector3.UnitZ,
            Space.Unlimited,
            mask,
            Triggers.Ignore
        );

    protected void Load(IDamageDealer damageDealer, DamageableContext? context, int damage) =>
        (_damageDealer, _context, _damage) = (damageDealer, context, damage);

    protected void DealDamage(RayHit hit, Vector3 direction)
    {
        // Platforms end a beam too, so a hit may be on one; it stops the light but raises no
        // damage.
        if (!Util.IsLevelRunning || LayerMasks.IsInLayerMask(hit.Collider.Layer, LayerMasks.Places))
            return;

        Channels.event_DealDamage.Raise(
            new DamageableInfo
            {
                damageDealer = _damageDealer,
                context = _context,
                damage = _damage,
                damageCollider = hit.Collider,
                damagePosition = hit.Point,
                direction = direction,
                damageType = _damageDealer.GetDamageType(),
            }
        );
    }
}
