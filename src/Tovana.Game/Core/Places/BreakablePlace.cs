/*
 * Lets a piece of scenery break once into the pieces held by its Rubble. A shake or shattering
 * from the platform below, damage dealt to its main collider, or a trigger touch by a player, body
 * part or enemy all lead to Break. OnCreate must run first, since it finds the collider and builds
 * the rubble that Break uses.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Core.Places;

/// <summary>Scenery that bursts at a touch, at a hit, or when the platform under it gives way.</summary>
public sealed class BreakablePlace : Component, IShatteringAttachment, ITriggerListener
{
    private const float TouchForce = 25;
    private const float BreakRadius = 15;

    public required AudioClip[] sfx;

    private Collider _mainCollider = null!;
    private Rubble _rubble = null!;
    private bool _isBreak;

    public void OnShake(float breakForce, Vector3 breakPosition) => Break(breakForce, breakPosition);

    public void OnShattering(float breakForce, Vector3 breakPosition) => Break(breakForce, breakPosition);

    public void OnDealDamage(DamageableInfo info)
    {
        if (info.damageCollider == _mainCollider)
            Break(TouchForce, info.damagePosition);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag is Tags.Player or Tags.BodyPart or Tags.Enemy)
            Break(TouchForce, other.ClosestPoint(other.Node.Position));
    }

    protected override void OnCreate() => _rubble = new Rubble(_mainCollider = Node.Get<Collider>());

    private void Break(float force, Vector3 position)
    {
        // A platform can send OnShake and later OnShattering to the same attachment, so only the
        // first call gets past this latch.
        if (_isBreak)
            return;

        _isBreak = true;
        _mainCollider.Enabled = false;
        _rubble.Burst(force, position, BreakRadius);
        SoundManager.Instance.PlaySfx(sfx);
    }
}
