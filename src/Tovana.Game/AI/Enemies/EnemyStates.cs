/*
 * Holds the strings that the enemy tasks hand to the animation controller to play a state, measure
 * its clip or compare it with the current one. They have to match the animation data exactly,
 * including the mix of spaces and underscores. They must stay constants, since `EnemyDetect` uses
 * them in an `is` pattern, which accepts nothing else.
 */
namespace Tovana.Game.AI.Enemies;

/// <summary>The names of the enemies' animation states.</summary>
public static class EnemyStates
{
    // At ease
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Fly = "fly";
    public const string FlyUp = "fly up";
    public const string FlyDown = "fly down";
    public const string Checking = "checking";

    // Alert
    public const string IdleToPrepare = "idle_to_prepare";
    /// <summary>
    /// The value does not follow the constant's name: it is a second variant of the prepare clip.
    /// </summary>
    public const string IdleToChase = "idle_to_prepare_2";
    public const string PrepareIdle = "prepare_idle";
    public const string Run = "run";

    // Attacking
    public const string Attack = "attack";
    public const string AttackUp = "attack up";
    public const string AttackDown = "attack down";
    public const string AttackMelee = "attack_melee";
    public const string StartAttack = "start_attack";
    public const string FinishAttack = "finish_attack";

    // Rolling
    public const string IdleToRolling = "idle_to_rolling";
    public const string Rolling = "rolling";
    public const string RollingToIdle = "rolling_to_idle";

    // Hurt
    public const string Stagger = "stagger";
    public const string HitBack = "hit_back";
    public const string HitFront = "hit_front";
    public const string HitTop = "hit_top";
    public const string HitBottom = "hit_bottom";
    public const string FallForwardStart = "fall_start";
    public const string FallForwardLoop = "fall_loop";
    public const string FallBackwardStart = "fall_2_start";
    public const string FallBackwardLoop = "fall_2_loop";
}
