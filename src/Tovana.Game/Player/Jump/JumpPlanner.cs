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

    // A leap that would outlast the predictor's sight is tried again with less spring.
    private const int MaxTries = 5;
    private const float Weakening = 0.85f;

    private static PlayerStatus playerStatus => Assets.playerStatus;
    private Vector3 Feet => hero.transform.Position;

    /// <summary>The flight from the hero's place along <paramref name="velocity"/>, if it leads anywhere.</summary>
    public PhysicSimulatorCollision? Plan(Vector3 velocity)
    {
        var standing = playerStatus.ghostLandingCollider;
        var ahead = SurfaceProbes.Cast(hero.center.Position, velocity);
        return (playerStatus.currentPlaceType, ahead) switch
        {
            (PlaceType.Ground, { } hit) when hit.Collider == standing => AdjustJumpVelocityInGround(
                velocity,
                hit.Point
            )
                is { } hop
                ? GetFirstCollision(hop)
                : null,

            // The hero's head must not stop a jump whose aim passes up beyond the ceiling's edge.
            (PlaceType.Ceil, { } hit) when hit.Collider != standing && hit.Point.Y > hero.top.Position.Y =>
                GetFirstCollision(velocity, standing?.Node) ?? GetFirstCollision(velocity),
            _ => GetFirstCollision(velocity),
        };
    }

    /// <param name="setAside">The ghost of a platform that this flight passes through.</param>
    public PhysicSimulatorCollision? GetFirstCollision(Vector3 jumpVelocity, SceneObject? setAside = null)
    {
        for (var tries = 0; tries < MaxTries; tries++, jumpVelocity *= Weakening)
        {
            if (Predict(jumpVelocity, setAside) is { } first)
                return setAside is null && IsShatteredBy(first)
                    ? GetFirstCollision(jumpVelocity, playerStatus.ghostLandingCollider!.Node)
                    : AdjustCollision(first, setAside) ?? first;
            if (jumpVelocity.Y <= 0 || setAside is not null)
                break;
        }
        return null;
    }

    /// <summary>The platform that the hero leaves will burst at the launch, so the flight cannot lean on it.</summary>
    private static bool IsShatteredBy(PhysicSimulatorCollision flight) =>
        playerStatus.ghostLandingCollider is { Tag: Tags.ShatteringPlace } standing
        && standing != flight.predictedCollisionCollider;

    /// <summary>A low aim at the hero's own floor is a hop to where the aim meets it.</summary>
    private Vector3? AdjustJumpVelocityInGround(Vector3 velocity, Vector3 spot)
    {
        if (velocity.AngleTo(-Vector3.UnitY) <= SteepAngle)
            return null;

        return Ballistic(
            spot,
            HopSlowness * hero.center.Position.DistanceTo(spot) / Vars.stat_CurrentSpeed.Value
        );
    }

    /// <summary>Bends a flight that would only catch a platform's edge, so that it meets the face properly.</summary>
    private PhysicSimulatorCollision? AdjustCollision(
        PhysicSimulatorCollision originCollision,
        SceneObject? setAside
    )
    {
        var (face, side) = (
            originCollision.predictedCollisionCollider,
            originCollision.predictedCollisionPositionType
        );
        var wanted = originCollision.predictedFuturePosition;

        // A ledge lower than the hero is always caught by the hands.
        if (side is PositionType.Left or PositionType.Right && face.Bounds.Size.Y < hero.height)
            wanted.Y = face.Bounds.Center.Y;

        var place = face.GetCachedComponent<PlatformPlace>();
        if (place?.GetAvailablePosition(wanted, side, hero.height, hero.width) is not (true, { } spot))
            return null;

        var fitted = Predict(Ballistic(spot, originCollision.contactTime), setAside);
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
