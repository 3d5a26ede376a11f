namespace Tovana.Game.Core.Damage;

/// <summary>Sizes a trap's damage as a share of the hero's maximum health, so upgrades never make traps harmless.</summary>
public class HeroHpDamageScaler : TovanaBehavior
{
    public required float damageByHeroHpPercent;

    public int GetDamage() =>
        (int)MathF.Floor(damageByHeroHpPercent * (Vars.stat_Hp.Value + Assets.currentBuff.hp) / 100);
}

/// <summary>Hands the scaled damage to the <see cref="TrapDamageDealer"/> beside it.</summary>
public sealed class HeroHpDamageDealerScale : HeroHpDamageScaler
{
    public void SetDamage() => Node.Get<TrapDamageDealer>().SetDamage(GetDamage());

    protected override void OnCreate() => SetDamage();
}
