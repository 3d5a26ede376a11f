using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Core.Damage;

/// <summary>One swing of the blade: where it starts, where it goes and the plane in which it cuts.</summary>
public readonly record struct HeroDamageZoneInfo(
    int damage,
    bool isCritDamage,
    Vector3 attackDirection,
    Vector3 position,
    Vector3 normalDirection
);

/// <summary>The hit volume of the hero's blade: one box ahead of the swing and one around its start.</summary>
public sealed class HeroDamageZone : SingletonBehaviour<HeroDamageZone>, IDamageDealer
{
    private const float HalfLength = Constants.HeroAttackRange / 2;

    /// <summary>The side of the boxes' square cross-section.</summary>
    public float width = 2;

    // One record serves every hit, so a listener that keeps it must clone it.
    private readonly DamageableInfo _damageableInfo = new();
    private readonly List<Collider> _hitColliders = [];
    private readonly Collider[] _checkAndDealDmgHits = new Collider[Constants.OverlapSize];
    private HeroDamageZoneInfo _info;

    public DamageType GetDamageType() => DamageType.Normal;

    /// <summary>Deals one hit to everything that the swing touches.</summary>
    public void SetDamageInfo(HeroDamageZoneInfo info)
    {
        _info = info;
        _hitColliders.Clear();
        CheckAndDealDamage(info.position, info.attackDirection);
        CheckAndDealDamage(info.position with { Z = -HalfLength }, Vector3.UnitZ);
    }

    private void CheckAndDealDamage(Vector3 position, Vector3 direction)
    {
        var count = World.Physics.OverlapBox(
            position + direction.Normalized() * HalfLength,
            new Vector3(width / 2, width / 2, HalfLength),
            Turn.Looking(direction, Vector3.UnitY),
            _checkAndDealDmgHits,
            LayerMasks.GetTargetMask(Vars.game_DefectActive.Value)
        );
        foreach (var hit in _checkAndDealDmgHits.AsSpan(0, count))
        {
            if (_hitColliders.Contains(hit))
                continue;

            _hitColliders.Add(hit);
            DealDamage(hit, position);
        }
    }

    private void DealDamage(Collider victim, Vector3 position)
    {
        _damageableInfo.damageDealer = this;
        _damageableInfo.damage = _info.damage;
        _damageableInfo.isCriticalDamage = _info.isCritDamage;
        _damageableInfo.damageCollider = victim;
        _damageableInfo.damagePosition = position;
        _damageableInfo.direction = _info.attackDirection;
        _damageableInfo.normal = _info.normalDirection;
        _damageableInfo.damageType = GetDamageType();
        Channels.event_DealDamage.Raise(_damageableInfo);
    }
}
