namespace Tovana.Game.Player.Gear;

/// <summary>The stat bonuses of one item, or the sum of those that are worn.</summary>
public sealed class EquipmentBuff
{
    public int hp;
    public int damageReduce;
    public int damage;
    public int critChange;
    public int critDamage;

    public void Clear() => hp = damageReduce = damage = critChange = critDamage = 0;

    public void Add(EquipmentBuff? buff)
    {
        if (buff is null)
            return;

        hp += buff.hp;
        damageReduce += buff.damageReduce;
        damage += buff.damage;
        critChange += buff.critChange;
        critDamage += buff.critDamage;
    }

    /// <summary>The bonuses as rich text, each behind its icon.</summary>
    public override string ToString()
    {
        (string Icon, int Value)[] bonuses =
        [
            ("hp", hp),
            ("dmg_reduce", damageReduce),
            ("dmg", damage),
            ("crit_dmg", critDamage),
            ("crit_change", critChange),
        ];
        return string.Join(
            ' ',
            bonuses
                .Where(bonus => bonus.Value != 0)
                .Select(bonus => $"<sprite name=\"{bonus.Icon}\">+{bonus.Value}")
        );
    }
}
