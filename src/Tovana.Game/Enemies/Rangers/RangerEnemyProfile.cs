namespace Tovana.Game.Enemies.Rangers;

/// <summary>The tuning of an enemy that shoots in volleys.</summary>
public record RangerEnemyProfile : EnemyProfile
{
    /// <summary>The wait before the first shot.</summary>
    public float attackDelay { get; init; }

    /// <summary>The wait after each grenade.</summary>
    public float finishDelay { get; init; }

    public int shootCount { get; init; } = 3;
    public float bulletSpeed { get; init; } = 7;
}
