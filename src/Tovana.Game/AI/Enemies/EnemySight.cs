using Tovana.Game.Core.Collisions;

namespace Tovana.Game.AI.Enemies;

/// <summary>Is the hero in range, inside the view cone and not behind a platform?</summary>
public class EnemyCanSeeHero : EnemyCondition
{
    public bool canSeeThroughPlace { get; init; }

    protected virtual float GetRange() => profile.detectRange;

    /// <summary>More than 360 is all round.</summary>
    protected virtual float GetFieldOfViewAngle() => profile.fieldOfViewAngle;

    protected override bool Holds()
    {
        if (!playerStatus.center.Exists())
            return false;

        var eye = enemy.center.Position;
        var toHero = playerStatus.center.Position - eye;
        if (toHero.Length() > GetRange() || toHero.AngleTo(enemy.Facing) >= GetFieldOfViewAngle() / 2)
            return false;

        // A ray does not meet the collider that it starts in.
        return canSeeThroughPlace
            || Physics.Raycast(eye, toHero, GetRange(), LayerMasks.Places_Hero)?.Collider.Tag == Tags.Player
            || playerStatus.collider.IsActive && playerStatus.collider.Bounds.Contains(eye);
    }
}

/// <summary>Is the hero in sight and close enough to go after?</summary>
public class EnemyCanChase : EnemyCanSeeHero
{
    protected override float GetRange() => profile.GetChaseRange();

    protected override float GetFieldOfViewAngle() => profile.GetChaseAngle();
}

/// <summary>Has a hit pushed the enemy out over thin air?</summary>
public sealed class EnemyCanFallAfterHitReact : EnemyCondition
{
    protected override bool Holds() =>
        !MeetsPlace(enemy.center.Position, -Vector3.UnitY, collider.Bounds.Size.Y * 1.5f);
}
