/*
 * Ties each kind of stat profile to the variable that holds its value. Upgrade adds the next
 * level's increase to that variable and then raises the level; health and speed go on to update
 * the values that depend on them.
 */
namespace Tovana.Game.Core.Stats;

/// <summary>A stat in whole numbers.</summary>
public class IntStatProfile : StatProfile
{
    public required VariableAsset<int> reference;

    public int GetCurrentValue() => reference.Value;

    /// <summary>
    /// Adds the increase and does not read the table's total: 35 with an increase of 5 gives 40.
    /// Without a next level in whole numbers the answer is 0.
    /// </summary>
    public int GetNextValue() =>
        GetNextLevelInfo() is IntStatLevelInfo next ? GetCurrentValue() + next.statIncrease : 0;

    /// <summary>
    /// Call it only while there is a next level, since the result of GetNextValue is stored as it
    /// is. The value is worked out before the level moves on.
    /// </summary>
    public override void Upgrade()
    {
        reference.Value = GetNextValue();
        RaiseLevel();
    }
}

/// <summary>A stat with fractions: the cling time.</summary>
public sealed class FloatStatProfile : StatProfile
{
    public required VariableAsset<float> reference;

    public float GetCurrentValue() => reference.Value;

    public float GetNextValue() =>
        GetNextLevelInfo() is FloatStatLevelInfo next ? GetCurrentValue() + next.statIncrease : 0;

    public override void Upgrade()
    {
        reference.Value = GetNextValue();
        RaiseLevel();
    }
}

/// <summary>Health. An upgrade also heals.</summary>
public sealed class HpStatProfile : IntStatProfile
{
    public override void Upgrade()
    {
        base.Upgrade();
        // Runs after the base upgrade, so current health is filled to the new maximum.
        Vars.stat_CurrentHp.Value = reference.Value;
        Channels.event_HpUpgrade.Raise(reference.Value);
    }
}

/// <summary>Speed, as a percentage of which a quarter counts.</summary>
public sealed class SpeedStatProfile : IntStatProfile
{
    /// <summary>
    /// A speed stat of 20 gives 20 / 100 * 0.25 + 1, or 1.05 times the base speed.
    /// </summary>
    public static void UpdateCurrentSpeed() =>
        Vars.stat_CurrentSpeed.Value =
            Vars.stat_BaseSpeed.Value
            * (Vars.stat_Speed.Value / 100f * Constants.JumpStatUpgradeMultiplier + 1);

    public override void Upgrade()
    {
        base.Upgrade();
        UpdateCurrentSpeed();
        Channels.event_SaveData.Raise();
    }
}
