/*
 * Moves a shot by one linear tween whose end is fixed at launch: the point that a raycast finds,
 * or a far point when it finds none. Contacts on the way are raised as damage, and a body cuts the
 * flight short. Explosion and leaving the arena both go through OnReturnToPool, which also kills
 * the tween.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.ParabolicMove;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A shot that flies straight to the first platform in its way, unless something stops it sooner.</summary>
public abstract class StraightShot : Projectile
{
    private const float LongestFlight = 200;

    private Tween? _moveTweener;

    protected Vector3 moveDirection { get; private set; }

    public virtual void Shoot(Vector2 start, Vector2 direction)
    {
        var (muzzle, heading) = (start.AtDepth(0), direction.AtDepth(0));
        transform.Position = muzzle;
        if (ParabolicPhysicsSimulator.Instance.GetRaycastHit(muzzle, heading) is { } hit)
            FlyTo(hit.Point, heading, speed, () => Explosion(hit.Point));
        else
            FlyTo(muzzle + heading.Normalized() * LongestFlight, heading, speed, OnReturnToPool);
    }

    public override void HandleTriggerEnter(Collider other)
    {
        // Ignored colliders neither take damage nor stop the shot. Others that are not characters
        // get the damage event, but the shot flies on.
        if (Ignores(other))
            return;

        // Asked first: a hit may take the victim's tag with its life.
        var isBody = Util.IsCharacter(other);
        Channels.event_DealDamage.Raise(HitOn(other, moveDirection));
        if (isBody)
            BurstOnBody();
    }

    public void Explosion(Vector3 position)
    {
        if (IsDestroyed)
            return;

        OnReturnToPool();
        ShowExplosion(position);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _moveTweener?.Kill();
    }

    protected abstract void ShowExplosion(Vector3 position);

    protected virtual void BurstOnBody() => Explosion(transform.Position);

    protected override void OnUpdate()
    {
        // A straight shot that has left by the top will not come down, so that side ends it too.
        if (IsOutsideArena(transform.Position, canFallBack: false))
            OnReturnToPool();
    }

    protected void FlyTo(Vector3 end, Vector3 direction, float flightSpeed, Action onArrival)
    {
        transform.Right = moveDirection = direction;
        _moveTweener?.Kill();
        // Time is distance over speed: 14 units at speed 7 take 2 seconds.
        _moveTweener = transform
            .MoveTo(end, transform.Position.DistanceTo(end) / flightSpeed)
            .Eased(Ease.Linear)
            .Then(onArrival);
    }
}
