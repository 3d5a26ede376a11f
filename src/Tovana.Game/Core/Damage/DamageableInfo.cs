using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Damage;

public enum DamageType
{
    None,

    /// <summary>A blow.</summary>
    Normal,

    /// <summary>A share of the hero's health, as traps take.</summary>
    HpScale,
    Fall,
}

/// <summary>Whoever deals a hit.</summary>
public interface IDamageDealer
{
    bool CanSliceTargetOnKill() => true;

    DamageType GetDamageType();
}

/// <summary>What a kind of dealer wants to add to its hits.</summary>
public class DamageableContext;

/// <summary>What a victim is asked about a hit: would it kill, would a shield block it.</summary>
public readonly record struct DamageRequest(float damage, Vector3? direction, Vector3 position);

/// <summary>One hit. Every victim hears every hit, and takes those that name its collider.</summary>
public sealed class DamageableInfo
{
    public IDamageDealer? damageDealer;
    public DamageableContext? context;
    public int damage;
    public bool isCriticalDamage;
    public Collider? damageCollider;

    /// <summary>Where the hit comes from.</summary>
    public Vector3 damagePosition;

    public Vector3? direction;

    /// <summary>The normal of the plane along which a blade cuts.</summary>
    public Vector3? normal;

    public DamageType damageType;

    /// <summary>The blade refills one record for all its hits, so whoever keeps a hit keeps a clone.</summary>
    public DamageableInfo Clone() => (DamageableInfo)MemberwiseClone();

    public DamageRequest GetDamageRequest() => new(damage, direction, damagePosition);
}
