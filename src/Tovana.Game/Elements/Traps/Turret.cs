/*
 * Runs a gun as a small state machine of flags and timers. OnRangeEnter supplies the hero, and
 * OnUpdate then detects, aims and, after detectTime, starts DoAttack, which fires pooled bullets
 * at intervals and reopens detection when it ends. The barrel follows a separate target object
 * that closes in on the hero, so it swings round gradually. CheckAndDestroy ends it all by way of
 * Destroy, which sets _destroy, cancels the volley and scatters the parts.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Graphics;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Looks;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Player;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Elements.Traps;

/// <summary>A fixed gun that tracks the hero inside its ring, warns, and fires a volley. Any hit destroys it.</summary>
public sealed class Turret : ScaledTrap, ITargeted, IDeflected
{
    private const int LineRendererNumPoints = 50;
    private const float ShotInterval = 0.25f;
    private const float RecoilTime = 0.2f;
    private const float RecoilLength = 0.15f;
    private const float DropForce = 10;

    public int bulletsCount = 3;
    public float bulletSpeed = 7;
    /// <summary>
    /// In world units. OnCreate divides it by the object's scale for the collider, so 2.5 at scale
    /// 0.5 gives a local radius of 5; the drawn ring and the sight test use it unscaled.
    /// </summary>
    public float range = 2.5f;

    /// <summary>From the start of one volley to the earliest next detection.</summary>
    public float attackCountDown = 2;

    /// <summary>From the detection to the volley.</summary>
    public float detectTime = 1.15f;

    public required SceneObject center;
    public required SphereCollider rangeCollider;
    public required LineRenderer lineRenderer;
    public required Color redRangeColor;
    public required Color greenRangeColor;
    public required ParticleSystem shootEffect;
    public required SceneObject barrelContainer;
    public required SceneObject barrel;
    public required SceneObject tipPoint;
    public required SceneObject tailPoint;
    public required AudioClip[] detectSfx;
    public required AudioClip prepareSfx;

    private readonly HeldLine _projectileLine = new();
    private readonly TokenSource _attack;
    private Collider _collider = null!;
    private Hero? _hero;
    private SceneObject _target = null!;
    private Vector3 _targetPosition;
    private Vector3 _barrelPos;
    private Tween? _barrelAttackEffectTweener;
    private float _attackCountDownTimer;
    private float _detectTimer;
    /// <summary>
    /// Over detectTime, this is the weight with which the aim is pulled towards the hero.
    /// </summary>
    private float _targetWeightTimer;
    private bool _active;
    private bool _detect;
    private bool _prepare;
    private bool _attacking;
    private bool _destroy;

    public Turret() => _attack = new(this);

    private Vector3 shootDirection => (tipPoint.Position - tailPoint.Position).Normalized();
    private bool IsInView => CameraManager.Instance.CheckObjectIsVisible(_collider);

    public void SetActive(bool val) => _active = val;

    public void OnRangeEnter(Collider col)
    {
        // Leaving the ring does not clear _hero; CheckToAttack measures the distance afresh
        // instead.
        if (
            col.Tag == Tags.Player
            && !Vars.var_FinishLevel.Value
            && col.GetCachedComponent<Hero>() is { } hero
        )
            (_hero, _active) = (hero, true);
    }

    public void CheckAndDestroy(DamageableInfo info)
    {
        // The _destroy test keeps a second hit from blowing it up and dropping its parts twice.
        if (info.damageCollider == _collider && !_destroy)
            Destroy(info.direction);
    }

    public void OnDeflect(DamageableInfo info) => Channels.event_DealDamage.Raise(info);

    public void StartTargeted(TargetInfo targetInfo)
    {
        if (targetInfo.targetCollider == _collider)
            SetTargetOutline(true);
    }

    public void EndTargeted(TargetInfo targetInfo)
    {
        if (targetInfo.targetCollider == _collider)
            SetTargetOutline(false);
    }

    public Vector3 GetPosition() => center.Position;

    public bool CanBeTargeted() => !_destroy && IsInView;

    public Collider GetCollider() => _collider;

    protected override void OnCreate()
    {
        UpdateDamage();
        _collider = Node.Get<Collider>();
        // The rest position to which each recoil is reset.
        _barrelPos = barrel.LocalPosition;
        (rangeCollider.Radius, rangeCollider.Center) = (range / transform.LocalScale.X, center.LocalPosition);
        // Starts full, so the first detection does not have to wait out a countdown.
        _attackCountDownTimer = attackCountDown;
    }

    protected override void OnStart()
    {
        _target = Util.InitAimTarget();
        // Starting at the muzzle, the target first lies where the barrel already points.
        _target.Position = tipPoint.Position;
        SetRangeLineColor(false);
        // The last step repeats the first point at 360 degrees to close the ring: 51 points, 7.2
        // degrees apart.
        for (var k = 0; k <= LineRendererNumPoints; k++)
            lineRenderer.Points.Add(
                center.Position
                    + Vector3.UnitX.Rotated(k * Constants.Angle360 / LineRendererNumPoints) * range
            );
    }

    protected override void OnUpdate()
    {
        if (_destroy || !_active || !_hero.Exists())
            return;

        // A detection that has begun is seen through, at the last place where the hero was seen.
        _attackCountDownTimer += Clock.Delta;
        if (CheckToAttack(_hero))
            _targetPosition = _hero.center.Position;
        else if (_detect)
            _targetWeightTimer = MathF.Max(0, _targetWeightTimer - Clock.Delta);
        else
            return;

        // This runs on even while the hero is out of sight, so hiding does not delay a volley once
        // detection has begun.
        _detectTimer += Clock.Delta;
        if (_detect)
            OnDetecting();
        else
            OnDetect();

        if (_detectTimer >= detectTime)
            DoAttack(_attack.Renew()).Forget();
        else if (!_prepare && _detectTimer + prepareSfx.Length >= detectTime)
            OnPrepare();
    }

    protected override void OnDestroy() => _projectileLine.Release();

    private bool CheckToAttack(Hero hero)
    {
        // Depth is dropped so that only distance in the play plane counts: an offset of (1.5, 2)
        // has length 2.5 and is just within the default range. The raycast then demands that the
        // hero be the nearest thing found, so cover blocks detection.
        var line = (hero.center.Position - center.Position) with { Z = 0 };
        return Util.IsLevelRunning
            && !_attacking
            && _attackCountDownTimer > attackCountDown
            && line.Length() <= range
            && IsInView
            && Util.GetNearestColliderByRaycast(center.Position, line, range, Tags.Turret)?.Tag
                == Tags.Player;
    }

    private void OnDetect()
    {
        _detect = true;
        _projectileLine.Take();
        _projectileLine.ShowSignal(false);
        DrawProjectTileLine();
        SetRangeLineColor(true);
        SoundManager.Instance.PlaySfx(detectSfx);
    }

    private void OnDetecting()
    {
        // While the hero is out of sight, OnUpdate has just taken the same delta off, so the
        // weight holds instead of growing: 0.5 goes to 0.48 and back to 0.5 in a frame of 0.02.
        _targetWeightTimer += Clock.Delta;
        var target = _target.Position;
        // A target almost on top of the tail gives no usable angle, so the barrel then keeps its
        // rotation. An aim of (0, 1) turns it to 90 degrees.
        if (target - tailPoint.Position is { IsTiny: false } aim)
            barrelContainer.Rotation = Turn.AboutZ(float.RadiansToDegrees(MathF.Atan2(aim.Y, aim.X)));
        // The step starts from the target's current place and its share grows with time: at 0.575
        // of 1.15 seconds it covers half of what is left in one frame. The cap at 1 prevents
        // overshooting.
        _target.Position = Vector3.Lerp(
            target,
            _targetPosition,
            MathF.Min(1, _targetWeightTimer / detectTime)
        );
        DrawProjectTileLine();
    }

    private void OnPrepare()
    {
        // Set so that the sound starts once per detection. It is timed to end as the volley
        // begins: a clip of 0.4 seconds with a detectTime of 1.15 starts at 0.75, and one longer
        // than detectTime starts at once.
        _prepare = true;
        SoundManager.Instance.PlaySfx(prepareSfx);
        _projectileLine.ShowSignal(true);
    }

    private void DrawProjectTileLine()
    {
        var tip = tipPoint.Position;
        // The shift turns a layer number into a mask. The line stops at the first platform, or at
        // SightLength when nothing is hit.
        var hit = Util.GetRaycastHit(tip, shootDirection, 1 << LayerMasks.Place, Triggers.Ignore);
        _projectileLine.Draw(tip, hit?.Point ?? tip + shootDirection * HeldLine.SightLength);
    }

    private async Routine DoAttack(Token token)
    {
        (_prepare, _detect, _attacking) = (false, false, true);
        // Resetting here counts attackCountDown from the start of the volley. By default the
        // volley takes 0.25 + 3 * 0.25 = 1 second, which leaves about 1 second of rest. In a
        // longer volley _attacking still blocks detection.
        _attackCountDownTimer = _detectTimer = _targetWeightTimer = 0;
        await Wait.Seconds(ShotInterval, token);

        _projectileLine.Release();
        for (var i = 0; i < bulletsCount; i++)
        {
            var bullet = LazyPooling.Instance.Get<LaserBullet>();
            bullet?.SetProperties(this, this, damage, bulletSpeed);
            bullet?.Shoot(tipPoint.Position.XY, shootDirection.XY);
            // Recoil and interval go on even if the pool gave no bullet, so the rhythm stays the
            // same.
            DoBarrelAttackEffect(RecoilTime);
            await Wait.Seconds(ShotInterval, token);
        }
        _attacking = false;
        SetRangeLineColor(false);
    }

    private void DoBarrelAttackEffect(float duration)
    {
        shootEffect.Play();
        SoundManager.Instance.PlaySfx(Sfx.LaserBulletShoot);
        _barrelAttackEffectTweener?.Kill();
        // Back to rest first, so that recoils cut short cannot creep the barrel backwards.
        barrel.LocalPosition = _barrelPos;
        _barrelAttackEffectTweener = barrel
            .MoveLocalTo(_barrelPos - Vector3.UnitX * RecoilLength, duration / 2)
            .Eased(Ease.Linear)
            .Repeated(2, yoyo: true);
    }

    private void SetTargetOutline(bool val)
    {
        var outlines = Node.Get<OutlineController>();
        if (val)
            outlines.OnTargeted();
        else
            outlines.ResetOutlines();
    }

    private void SetRangeLineColor(bool isRed) =>
        lineRenderer.Color = isRed ? redRangeColor : greenRangeColor;

    private void Destroy(Vector3? direction)
    {
        (_destroy, _hero) = (true, null);
        _collider.Enabled = rangeCollider.Enabled = lineRenderer.Enabled = false;
        SetTargetOutline(false);
        // A volley may still be waiting for its next shot, with the aim line still held before the
        // first one.
        _attack.Cancel();
        _projectileLine.Release();
        VfxManager.Instance.Play(VfxType.BombExplosion, center.Position);
        SoundManager.Instance.PlaySfx(Sfx.BombExplosion);

        foreach (var part in Node.FindAllInChildren<Droppable>())
        {
            part.SetDropParent(transform.Parent);
            part.Drop();
            // A hit without a direction lets the parts simply fall.
            if (direction is not { } push)
                continue;

            part.AddForce(push.Normalized() * DropForce);
            part.AddTorque(Vector3.UnitZ * World.Random.Range(-DropForce, DropForce));
        }
        // Hidden only after the loop has given the parts their new parent.
        barrelContainer.Active = false;
    }
}
