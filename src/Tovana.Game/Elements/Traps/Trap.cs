using Tovana.Game.Core.Damage;
using Tovana.Game.Tracking.InGame;

namespace Tovana.Game.Elements.Traps;

/// <summary>A part of the arena that hurts.</summary>
public abstract class Trap : TovanaBehavior, IDamageDealer
{
    /// <summary>Names the kind of trap in analytics.</summary>
    public required string configId;

    public virtual string GetInstanceId() => InstanceId.Of<TrapInstanceId>(Node);

    public abstract DamageType GetDamageType();
}
