using Tovana.Game.Player.Gear;

namespace Tovana.Game.Core.Damage;

/// <summary>The damage arithmetic. Percentages are whole numbers, and every result is rounded down.</summary>
public static class DamageCalculator
{
    /// <summary>Rolls one strike of the hero as it stands now.</summary>
    public static (int damage, bool isCritical) GetPlayerDamage() =>
        GetPlayerDamage(
            Vars.stat_Damage.Value,
            Vars.stat_CriticalChange.Value,
            Vars.stat_CriticalDamage.Value,
            Assets.currentBuff
        );

    public static (int damage, bool isCritical) GetPlayerDamage(
        int damage,
        int criticalChange,
        int criticalDamage,
        EquipmentBuff buff
    )
    {
        var plain = damage + buff.damage;
        var chance = criticalChange + buff.critChange;
        return chance != 0 && World.Current.Random.Value() <= chance / 100f
            ? (GetBonusDamage(plain, criticalDamage + buff.critDamage), true)
            : (plain, false);
    }

    public static int GetReduceDamage(int damage, int damageReduce, EquipmentBuff buff) =>
        GetReduceDamage(damage, damageReduce + buff.damageReduce);

    /// <summary>Stops at 0: no armour is so good that a hit heals.</summary>
    public static int GetReduceDamage(int damage, int damageReduce) =>
        Math.Max(0, GetBonusDamage(damage, -damageReduce));

    public static int GetBonusDamage(int damage, int bonusDamagePercent) =>
        bonusDamagePercent == 0 ? damage : (int)MathF.Floor(damage * (1 + bonusDamagePercent / 100f));
}
