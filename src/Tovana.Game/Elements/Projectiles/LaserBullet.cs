/*
 * Flies as a straight shot until a blade's hit turns it round. Deflect then makes the blade's
 * owner the dealer and sends the bullet to the shooter's position, where ComeHome bursts it and
 * reports the hit through OnDeflect. SetProperties must come first, because the way back needs the
 * shooter. The deflecting state lasts until the pool takes the bullet back.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Flow;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A shot that the hero's blade sends back to its shooter.</summary>
public sealed class LaserBullet : StraightShot, ITargeted
{
    private const float DeflectSlowMotion = 0.125f;

    /// <summary>How much faster it flies back.</summary>
    public float deflectFactor = 2;

    private IDeflected _deflected = null!;
    private bool _isDeflecting;

    public void SetProperties(IDamageDealer damageDealer, IDeflected deflected, int dmg, float speed) =>
        SetProperties(damageDealer, null, deflected, dmg, speed);

    public void SetProperties(
        IDamageDealer damageDealer,
        DamageableContext? context,
        IDeflected deflected,
        int dmg,
        float speed
    )
    {
        Load(damageDealer, context, dmg, speed);
        _deflected = deflected;
    }

    public override void HandleTriggerEnter(Collider other)
    {
        // A bullet that is marked, or already flying back, passes through the hero; every other
        // touch gets the usual handling.
        if (other.Tag != Tags.Player || !(isMarkedForAttack || _isDeflecting))
            base.HandleTriggerEnter(other);
    }

    public void CheckAndDeflect(DamageableInfo info)
    {
        // Hits on other colliders, or by dealers other than the blade, leave the flight as it is.
        if (info.damageCollider == collider && info.damageDealer is HeroDamageZone blade)
            Deflect(blade);
    }

    public void Deflect(IDamageDealer damageDealer)
    {
        ClearTargetCircle();
        (this.damageDealer, context) = (damageDealer, null);
        _isDeflecting = true;
        SetColliding(false);
        // Read once: the bullet flies to this point even if the shooter moves on, and arriving
        // there, not touching a collider, counts as the hit.
        var home = _deflected.GetPosition();
        FlyTo(home, (home - transform.Position).Normalized(), speed * deflectFactor, () => ComeHome(home));
        TimeManager.Instance.SlowMotion(DeflectSlowMotion).Forget();
        SoundManager.Instance.PlaySfx(Sfx.PlasmirDeflect);
    }

    public bool CanBeMultiAttacks() => !_isDeflecting;

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _isDeflecting = false;
    }

    protected override void BurstOnBody()
    {
        SoundManager.Instance.PlaySfx(Sfx.LaserBulletHitHero);
        base.BurstOnBody();
    }

    protected override void ShowExplosion(Vector3 position)
    {
        VfxManager.Instance.Play(VfxType.LaserBulletExplosion, position);
        SoundManager.Instance.PlaySfx(Sfx.LaserBulletImpact);
    }

    private void ComeHome(Vector3 home)
    {
        Explosion(home);
        _deflected.OnDeflect(HitOn(_deflected.GetCollider(), moveDirection));
    }
}
