using System.Runtime.InteropServices;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Elements.Lasers;

/// <summary>A beam that glances off platforms until it meets a body. Its warning line shows the whole path first.</summary>
public sealed class BounceLaser : BurningBeam
{
    public const string WarnLineName = "LaserWarnLine";

    // A reflected ray starts this far off the face, or rounding could make it hit the same face again.
    private const float Clearance = 0.001f;

    private static readonly Vector3 Parked = new(1000, 1000, 0);

    private readonly HeldLine _laserWarnLine = new(WarnLineName);
    private readonly List<Loan<ParticleVfx>> _impactFx = [];
    private readonly List<Vector3> _points = [];
    private Loan<ParticleVfx> _muzzleFx;
    private SceneObject _start = null!;
    private Vector3 _direction;
    private int _bounceCount;
    private int _damageLayer;
    private bool _isShoot;
    private bool _isAvailable = true;

    public void SetProperties(
        IDamageDealer damageDealer,
        int damage,
        int bounceCount,
        int? damageLayer = null
    ) => SetProperties(damageDealer, null, damage, bounceCount, damageLayer);

    public void SetProperties(
        IDamageDealer damageDealer,
        DamageableContext? context,
        int damage,
        int bounceCount,
        int? damageLayer = null
    )
    {
        Load(damageDealer, context, damage);
        (_bounceCount, _damageLayer) = (bounceCount, damageLayer ?? LayerMasks.Places_Hero);
    }

    public void ShowWarnLine(Direction direction) => ShowWarnLine(direction.tip, direction.GetValue());

    /// <summary>May be called in every frame, to follow an aim.</summary>
    public void ShowWarnLine(SceneObject start, Vector3 direction)
    {
        StopShooting();
        (transform.Active, _start, _direction) = (true, start, direction);
        _laserWarnLine.Take();
    }

    public void Shoot(Direction direction, bool drawMuzzleFx) =>
        Shoot(direction.tip, direction.GetValue(), drawMuzzleFx);

    public void Shoot(SceneObject start, Vector3 direction, bool drawMuzzleFx)
    {
        StopShooting();
        ClearWarnLine();
        (transform.Active, _start, _direction, _isShoot) = (true, start, direction, true);
        if (drawMuzzleFx)
            _muzzleFx = TakeFx(VfxType.LaserBeamMuzzle, start.Position);
        for (var i = 0; i <= _bounceCount; i++)
            _impactFx.Add(TakeFx(VfxType.LaserBeamImpact, Parked));
    }

    public void ClearWarnLine() => _laserWarnLine.Release();

    /// <summary>Switches the beam off. It stays with its taker.</summary>
    public void Clear()
    {
        transform.Active = false;
        StopShooting();
        ClearWarnLine();
    }

    public override bool IsAvailable() => _isAvailable;

    public override void OnGetFromPool()
    {
        _isAvailable = false;
        base.OnGetFromPool();
    }

    public override void OnReturnToPool()
    {
        _isAvailable = true;
        Clear();
    }

    // Late, so that it leaves an animated muzzle where that is drawn.
    protected override void OnLateUpdate()
    {
        if (_laserWarnLine.IsHeld)
        {
            Trace(LayerMasks.Places);
            _laserWarnLine.Draw(CollectionsMarshal.AsSpan(_points));
        }
        else if (_isShoot)
        {
            Burn();
        }
    }

    private void Burn()
    {
        var muzzle = _start.Position;
        (RayHit Hit, Vector3 Direction)? victim;
        if (Covering(muzzle, _damageLayer) is { } cover)
        {
            _points.Clear();
            _points.AddRange(muzzle, cover.Point);
            victim = (cover, _direction);
        }
        else
        {
            victim = Trace(_damageLayer);
        }

        Draw(CollectionsMarshal.AsSpan(_points));
        _muzzleFx.Item?.transform.Position = InFront(muzzle);
        for (var i = 0; i < _impactFx.Count; i++)
            _impactFx[i].Item?.transform.Position = i + 1 < _points.Count ? InFront(_points[i + 1]) : Parked;

        // Last, because a hit may end the attack and give this beam back.
        if (victim is var (hit, direction))
            DealDamage(hit, direction);
    }

    /// <summary>Lays the path into the points, and answers the body that ends it, if one does.</summary>
    private (RayHit Hit, Vector3 Direction)? Trace(int mask)
    {
        var (origin, direction) = (_start.Position, _direction with { Z = 0 });
        _points.Clear();
        _points.Add(origin);
        while (_points.Count <= _bounceCount + 1 && Cast(origin, direction, Space.Unlimited, mask) is { } hit)
        {
            _points.Add(hit.Point);
            if (!LayerMasks.IsInLayerMask(hit.Collider.Layer, LayerMasks.Places))
                return (hit, direction);

            (origin, direction) = (
                hit.Point + hit.Normal * Clearance,
                Vector3.Reflect(direction, hit.Normal)
            );
        }
        return null;
    }

    private void StopShooting()
    {
        _isShoot = false;
        _muzzleFx.Return();
        _impactFx.ForEach(static fx => fx.Return());
        _impactFx.Clear();
        Draw();
    }
}
