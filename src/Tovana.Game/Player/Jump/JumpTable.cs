/*
 * Holds the choreography of the jumps as data: which clips a jump begins with, how they are laid
 * over the flight, whether a hook is thrown or dust raised, and how the hero lands. A row combines
 * a shared Takeoff and a shared ending option with values of its own. JumpPilot plays the wind-up
 * for the length of its clip, then hands the takeoff, the orbit, the ending and the end state
 * chosen by impact to OrbitTiming, which lays them over the flight. Static fields are initialised
 * from top to bottom, so the options and takeoffs must stay above Rows, and Air_E above Hop_E,
 * which copies it.
 */
using static Tovana.Game.Player.Jump.LandingRule;
using static Tovana.Game.Player.Jump.Orbit;

namespace Tovana.Game.Player.Jump;

/// <summary>Every jump that the hero knows. <see cref="JumpDispatch"/> picks a row and <see cref="JumpPilot"/> flies it.</summary>
public static class JumpTable
{
    /// <summary>
    /// System has a type called Half as well, and a member of the class is found before any
    /// imported name, so this constant lets the rows write a bare Half and mean the orbit. The
    /// choice also moves the hook: for Full and FullTop the pilot retracts it after 0.6 of the
    /// rise, but for Half after 0.6 of the whole flight. A flight of 1 s that rises for 0.5 s loses
    /// its hook at 0.3 s as Full and at 0.6 s as Half.
    /// </summary>
    private const Orbit Half = Orbit.Half;

    // The end state finishes at the contact, or begins early, maybe cutting 0.05 or 0.1 s off the top state.
    private static readonly StartToEndMoveOption Late = new(true);
    /// <summary>
    /// The cut is left at its default of 0, because the rows that use this option are Full or Half
    /// and so have no top state centred on the apex to shorten. The end state still gets its clip
    /// from the impact. On a dive such as D_Jump_WallToGround a light, a medium and a heavy impact
    /// each bring a different clip, and these may differ in length, which is worth checking when
    /// one is replaced, since this option does not hold the clip back to finish at the contact.
    /// </summary>
    private static readonly StartToEndMoveOption Early = new(false);
    /// <summary>
    /// The cut is in seconds, not a share of the clip, and comes off the part after the apex. A top
    /// clip of 0.4 s centred on the apex has 0.2 s behind it, so the end state can begin 0.15 s
    /// after the apex instead of 0.2 s. The rows that use this are all FullTop and leave a wall or
    /// a ceiling. Ceil_B has no top clip of its own and names its loop there, so for
    /// B_Jump_CeilToGround it is the loop clip that is shortened.
    /// </summary>
    private static readonly StartToEndMoveOption Early5 = new(false, 0.05f);
    /// <summary>
    /// This too is used only by FullTop rows, whose takeoffs WL_A, G_B and G_C all name a top
    /// state. A centred top clip must be longer than 0.2 s to have anything left after the apex
    /// once 0.1 s is cut, so check the length before giving a row this option or changing its clip.
    /// The takeoffs below follow a related rule: a null marks a state that the takeoff lacks, and a
    /// row may be FullTop or Far only if its takeoff has a top. WL_A_Far therefore joins the wall's
    /// wind-up to the ground's climb, which also supplies the loop that WL_A lacks.
    /// </summary>
    private static readonly StartToEndMoveOption Early10 = new(false, 0.1f);

    // csharpier-ignore-start
    private static readonly Takeoff
        //             wind-up                  fade   start         loop                    top
        G_A      = new("G_A_01_jump",           0,     "G_A_02_up",  "G_A_02_loop",          "G_A_04_top"),
        WL_A     = new("WL_A_01_jump",          0,     "WL_A_02_up", null,                   "WL_A_04_top"),
        WL_A_Far = new("WL_A_01_jump",          0,     "G_A_02_up",  "G_A_02_loop",          "G_A_04_top"),
        Air_A    = new("air_A_01_grappleHook",  0.05f, "air_A_02",   "air_A_03_loop",        "G_A_04_top"),
        G_B      = new("G_B_01_jump",           0,     "G_B_02_up",  null,                   "G_B_04_top"),
        WL_B     = new("WL_B_01_jump",          0,     "WL_B_02_up", null,                   "WL_B_04_top"),
        Ceil_B   = new("Ceil_B_01",             0,     "Ceil_B_02",  "Ceil_B_03_Loop",       "Ceil_B_03_Loop"),
        Air_B    = new("air_B_01_force",        0.05f, "air_B_02",   "air_B_03_loop",        null),
        G_C      = new("G_C_01_jump",           0,     "G_C_02_up",  null,                   "G_C_04_top"),
        WL_C     = new("WL_C_01_jump",          0,     "WL_C_02_up", null,                   "WL_C_04_top"),
        Ceil_C   = new("Ceil_C_01",             0,     "Ceil_C_02",  "Ceil_C_03_Loop",       null),
        Ceil_Far = new("Ceil_toCeil_Far_Start", 0,     null,         "Ceil_toCeil_Far_Loop", null),
        Air_C    = new("air_C_01_dash",         0.05f, null,         "air_C_02_loop",        null),
        G_D      = new("G_D_01_jump",           0,     "G_D_02_up",  "G_D_04_loop",          null),
        WL_D     = new("WL_D_01_jump",          0,     "WL_D_02_up", null,                   null),
        Ceil_D   = new("Ceil_D_01",             0,     "Ceil_D_02",  "Ceil_D_03_Loop",       null),
        Air_D    = new("air_D_01_force",        0.05f, "air_D_02",   "air_D_03_loop",        null),
        WL_E     = new("WL_E_01_jump",          0,     "WL_E_02_up", null,                   null),
        Ceil_E   = new("Ceil_E_01",             0,     "Ceil_E_02",  "Ceil_E_03_Loop",       null),
        Air_E    = new("air_E_01_grappleHook",  0.05f, "air_E_02",   "air_E_03_loop",        null),
        Hop_E    = Air_E with { Transition = 0 };

    /// <summary>
    /// Built once, from the values above. Placed before them, the rows would hold null takeoffs,
    /// and Late would read as a default option, which equals Early. EndState takes the impact as an
    /// index and stops at the last entry: with two states, light gives the first, medium and heavy
    /// the second; with one, every impact gives the same clip. An empty list would throw. The
    /// landing rule is weighed separately, so list and rule must agree: FromMedium rows have two
    /// states, so a medium impact already gets the heavy clip, while FromHeavy rows have three and
    /// keep a light clip for medium.
    /// </summary>
    public static IReadOnlyList<JumpVariant> Rows { get; } =
    [
        //  A: straight up                     take-off  orbit     ending   hook           dust        landing     end states, light to heavy
        new("A_Jump_GroundToGround",           G_A,      FullTop,  Late,    Rope.None,     Dust.Hard,  BySpeed,    ["G_A_05_lightG", "G_A_06_heavyG"]),
        new("A_Jump_GroundToWall_FullOrbit",   G_A,      FullTop,  Late,    Rope.None,     Dust.Hard,  BySpeed,    ["G_A_05_lightW"]),
        new("A_Jump_GroundToWall_HalfOrbit",   G_A,      Half,     Late,    Rope.None,     Dust.Hard,  BySpeed,    ["G_A_03_lightW"]),
        new("A_Jump_GroundToCeil_Far",         G_A,      Far,      Late,    Rope.None,     Dust.Ring,  Light,      ["G_A_05_lightC"]),
        new("A_Jump_GroundToCeil_Near",        G_A,      Half,     Late,    Rope.None,     Dust.None,  Heavy,      ["G_A_03_lightC"]),
        new("A_Jump_WallToGround",             WL_A,     FullTop,  Early10, Rope.None,     Dust.None,  BySpeed,    ["WL_A_05_lightG", "WL_A_06_heavyG"]),
        new("A_Jump_WallToWall_FullOrbit",     WL_A,     FullTop,  Early10, Rope.None,     Dust.None,  BySpeed,    ["WL_A_05_lightW", "WL_A_06_heavyW"]),
        new("A_Jump_WallToWall_HalfOrbit",     WL_A,     Half,     Late,    Rope.None,     Dust.None,  Light,      ["WL_A_03_lightWL"]),
        new("A_Jump_WallToCeil_Far",           WL_A_Far, Far,      Late,    Rope.None,     Dust.None,  Light,      ["G_A_05_lightC"]),
        new("A_Jump_WallToCeil_Near",          WL_A,     Half,     Late,    Rope.None,     Dust.None,  Heavy,      ["WL_A_03_lightC"]),
        new("A_Jump_AirToGround_Light",        Air_A,    Full,     Late,    Rope.Ahead,    Dust.None,  Heavy,      ["air_A_05_G"]),
        new("A_Jump_AirToGround_Heavy",        Air_A,    FullTop,  Late,    Rope.Ahead,    Dust.None,  Heavy,      ["G_A_06_heavyG"]),
        new("A_Jump_AirToWall_FullOrbit",      Air_A,    Full,     Late,    Rope.Ahead,    Dust.None,  BySpeed,    ["air_A_05_W"]),
        new("A_Jump_AirToWall_HalfOrbit",      Air_A,    Half,     Late,    Rope.Ahead,    Dust.None,  Light,      ["air_A_04_W"]),
        new("A_Jump_AirToCeil",                Air_A,    Half,     Late,    Rope.Ahead,    Dust.None,  Heavy,      ["air_A_04_C"]),
        new("A_StraightJump_ToWall",           Air_A,    Straight, Late,    Rope.Overhead, Dust.None,  Light,      ["air_A_04_W"]),
        new("A_StraightJump_ToCeil",           Air_A,    Straight, Late,    Rope.Overhead, Dust.None,  Heavy,      ["air_A_04_C"]),

        //  B: up and across                   take-off  orbit     ending   hook           dust        landing     end states, light to heavy
        new("B_Jump_GroundToGround",           G_B,      FullTop,  Early10, Rope.None,     Dust.Spray, BySpeed,    ["G_B_05_lightG", "G_B_06_heavyG"]),
        new("B_Jump_GroundToWall_FullOrbit",   G_B,      FullTop,  Early10, Rope.None,     Dust.Spray, BySpeed,    ["G_B_05_lightW", "G_B_06_heavyW"]),
        new("B_Jump_GroundToWall_HalfOrbit",   G_B,      Half,     Late,    Rope.None,     Dust.Spray, BySpeed,    ["G_B_03_lightW"]),
        new("B_Jump_GroundToCeil",             G_B,      Half,     Late,    Rope.None,     Dust.Spray, Heavy,      ["G_B_03_lightC"]),
        new("B_Jump_WallToGround",             WL_B,     FullTop,  Early5,  Rope.None,     Dust.None,  BySpeed,    ["WL_B_05_lightG", "WL_B_06_heavyG"]),
        new("B_Jump_WallToWall_FullOrbit",     WL_B,     FullTop,  Early5,  Rope.None,     Dust.None,  BySpeed,    ["WL_B_05_lightW", "WL_B_06_heavyW"]),
        new("B_Jump_WallToWall_HalfOrbit",     WL_B,     Half,     Late,    Rope.None,     Dust.None,  Light,      ["WL_B_03_lightW"]),
        new("B_Jump_WallToCeil",               WL_B,     Half,     Late,    Rope.None,     Dust.None,  Heavy,      ["WL_B_03_lightC"]),
        new("B_Jump_CeilToGround",             Ceil_B,   FullTop,  Early5,  Rope.None,     Dust.None,  BySpeed,    ["WL_B_05_lightG", "Ceil_B_04_HeavyG"]),
        new("B_Jump_CeilToWall_FullOrbit",     Ceil_B,   Full,     Early,   Rope.None,     Dust.None,  BySpeed,    ["WL_B_05_lightW", "Ceil_B_04_HeavyW"]),
        new("B_Jump_CeilToWall_HalfOrbit",     Ceil_B,   Half,     Late,    Rope.None,     Dust.None,  Light,      ["WL_B_03_lightW"]),
        new("B_Jump_CeilToCeil",               Ceil_B,   Half,     Late,    Rope.None,     Dust.None,  Heavy,      ["WL_B_03_lightC"]),
        new("B_Jump_AirToGround",              Air_B,    Full,     Early,   Rope.None,     Dust.None,  BySpeed,    ["air_B_04_G", "air_B_05_G"]),
        new("B_Jump_AirToWall_FullOrbit",      Air_B,    Full,     Early,   Rope.None,     Dust.None,  BySpeed,    ["air_B_05_W"]),
        new("B_Jump_AirToWall_HalfOrbit",      Air_B,    Half,     Late,    Rope.None,     Dust.None,  Light,      ["air_B_04_W"]),
        new("B_Jump_AirToCeil",                Air_B,    Half,     Late,    Rope.None,     Dust.None,  Heavy,      ["air_B_04_C"]),
        new("B_StraightJump_ToWall",           Air_B,    Straight, Late,    Rope.None,     Dust.None,  Light,      ["air_B_04_W"]),
        new("B_StraightJump_ToCeil",           Air_B,    Straight, Late,    Rope.None,     Dust.None,  Heavy,      ["air_B_04_C"]),

        //  C: level                           take-off  orbit     ending   hook           dust        landing     end states, light to heavy
        new("C_Jump_GroundToGround_FullOrbit", G_C,      FullTop,  Early10, Rope.None,     Dust.Spray, BySpeed,    ["G_C_05_lightG", "G_C_06_heavyG"]),
        new("C_Jump_GroundToGround_HalfOrbit", G_C,      Half,     Early,   Rope.None,     Dust.Spray, BySpeed,    ["G_C_03_lightG"]),
        new("C_Jump_GroundToWall_FullOrbit",   G_C,      FullTop,  Early10, Rope.None,     Dust.Spray, BySpeed,    ["G_C_05_lightW", "G_C_06_heavyW"]),
        new("C_Jump_GroundToWall_HalfOrbit",   G_C,      Half,     Late,    Rope.None,     Dust.Spray, BySpeed,    ["G_C_03_lightW"]),
        new("C_Jump_GroundToCeil",             G_C,      Half,     Late,    Rope.None,     Dust.Spray, Heavy,      ["G_C_03_lightC"]),
        new("C_Jump_WallToGround_FullOrbit",   WL_C,     FullTop,  Late,    Rope.None,     Dust.None,  BySpeed,    ["WL_C_05_lightG", "WL_C_06_heavyG"]),
        new("C_Jump_WallToGround_HalfOrbit",   WL_C,     Half,     Late,    Rope.None,     Dust.None,  Light,      ["WL_C_03_lightG"]),
        new("C_Jump_WallToWall_FullOrbit",     WL_C,     FullTop,  Early5,  Rope.None,     Dust.None,  BySpeed,    ["WL_C_05_lightW", "WL_C_06_heavyW"]),
        new("C_Jump_WallToWall_HalfOrbit",     WL_C,     Half,     Late,    Rope.None,     Dust.None,  Light,      ["WL_C_03_lightW"]),
        new("C_Jump_CeilToGround_FullOrbit",   Ceil_C,   Full,     Late,    Rope.Ahead,    Dust.None,  BySpeed,    ["WL_C_05_lightG", "Ceil_C_04_HeavyG"]),
        new("C_Jump_CeilToGround_HalfOrbit",   Ceil_C,   Half,     Late,    Rope.Ahead,    Dust.None,  Light,      ["WL_C_03_lightG"]),
        new("C_Jump_CeilToWall_FullOrbit",     Ceil_C,   Full,     Early,   Rope.Ahead,    Dust.None,  BySpeed,    ["WL_C_05_lightW", "Ceil_C_04_HeavyW"]),
        new("C_Jump_CeilToWall_HalfOrbit",     Ceil_C,   Half,     Late,    Rope.Ahead,    Dust.None,  Light,      ["WL_C_03_lightW"]),
        new("C_Jump_CeilToCeil",               Ceil_Far, Half,     Late,    Rope.Ahead,    Dust.None,  Light,      ["Ceil_toCeil_Far_End"]),
        new("C_Jump_AirToGround_FullOrbit",    Air_C,    Full,     Early,   Rope.None,     Dust.None,  Heavy,      ["air_C_04_G"]),
        new("C_Jump_AirToGround_HalfOrbit",    Air_C,    Half,     Late,    Rope.None,     Dust.None,  Light,      ["air_C_03_G"]),
        new("C_Jump_AirToWall_FullOrbit",      Air_C,    Full,     Early,   Rope.None,     Dust.None,  Heavy,      ["air_C_04_W"]),
        new("C_Jump_AirToWall_HalfOrbit",      Air_C,    Half,     Late,    Rope.None,     Dust.None,  Light,      ["air_C_03_W"]),
        new("C_Jump_AirToCeil",                Air_C,    Half,     Late,    Rope.None,     Dust.None,  Light,      ["air_C_03_W"]),
        new("C_StraightJump_ToGround",         Air_C,    Straight, Late,    Rope.None,     Dust.None,  Light,      ["air_C_03_G"]),
        new("C_StraightJump_ToWall",           Air_C,    Straight, Late,    Rope.None,     Dust.None,  Light,      ["air_C_03_W"]),
        new("C_StraightJump_ToCeil",           Air_C,    Straight, Late,    Rope.None,     Dust.None,  Light,      ["air_C_03_W"]),

        //  D: down and across                 take-off  orbit     ending   hook           dust        landing     end states, light to heavy
        new("D_Jump_GroundToGround",           G_D,      Half,     Late,    Rope.None,     Dust.None,  FromHeavy,  ["G_D_03_lightG", "G_D_05_lightG", "G_D_06_heavyG"]),
        new("D_Jump_GroundToWall",             G_D,      Half,     Late,    Rope.None,     Dust.None,  FromHeavy,  ["G_D_03_lightW", "G_D_05_lightW", "G_D_06_heavyW"]),
        new("D_Jump_WallToGround",             WL_D,     Half,     Early,   Rope.None,     Dust.None,  FromHeavy,  ["WL_D_03_lightG", "WL_D_05_lightG", "WL_D_06_heavyG"]),
        new("D_Jump_WallToWall",               WL_D,     Half,     Early,   Rope.None,     Dust.None,  FromHeavy,  ["WL_D_03_lightW", "WL_D_05_lightW", "WL_D_06_heavyW"]),
        new("D_Jump_CeilToGround",             Ceil_D,   Half,     Early,   Rope.Ahead,    Dust.None,  FromMedium, ["WL_D_03_lightG", "Ceil_D_04_HeavyG"]),
        new("D_Jump_CeilToWall",               Ceil_D,   Half,     Early,   Rope.Ahead,    Dust.None,  FromMedium, ["WL_D_03_lightW", "Ceil_D_04_HeavyW"]),
        new("D_Jump_AirToGround",              Air_D,    Half,     Late,    Rope.None,     Dust.None,  FromMedium, ["air_D_04_G", "air_D_05_G"]),
        new("D_Jump_AirToWall",                Air_D,    Half,     Late,    Rope.None,     Dust.None,  FromMedium, ["air_D_04_W", "air_D_05_W"]),
        new("D_StraightJump_ToGround",         Air_D,    Straight, Late,    Rope.None,     Dust.None,  Light,      ["air_D_04_G"]),
        new("D_StraightJump_ToWall",           Air_D,    Straight, Late,    Rope.None,     Dust.None,  Light,      ["air_D_04_W"]),

        //  E: straight down                   take-off  orbit     ending   hook           dust        landing     end states, light to heavy
        new("E_Jump_WallToGround",             WL_E,     Half,     Early,   Rope.None,     Dust.None,  FromMedium, ["WL_E_03_lightG", "WL_E_05_heavyG"]),
        new("E_Jump_WallToWall",               WL_E,     Half,     Early,   Rope.None,     Dust.None,  FromMedium, ["WL_E_03_lightW", "WL_E_05_heavyW"]),
        new("E_Jump_CeilToGround",             Ceil_E,   Half,     Early,   Rope.None,     Dust.None,  FromMedium, ["WL_E_03_lightG", "Ceil_E_04_HeavyG"]),
        new("E_Jump_CeilToWall",               Ceil_E,   Half,     Early,   Rope.None,     Dust.None,  FromMedium, ["WL_E_03_lightW", "Ceil_E_04_HeavyW"]),
        new("E_Jump_AirToGround",              Air_E,    Half,     Late,    Rope.Ahead,    Dust.None,  FromMedium, ["air_E_04_G", "air_E_05_G"]),
        new("E_Jump_AirToWall",                Air_E,    Half,     Late,    Rope.Ahead,    Dust.None,  FromMedium, ["air_E_04_W", "air_E_05_W"]),
        new("E_StraightJump_ToGround",         Hop_E,    Straight, Late,    Rope.Ahead,    Dust.None,  Light,      ["air_E_04_G"]),
        new("E_StraightJump_ToWall",           Hop_E,    Straight, Late,    Rope.Ahead,    Dust.None,  Light,      ["air_E_04_W"]),
    ];
    // csharpier-ignore-end
}
