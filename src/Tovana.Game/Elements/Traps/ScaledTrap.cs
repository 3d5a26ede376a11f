using Tovana.Game.Core.Damage;

namespace Tovana.Game.Elements.Traps;

/// <summary>A trap whose beams or shots take a share of the hero's health, by the scaler on its object.</summary>
public abstract class ScaledTrap : Trap
{
    protected int damage { get; private set; }

    public override DamageType GetDamageType() => DamageType.HpScale;

    /// <summary>The hero's health can be upgraded while the stage already stands.</summary>
    public virtual void UpdateDamage() => damage = Node.Get<HeroHpDamageScaler>().GetDamage();
}
