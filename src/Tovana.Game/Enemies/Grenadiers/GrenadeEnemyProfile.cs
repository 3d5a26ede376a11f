using Tovana.Game.Enemies.Rangers;

namespace Tovana.Game.Enemies.Grenadiers;

/// <summary>The tuning of an enemy that lobs grenades.</summary>
public sealed record GrenadeEnemyProfile : RangerEnemyProfile
{
    /// <summary>For how long the launcher follows the hero.</summary>
    public float aimDuration { get; init; } = 1;

    /// <summary>How long it then takes to swing up to the angle of the throw.</summary>
    public float adjustTime { get; init; } = 1;

    public float meleeAttackRange { get; init; } = 2;
    public float grenadeSpeed { get; init; } = 10;

    /// <summary>Slows the flight: gravity is divided by its square.</summary>
    public float grenadeFlightTimeScale { get; init; } = 2;
}
