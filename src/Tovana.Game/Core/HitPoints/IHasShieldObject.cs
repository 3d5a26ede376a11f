using Tovana.Game.Core.Damage;

namespace Tovana.Game.Core.HitPoints;

/// <summary>The bearer of a shield, who decides which hits it stops.</summary>
public interface IHasShieldObject
{
    bool IsBlockDamageWithShield(DamageRequest request);
}
