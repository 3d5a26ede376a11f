using Tovana.Game.Core.Places;

namespace Tovana.Playtest.Duels;

/// <summary>One attack, staged: where the hero is, where the enemy is from there, and the swing that should follow.</summary>
/// <param name="Angle">Degrees from straight up, towards the right.</param>
/// <param name="Distance">Between the two centres.</param>
public sealed record Duel(string Name, string Swing, float Angle, float Distance, bool Kills = false)
{
    // csharpier-ignore
    public static IReadOnlyList<Duel> All { get; } =
    [
        new("micro",      "air_SlashParry_BCD",           90,  1.6f),
        new("near-A",     "air_SlashParry_AB",            33,  2),
        new("near-C",     "air_SlashParry_BCD",           90,  2.9f),
        new("near-E",     "air_SlashParry_DE",            148, 3.9f),
        new("far-A",      "air_MovingSlashParry_slash_A", 12,  9),
        new("far-B",      "air_MovingSlashParry_slash_B", 58,  10),
        new("far-C",      "air_MovingSlashParry_slash_C", 90,  11),
        new("far-D",      "air_MovingSlashParry_slash_D", 132, 11),
        new("far-E",      "air_MovingSlashParry_slash_E", 165, 10),
        new("last-hit-B", "attack_B_04_hit",              58,  10, Kills: true),
        new("last-hit-C", "attack_C_03_hit",              90,  11, Kills: true),
        new("last-hit-D", "attack_D_04_HitInAir",         132, 11, Kills: true),
        new("last-hit-E", "attack_E_03_hit",              165, 10, Kills: true),
    ];

    public PlaceType From { get; init; }

    /// <summary>The enemy hovers, instead of standing on a ledge.</summary>
    public bool Flies { get; init; }

    /// <summary>The speed stat, in percent.</summary>
    public int Speed { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    public Vector3 Offset => Vector3.UnitY.Rotated(-Angle) * Distance;

    /// <summary>A ledge within arm's reach would be in the hero's way, and one overhead would hide the enemy.</summary>
    public bool HasRoomForLedge => Distance > Constants.MinDistanceLastHitAttack && Angle > 45;

    public static Duel Named(string name) => All.First(duel => duel.Name == name);
}
