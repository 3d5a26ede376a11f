namespace Tovana.Game.Core.Stats;

/// <summary>One level of a stat: what it costs and what buying it adds.</summary>
public abstract record StatLevelInfo(int level, int price);

public sealed record IntStatLevelInfo(int level, int price, int totalStatIncreased, int statIncrease)
    : StatLevelInfo(level, price);

public sealed record FloatStatLevelInfo(int level, int price, float totalStatIncreased, float statIncrease)
    : StatLevelInfo(level, price);
