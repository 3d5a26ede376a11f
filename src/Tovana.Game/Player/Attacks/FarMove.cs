using Tovana.Game.Core.Places;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player.Attacks;

/// <summary>The names and numbers of one sector of the far attack.</summary>
/// <param name="SlashLead">How far before the aim point the swing ends.</param>
/// <param name="AimDrop">How far below the target the feet are sent, in heights of the hero.</param>
internal sealed record FarMove(
    AttackFarType Sector,
    float SlashLead,
    float AimDrop,
    Dust Dust,
    string FromGround,
    string FromWall,
    string FromAir
)
{
    // csharpier-ignore
    private static readonly FarMove
        A_Attack = new(AttackFarType.A, 3.5f,  0,    Dust.Ring,  "G_A_01_jump",          "WL_A_01_jump", "air_A_01_grappleHook"),
        B_Attack = new(AttackFarType.B, 3.5f,  0.5f, Dust.Spray, "G_B_01_jump",          "WL_B_01_jump", "air_B_01_force"),
        C_Attack = new(AttackFarType.C, 2.75f, 0.5f, Dust.Spray, "G_C_01_jump",          "WL_C_01_jump", "air_C_01_dash"),
        D_Attack = new(AttackFarType.D, 2.75f, 0.5f, Dust.None,  "G_D_01_jump",          "WL_D_01_jump", "air_D_01_force"),
        E_Attack = new(AttackFarType.E, 2.75f, 0.5f, Dust.None,  "air_E_01_grappleHook", "WL_E_01_jump", "air_E_01_grappleHook");

    private static readonly FarMove[] Table = [A_Attack, B_Attack, C_Attack, D_Attack, E_Attack];

    public string Loop { get; } = $"air_MovingSlashParry_move_{Sector}_loop";
    public string Slash { get; } = $"air_MovingSlashParry_slash_{Sector}";
    public string FollowThrough { get; } = $"air_MovingSlashParry_slash_{Sector}_After";

    public static FarMove Of(AttackFarType sector) => Table[(int)sector];

    public string StartFrom(PlaceType place) =>
        place switch
        {
            PlaceType.Ground => FromGround,
            PlaceType.Wall => FromWall,
            PlaceType.Ceil or PlaceType.Air => FromAir,
            _ => throw new ArgumentOutOfRangeException(nameof(place)),
        };
}
