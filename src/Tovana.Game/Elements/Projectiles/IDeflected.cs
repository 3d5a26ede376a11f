using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A shooter whose laser bullets the hero can send back.</summary>
public interface IDeflected
{
    /// <summary>The point that a deflected bullet flies to.</summary>
    Vector3 GetPosition();

    /// <summary>Receives the hit of a bullet that came back.</summary>
    void OnDeflect(DamageableInfo info);

    /// <summary>The collider that the returned hit names.</summary>
    Collider GetCollider();
}
