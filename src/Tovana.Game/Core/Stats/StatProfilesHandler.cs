/*
 * Finds a stat by id, sorts the stats into a new array, and checks that all are at their top
 * level, which an empty list passes.
 */
namespace Tovana.Game.Core.Stats;

/// <summary>The list of the hero's stats.</summary>
public sealed class StatProfilesHandler
{
    public IReadOnlyList<StatProfile> statItems = [];

    public StatProfile[] GetStatsData() => [.. statItems.OrderBy(stat => stat.order)];

    public StatProfile? GetStatData(int id) => statItems.FirstOrDefault(stat => stat.id == id);

    public bool IsMaxLevelAllStats() => statItems.All(stat => stat.CurrentLevel >= stat.maxLevel);
}
