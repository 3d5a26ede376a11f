/*
 * Throws grenades at a position that is stored beforehand: SetAttackPos must come before Attack,
 * which uses whatever was stored last. GetShootDirection and GetFlightTime both work from
 * GetLaunchVelocity, which uses the same speed and time scale that Attack gives to the grenade.
 * The gun's own aim point follows grenadeTarget instead of the hero, so moving grenadeTarget is
 * what swings the launcher.
 */
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Game.Enemies.Grenadiers;

/// <summary>The point that a throw is aimed at.</summary>
public sealed class GrenadeTarget : AimPoint
{
    public void RestPosition() => ResetPosition();
}

/// <summary>Lobs grenades along a high arc, and strikes a hero that comes close.</summary>
public sealed class GrenadeEnemy : RangerEnemy
{
    public required GrenadeTarget grenadeTarget;

    /// <summary>Where the arc is reckoned from.</summary>
    public required SceneObject aimStartPoint;

    /// <summary>Called when a grenade thrown from now on explodes.</summary>
    public Action? OnGrenadeDestroy;

    private Vector3 _attackPos;

    public GrenadeEnemyProfile grenadeEnemyProfile => (GrenadeEnemyProfile)profile;

    public override SceneObject GetTargetTransform() => grenadeTarget.transform;

    public void SetAttackPos(Vector3 pos) => _attackPos = pos;

    /// <summary>Zero when the point is out of reach.</summary>
    public Vector3 GetShootDirection(Vector3 targetPos) => GetLaunchVelocity(targetPos).Normalized();

    public float? GetFlightTime(Vector3 targetPos)
    {
        // Height is dropped from both distance and velocity, so 6 units across at 3 units per
        // second gives 2 seconds. A velocity with nothing across, as for a point out of reach,
        // gives null instead of a division by zero.
        var across = GetLaunchVelocity(targetPos) with { Y = 0 };
        return across.IsTiny
            ? null
            : ((targetPos - aimStartPoint.Position) with { Y = 0 }).Length() / across.Length();
    }

    public override void DrawProjectileLine()
    {
        var muzzle = gunDirection.GetTipPosition();
        projectileLine.Draw(muzzle, muzzle + gunDirection.GetValue() * HeldLine.SightLength);
    }

    public override void Attack()
    {
        projectileLine.ShowSignal(false);
        // With no grenade to be had, the signal is already hidden but no throw or attack effect
        // follows.
        if (LazyPooling.Instance.Get<Grenade>() is not { } grenade)
            return;

        var tuning = grenadeEnemyProfile;
        grenade.SetProperties(this, tuning.damage, tuning.grenadeSpeed, tuning.grenadeFlightTimeScale);
        // Set before the launch, so that the grenade does not strike its thrower on the way out.
        grenade.AddIgnoreCollider(mainCollider);
        grenade.Shoot(gunDirection.GetTipPosition() with { Z = 0 }, _attackPos, OnGrenadeDestroy);
        enemyFxController.OnStartAttack();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        grenadeTarget.SetParent(transform.Parent);
    }

    /// <summary>
    /// The overload without a range is used, so neither distance nor a platform in between stops
    /// the following.
    /// </summary>
    protected override void PointTarget() => target.SetProperties(this, GetTargetTransform());

    private Vector3 GetLaunchVelocity(Vector3 targetPos) =>
        Grenade.HighThrow(
            aimStartPoint.Position,
            targetPos,
            grenadeEnemyProfile.grenadeSpeed,
            grenadeEnemyProfile.grenadeFlightTimeScale
        );
}
