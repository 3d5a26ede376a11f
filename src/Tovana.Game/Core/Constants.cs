/*
 * Gathers compile-time numbers for progression, combat, movement and presentation, so that code
 * which must agree on a value reads it from one place.
 */
namespace Tovana.Game.Core;

/// <summary>Numbers that several parts of the game agree on.</summary>
public static class Constants
{
    // Progression
    public const int DefaultCoins = 0;
    public const int CoinsEarnWhenWin = 100;
    public const int CoinsGetInUpgradeStat = 500;
    public const int UnlockRandomSkinCostCommon = 400;
    public const int UnlockRandomSkinCostRare = 600;
    public const int StagePlayedQueueSize = 18;
    public const int MinStageShowHomeButtons = 1;
    public const int GroupStagesCount = 6;
    public const float JumpStatUpgradeMultiplier = 0.25f;

    // Attacks
    public const float MinDistanceNearAttack = 3.5f;
    public const float MinDistanceLastHitAttack = 5;
    public const float MinDistanceFarAttackJump = 5;
    /// <summary>
    /// HeroDamageZone halves this for its boxes: each reaches 2.25 either way from a centre set
    /// 2.25 along its direction, so the box ahead spans 0 to 4.5 from the start of the swing.
    /// </summary>
    public const float HeroAttackRange = 4.5f;
    public const float EnemyDieByFallForce = 15;

    // Jumps and falls
    public const float GroundedThreshold = 0.1f;
    public const float JumpAfterMultiFactor = 0.8f;
    public const float JumpPadFactor = 2;
    public const float MinParabolicJumpDistance = 1.5f;
    public const float MinDistanceWallNearFall = 3.5f;
    public const float MinDistanceJumpFar = 20;

    // Presentation
    public const int HpBigLine = 100;
    public const float GrayScaleEffectTransition = 2;
    public const float AppOpenBlockTime = 5;

    /// <summary>
    /// Length of the hit buffers, so one query yields at most 20 results. It must stay const,
    /// because InlineArray takes it as an attribute argument.
    /// </summary>
    public const int OverlapSize = 20;
    public const float Angle360 = 360;
}
