namespace Tovana.Game.Core.Saving;

/// <summary>The saved stats, each with its upgrade level. The field names are the file format.</summary>
public sealed class StatData
{
    public int damage = 35;
    public int damageLevel;
    public int hp = 100;
    public int hpLevel;
    public int speed;
    public int speedLevel;
    public int stamina = 100;
    public int staminaLevel;
    public int damageReduce;
    public int damageReduceLevel;
    public int criticalDamage = 50;
    public int criticalDamageLevel;
    public int criticalChange = 5;
    public int criticalChangeLevel;
    public float clingTime = 2;
    public int clingTimeLevel;
}
