using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Player.Aim;

/// <summary>A target that the aim has found or lost. Only the owner of the collider reacts.</summary>
public sealed record TargetInfo(Collider targetCollider, Vector3 aimDirection, Vector3 aimPosition);

/// <summary>Something the hero can aim at.</summary>
public interface ITargeted : IDestructible
{
    void StartTargeted(TargetInfo targetInfo);

    void EndTargeted(TargetInfo targetInfo);

    /// <summary>The point that the aim line and the attacks go for.</summary>
    Vector3 GetPosition();

    Vector3 GetRealPosition() => GetPosition();

    bool CanBeTargeted();

    Collider GetCollider();

    /// <summary>Tells the target that an attack on it has been decided.</summary>
    void MarkedForAttack() { }

    bool IsBounceBackAfterAttack() => false;

    bool IsLastHitKillReady(DamageRequest request) => false;

    bool CanBeMultiAttacks() => false;
}
