namespace Tovana.Game.Player.Attacks;

/// <summary>The animation states of one sector of the last hit, in the order in which they play.</summary>
internal sealed record Finisher(
    string Start,
    string? Move,
    string Loop,
    string Hit,
    string? AfterHit,
    string Landing
)
{
    // csharpier-ignore
    private static readonly Dictionary<AttackLastHitType, Finisher> Table = new()
    {
        [AttackLastHitType.B] = new("attack_B_01_start", "attack_B_02_move", "attack_B_03_loop", "attack_B_04_hit",      "attack_B_04_after_hit",     "attack_B_05_landing"),
        [AttackLastHitType.C] = new("attack_C_01_move",  null,               "attack_C_02_loop", "attack_C_03_hit",      "attack_C_03_after_hit",     "attack_C_04_landing"),
        [AttackLastHitType.D] = new("attack_D_01_start", "attack_D_02_move", "attack_D_03_loop", "attack_D_04_HitInAir", "attack_D_04_AfterHitInAir", "attack_D_05_landing"),
        [AttackLastHitType.E] = new("attack_E_01_start", null,               "attack_E_02_loop", "attack_E_03_hit",      null,                        "attack_E_03_landing"),
    };

    /// <summary>Stands in for the landing when there is nothing to land on.</summary>
    public string JumpOn { get; } = Landing + "_cut";

    public static Finisher Of(AttackLastHitType sector) => Table[sector];
}
