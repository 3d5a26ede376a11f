using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Jump;

/// <summary>Turns a wished-for velocity into a predicted flight that ends where the hero fits.</summary>
public sealed class JumpPlanner(Hero hero, SurfaceProbes probes)
{
    /// <summary>An aim this close to straight down is a stamp on the floor, not a hop along it.</summary>
    private const float SteepAngle = 45;

    /// <summary>A hop along the floor takes this much longer than a dash along the aim would.</summary>
    private const float HopSlowness = 1.5f;

    /// <summary>How far beside its ceiling the hero's middle must pass.</summary>
    private const float Clearance = 0.02f;

    // A leap that would outlast the predictor's sight is tried again with less spring.
    private const int MaxTries = 5;
    private const float Weakening = 0.85f;

    private static PlayerStatus playerStatus => Assets.playerStatus;
    private static Collider? Standing => playerStatus.ghostLandingCollider;
    private static bool IsOnShatteringPlace => Standing is { IsDestroyed: false, Tag: Tags.ShatteringPlace };
    private Vector3 Feet => hero.transform.Position;

    /// <summary>The flight of a jump from the hero's place, if it leads anywhere.</summary>
    public PhysicSimulatorCollision? Plan(Vector3 velocity)
    {
        if (SurfaceProbes.Cast(hero.center.Position, velocity) is not { } ahead)
            return GetFirstCollision(velocity);

        // A hero that clings to the foot of a wall is on the floor too, and must not skate along it.
        if (ahead.Normal.Y > 0 && MathF.Abs(Feet.Y - ahead.Point.Y) < Constants.GroundedThreshold)
            return IsSteep(velocity) ? null : GetFirstCollision(AdjustJumpVelocityInGround(ahead.Point));
        if (playerStatus.currentPlaceType == PlaceType.Ceil && IsIgnoreLandingCollider(ahead))
            return Fitted(velocity, Standing?.Node) ?? GetFirstCollision(velocity);
        return GetFirstCollision(velocity);
    }

    /// <summary>The flight of a launch as it is given, if it leads anywhere.</summary>
    private PhysicSimulatorCollision? GetFirstCollision(Vector3 jumpVelocity)
    {
        for (var tries = 0; tries < MaxTries; tries++, jumpVelocity *= Weakening)
        {
            var flight = Fitted(jumpVelocity, null);

            // A shattering place bursts as the hero leaves it for another, so that flight cannot lean on it.
            if (flight is not null && IsOnShatteringPlace && flight.predictedCollisionCollider != Standing)
                flight = Fitted(jumpVelocity, Standing!.Node);
            if (flight is not null || jumpVelocity.Y <= 0)
                return flight;
        }
        return null;
    }

    private static bool IsSteep(Vector3 velocity) => velocity.AngleTo(-Vector3.UnitY) <= SteepAngle;

    /// <summary>A low aim at the hero's own floor is a hop to where the aim meets it.</summary>
    private Vector3 AdjustJumpVelocityInGround(Vector3 spot) =>
        Ballistic(spot, HopSlowness * hero.center.Position.DistanceTo(spot) / Vars.stat_CurrentSpeed.Value);

    /// <summary>The hero's head must not stop a jump whose aim passes up beyond the edge of its ceiling.</summary>
    private bool IsIgnoreLandingCollider(RayHit ahead) =>
        ahead.Collider != Standing && ahead.Point.Y > hero.top.Position.Y && !LeadsOverCeiling(ahead.Point);

    /// <summary>From beside the edge, an aim can clear the ceiling while its arc comes down through it.</summary>
    private bool LeadsOverCeiling(Vector3 point)
    {
        if (!Standing.Exists())
            return false;

        var (min, max) = Standing.Bounds.Grown(Clearance);
        return Feet.X < min.X ? point.X > Feet.X
            : Feet.X > max.X ? point.X < Feet.X
            : point.X >= min.X && point.X <= max.X;
    }

    /// <param name="setAside">The ghost of a platform that this flight passes through.</param>
    private PhysicSimulatorCollision? Fitted(Vector3 velocity, SceneObject? setAside)
    {
        if (Predict(velocity, setAside) is not { } first)
            return null;

        // The aim only brushes a ceiling's corner, but an arc that is bent upwards could cut right through it:
        // only a shattering place, which bursts as the hero leaves, is passed through.
        if (AdjustCollision(first, IsOnShatteringPlace ? setAside : null) is { } fitted)
            return fitted;

        ParabolicPhysicsSimulator.Instance.SetAside(setAside);
        return first;
    }

    /// <summary>Bends a flight that would only catch a platform's edge, so that it meets the face properly.</summary>
    private PhysicSimulatorCollision? AdjustCollision(PhysicSimulatorCollision origin, SceneObject? setAside)
    {
        var (face, side) = (origin.predictedCollisionCollider, origin.predictedCollisionPositionType);
        var wanted = origin.predictedFuturePosition;

        // A ledge lower than the hero is always caught by the hands.
        if (side is PositionType.Left or PositionType.Right && face.Bounds.Size.Y < hero.height)
            wanted.Y = face.Bounds.Center.Y;

        var place = face.GetCachedComponent<PlatformPlace>();
        if (place?.GetAvailablePosition(wanted, side, hero.height, hero.width) is not (true, { } spot))
            return null;

        // The moved spot is reached in the first flight's time.
        var fitted = Predict(Ballistic(spot, origin.predictedFlyTime), setAside);
        return fitted?.predictedCollisionCollider == face && fitted.predictedCollisionPositionType == side
            ? fitted
            : null;
    }

    private PhysicSimulatorCollision? Predict(Vector3 velocity, SceneObject? setAside) =>
        ParabolicPhysicsSimulator.Instance.GetCollision(Feet, velocity, setAside)
            is { predictedCollisionPositionType: not PositionType.None } contact
        && probes.HasRoomAt(contact.predictedFuturePosition)
            ? contact
            : null;

    private Vector3 Ballistic(Vector3 spot, float time) =>
        (spot - Feet) / time - World.Current.Physics.Gravity * (time / 2);
}
