/*
 * Holds one upgradable stat: its table of levels and, through a shared variable, the level reached
 * so far. Levels are added first, and maxLevel follows the highest of them; the queries then look
 * a level up by its number. Buying goes through Upgrade in a subclass, which can call RaiseLevel
 * to step up and save.
 */
namespace Tovana.Game.Core.Stats;

/// <summary>One of the hero's upgradable stats, with its levels from the stat table.</summary>
public abstract class StatProfile
{
    public required int id;

    /// <summary>The name of a sprite.</summary>
    public required string icon;

    public required int order;
    public required VariableAsset<int> stat_Level;
    public bool isPercent;

    private readonly List<StatLevelInfo> _levelInfos = [];

    public string statName { get; private set; } = "";
    public string statDesc { get; private set; } = "";
    public int unlockDisplayStageId { get; private set; }
    public int maxLevel { get; private set; }

    public int CurrentLevel
    {
        get => stat_Level.Value;
        set => stat_Level.Value = value;
    }

    public bool IsMax() => CurrentLevel == maxLevel;

    /// <summary>
    /// Gives 0 when there is no next level, so a zero price can mean that nothing is left to buy.
    /// </summary>
    public int GetNextValuePrice() => Level(CurrentLevel + 1)?.price ?? 0;

    /// <summary>
    /// Clamped, so that level 7 in a table that ends at 5 still gives row 5.
    /// </summary>
    public StatLevelInfo? GetCurrentLevelInfo() => Level(Math.Min(CurrentLevel, maxLevel));

    public StatLevelInfo? GetNextLevelInfo() => IsMax() ? GetCurrentLevelInfo() : Level(CurrentLevel + 1);

    public void AddStatLevelInfo(StatLevelInfo info)
    {
        _levelInfos.Add(info);
        maxLevel = Math.Max(maxLevel, info.level);
    }

    public void SetProperties(string statName, int unlockStage, string desc) =>
        (this.statName, unlockDisplayStageId, statDesc) = (statName, unlockStage, desc);

    /// <summary>Buys the next level. The caller has taken the price and checked <see cref="IsMax"/>.</summary>
    public abstract void Upgrade();

    protected void RaiseLevel()
    {
        // At the top the level stays as it is, but the save is still raised.
        if (CurrentLevel < maxLevel)
            CurrentLevel++;
        Channels.event_SaveData.Raise();
    }

    private StatLevelInfo? Level(int level) => _levelInfos.Find(info => info.level == level);
}
