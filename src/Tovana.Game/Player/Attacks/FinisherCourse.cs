using Tovana.Game.Core.Places;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Jump;

namespace Tovana.Game.Player.Attacks;

/// <summary>Where a last hit takes the hero, and where a grip draws the enemy to meet it.</summary>
/// <param name="IsEnemyInGround">The destination is a spot to land on, and not the enemy's place in the air.</param>
internal readonly record struct FinisherCourse(Vector3 Destination, Vector3 EnemyNewPos, bool IsEnemyInGround)
{
    /// <summary>A gripped enemy is drawn this share of the hero's way towards it.</summary>
    private const float PullShare = 0.25f;

    /// <summary>None when there is no platform under the enemy on which the hero fits.</summary>
    public static FinisherCourse? Plot(Hero hero, Enemy enemy, AttackLastHitType sector)
    {
        if (GetMoveTargetPos(hero, enemy.center.Position, -Vector3.UnitY) is not { } spot)
            return null;

        var position = enemy.transform.Position;
        var isInGround =
            sector == AttackLastHitType.E
                ? enemy.profile.moveType == EnemyMoveType.Ground
                    || position.DistanceTo(spot) <= Constants.GroundedThreshold
                : Math.Abs(position.Y - spot.Y) <= Constants.GroundedThreshold;
        var destination = isInGround ? spot : position;
        return new(destination, position - (destination - hero.transform.Position) * PullShare, isInGround);
    }

    /// <summary>Where the hero fits on the first platform along a ray, which becomes its target.</summary>
    private static Vector3? GetMoveTargetPos(Hero hero, Vector3 checkPos, Vector3 checkDir)
    {
        if (
            SurfaceProbes.Cast(checkPos, checkDir) is not { } hit
            || SurfaceProbes.SideOf(hit) is not { } side
            || hit.Collider.Node.Find<PlatformPlace>() is not { } place
            || place.GetAvailablePosition(hit.Point, side, hero.height, hero.width) is not (_, { } spot)
        )
            return null;

        Assets.playerStatus.ghostTargetCollider = hit.Collider;
        return spot;
    }
}
