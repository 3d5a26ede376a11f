/*
 * Captures the hero's stats as text and finds which of them differ between two captures.
 * CompareStats turns each difference into a StatChange, whose GetChange gives the old and new
 * value as JSON.
 */
using System.Globalization;
using Tovana.Engine.Storage;

namespace Tovana.Game.Tracking.UpgradeStat;

/// <summary>The hero's stats at the moment when this was made, under the names that analytics knows them by.</summary>
public sealed class StatSnapshot
{
    /// <summary>
    /// Filled once at construction, so later upgrades do not reach it. CompareStats pairs fields by
    /// position, which works because each snapshot lists them in this same order.
    /// </summary>
    public IReadOnlyList<(string Name, string Value)> Fields { get; } =
    [
        Field("damage", Vars.stat_Damage.Value),
        Field("hp", Vars.stat_Hp.Value),
        Field("speed", Vars.stat_Speed.Value),
        Field("stamina", Vars.stat_Stamina.Value),
        Field("damage_reduce", Vars.stat_DamageReduce.Value),
        Field("critical_damage", Vars.stat_CriticalDamage.Value),
        Field("critical_change", Vars.stat_CriticalChange.Value),
        Field("cling_time", Vars.stat_ClingTime.Value),
    ];

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming "1,5" on some computers.
    /// </summary>
    private static (string, string) Field(string name, IFormattable value) =>
        (name, value.ToString(null, CultureInfo.InvariantCulture));
}

public sealed record StatChange(string statName, string before, string after)
{
    public string GetChange() => new StatChangeData(before, after).ToString();

    public override string ToString() => $"stat={statName} {GetChange()}";
}

/// <summary>A stat's value before and after. Its text is its JSON.</summary>
public sealed record StatChangeData(string from, string to)
{
    public override string ToString() => FlatJson.Write(("from", from), ("to", to));
}

public static class StatComparer
{
    /// <summary>
    /// If hp goes from 100 to 120 and nothing else moves, the result is one change, hp from "100"
    /// to "120".
    /// </summary>
    public static List<StatChange> CompareStats(StatSnapshot before, StatSnapshot after) =>
        [
            .. before
                .Fields.Zip(after.Fields, (old, now) => new StatChange(old.Name, old.Value, now.Value))
                .Where(change => change.before != change.after),
        ];
}
