using Tovana.Engine.Physics;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>Anything shot or thrown. It hurts in its shooter's name, and forgets the shooter when it is spent.</summary>
/// <remarks>The kinds that the blade can meet declare <see cref="ITargeted"/>; what that takes is here.</remarks>
public abstract class Projectile : PooledBehavior, ITriggerListener
{
    private const float ArenaMargin = 2;

    private readonly List<Collider> _ignoreColliders = [];
    private List<Collider> _colliders = [];
    private Loan<TargetCircle> _targetCircle;

    /// <summary>The first of its colliders, by which aims and hits name it.</summary>
    protected Collider collider => _colliders[0];

    protected IDamageDealer damageDealer { get; set; } = null!;
    protected DamageableContext? context { get; set; }
    protected int damage { get; private set; }
    protected float speed { get; private set; }

    /// <summary>A projectile that the hero is going for does not hurt the hero on the way.</summary>
    protected bool isMarkedForAttack { get; set; }

    protected bool ShowsTargetCircle => _targetCircle.Item is not null;

    protected bool IsInView => CameraManager.Instance.CheckObjectIsVisible(collider);

    /// <summary>Beyond all that the camera may ever show. What is only above may still come down.</summary>
    protected static bool IsOutsideArena(Vector3 point, bool canFallBack) =>
        CameraManager.Instance.mainCamera.Confiner is { } arena
        && (
            point.X < arena.Min.X - ArenaMargin
            || point.X > arena.Max.X + ArenaMargin
            || point.Y < arena.Min.Y - ArenaMargin
            || (point.Y > arena.Max.Y + ArenaMargin && !canFallBack)
        );

    public void AddIgnoreCollider(Collider other) => _ignoreColliders.Add(other);

    public abstract void HandleTriggerEnter(Collider other);

    public void OnTriggerEnter(Collider other) => HandleTriggerEnter(other);

    public Vector3 GetPosition() => transform.Position;

    public Collider GetCollider() => collider;

    public bool CanBeTargeted() => collider.IsActive && IsInView;

    public void MarkedForAttack() => isMarkedForAttack = true;

    public void StartTargeted(TargetInfo targetInfo)
    {
        if (targetInfo.targetCollider != collider)
            return;

        ClearTargetCircle();
        _targetCircle = new(LazyPooling.Instance.Get<TargetCircle>());
        _targetCircle.Item?.SetTargetTransform(transform);
    }

    public void EndTargeted(TargetInfo targetInfo)
    {
        if (targetInfo.targetCollider == collider)
            ClearTargetCircle();
    }

    public override void OnGetFromPool()
    {
        base.OnGetFromPool();
        SetColliding(true);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _ignoreColliders.Clear();
        (context, isMarkedForAttack) = (null, false);
        ClearTargetCircle();
    }

    protected override void OnCreate() => _colliders = transform.FindAll<Collider>();

    protected void ClearTargetCircle() => _targetCircle.Return();

    protected void SetColliding(bool on)
    {
        foreach (var each in _colliders)
            each.Enabled = on;
    }

    protected void Load(IDamageDealer dealer, DamageableContext? dealerContext, int dmg, float launchSpeed) =>
        (damageDealer, context, damage, speed) = (dealer, dealerContext, dmg, launchSpeed);

    protected bool Ignores(Collider other) => _ignoreColliders.Contains(other);

    protected DamageableInfo HitOn(Collider victim, Vector3 direction) =>
        new()
        {
            damageDealer = damageDealer,
            context = context,
            damage = damage,
            damageCollider = victim,
            damagePosition = transform.Position,
            direction = direction,
            damageType = damageDealer.GetDamageType(),
        };
}
