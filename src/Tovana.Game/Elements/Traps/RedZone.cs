using Tovana.Engine.Audio;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Lasers;

namespace Tovana.Game.Elements.Traps;

/// <summary>A guarded area: whoever enters is struck by a beam from afar.</summary>
public sealed class RedZone : TrapDamageDealer
{
    private const float BeamLength = 100;
    private const float BeamTime = 0.5f;

    public required AudioClip[] attackSfx;

    // The platforms, shots and sensors that it overlaps are no intruders.
    public override void OnTriggerEnter(Collider other)
    {
        if (Util.IsCharacter(other))
            base.OnTriggerEnter(other);
    }

    public override void DealDamage(Collider col)
    {
        if (!Util.IsLevelRunning)
            return;

        ShootLaser(col, transform.Position);
        base.DealDamage(col);
    }

    /// <summary>The beam comes from beyond the victim, as seen from <paramref name="pos"/>.</summary>
    public void ShootLaser(Collider col, Vector3 pos)
    {
        if (!CanHurt(col))
            return;

        var victim = col.Node.Position;
        LazyPooling
            .Instance.Get<DecorLaser>()
            ?.Shoot(victim + (victim - pos).Normalized() * BeamLength, victim, BeamTime);
        Node.Get<AudioController>().PlaySfx(attackSfx);
    }
}
