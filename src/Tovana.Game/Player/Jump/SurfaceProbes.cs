using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Jump;

/// <summary>Feels for a surface within the hero's reach, which it takes hold of instead of flying there.</summary>
public sealed class SurfaceProbes(Hero hero)
{
    /// <summary>How far a probe reaches past the body.</summary>
    private const float Reach = 0.1f;

    /// <summary>Probes from the head and the feet start this far back, so as to start outside the platform.</summary>
    private const float RunUp = 0.5f;

    private const float Slack = 0.02f;
    private const float MaxCeilAngle = 35;
    private const float MaxWallAngle = 45;

    private static readonly Vector3[] WaysOut =
    [
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitX,
        -Vector3.UnitX,
    ];

    private readonly Collider[] _found = new Collider[1];
    private readonly Mover _mover = new();

    private static PlayerStatus playerStatus => Assets.playerStatus;
    private static Vector3 Facing => Util.GetDirByFlipFlag(playerStatus.isFlip);
    private Vector3 Feet => hero.transform.Position;

    public static RayHit? Cast(Vector3 from, Vector3 direction, float length = Space.Unlimited) =>
        ParabolicPhysicsSimulator.Instance.GetRaycastHit(from, direction, length);

    /// <summary>Told from the middle of the face that was hit, since its very edge belongs to two sides.</summary>
    public static PositionType? SideOf(RayHit hit)
    {
        var box = hit.Collider.Bounds;
        return Util.GetPositionTypeOfPositionInCollider(box.Center + hit.Normal * box.Size / 2, hit.Collider);
    }

    /// <summary>The surface that a jump along <paramref name="aim"/> would only bump into.</summary>
    public Footing? MicroJump(Vector3 aim) =>
        playerStatus.currentPlaceType switch
        {
            PlaceType.Ground => null,
            PlaceType.Wall => MicroWallJump(aim),
            PlaceType.Ceil => MicroCeilJump(aim),
            PlaceType.Air => MicroAirJump(aim),
            var place => throw new ArgumentOutOfRangeException(nameof(aim), place, null),
        };

    /// <summary>The surface that an attack has left the hero against.</summary>
    public Footing? IsAdjustPositionWhenJumpAfterAttack()
    {
        if (playerStatus.currentPlaceType != PlaceType.Air)
            return null;

        var hit =
            Past(hero.top.Position, Vector3.UnitY) ?? Beside(Feet, Facing) ?? Past(Feet, -Vector3.UnitY);
        return hit is null ? null : GetAdjustPosition(hit.Value);
    }

    /// <summary>The wall beside the feet, on which the hero can take hold.</summary>
    public Footing? WallToHold(Vector3 side) => Against(Beside(Feet, side));

    /// <summary>What the hero faces at the height of its feet.</summary>
    public Collider? WallAtFeet(Vector3 side) => Beside(Feet, side)?.Collider;

    /// <summary>The floor that already bears the hero, if only by a toe.</summary>
    public Footing? Floor()
    {
        // Only the mover that carries the body can say exactly where a toe stops holding.
        Rehearse(Vector3.Zero, 1 << LayerMasks.Place);
        if (_mover.Supports.FirstOrDefault(support => support.Normal.Y > 0).Other is not { } floor)
            return null;

        var ghost = ParabolicPhysicsSimulator.Instance.GetGhostObstacle(floor.Node);
        var spot = Feet with { Y = floor.Bounds.Max.Y };
        return new Footing(PlaceType.Ground, spot, ghost?.Find<Collider>());
    }

    /// <summary>With its feet at <paramref name="position"/>, the hero would be inside no platform.</summary>
    public bool HasRoomAt(Vector3 position)
    {
        var half = new Vector3(hero.width, hero.height, hero.width) / 2;
        var center = position + half.Y * Vector3.UnitY;
        return World.Current.Physics.OverlapBox(
                center,
                half - new Vector3(Slack),
                Quaternion.Identity,
                _found,
                LayerMasks.Places,
                Triggers.Ignore
            ) == 0;
    }

    /// <summary>No corner stands in the straight way to <paramref name="position"/>.</summary>
    public bool IsClearTo(Vector3 position)
    {
        Rehearse(position - Feet, 1 << LayerMasks.Place);
        return _mover.Position.DistanceTo(position) <= Slack;
    }

    /// <summary>Takes the hero out of a corner that a dash, or a flight through a platform set aside, has left it in.</summary>
    public void StepOutOfPlatforms()
    {
        Rehearse(Vector3.Zero, LayerMasks.Places);
        hero.transform.Position = HasRoomAt(_mover.Position)
            ? _mover.Position
            : NearestRoom() ?? _mover.Position;
    }

    // Where a ledge meets a wall, the shortest way out of the one leads into the other.
    private Vector3? NearestRoom()
    {
        for (var distance = Reach; distance <= hero.height; distance += Reach)
            foreach (var way in WaysOut)
                if (HasRoomAt(Feet + way * distance))
                    return Feet + way * distance;
        return null;
    }

    private void Rehearse(Vector3 shift, int mask)
    {
        _mover.Place(playerStatus.collider, Feet);
        _mover.Velocity = shift;
        _mover.Advance(1, Vector3.Zero, World.Current.Physics, mask);
    }

    private Footing? MicroCeilJump(Vector3 aim) =>
        Vector3.UnitY.AngleTo(aim) < MaxCeilAngle ? Against(Past(hero.top.Position, aim)) : null;

    private Footing? MicroWallJump(Vector3 aim) =>
        Facing.AngleTo(aim) < MaxWallAngle ? Against(Beside(hero.center.Position, aim)) : null;

    private Footing? MicroAirJump(Vector3 aim) =>
        Against(Past(hero.top.Position, aim) ?? Beside(hero.center.Position, aim) ?? Past(Feet, aim));

    private Footing? GetAdjustPosition(RayHit hit) =>
        SideOf(hit) is { } side
        && hit
            .Collider.GetCachedComponent<PlatformPlace>()
            ?.GetAvailablePosition(Feet, side, hero.height, hero.width)
            is (_, { } spot)
            ? Roomy(side, spot, hit.Collider)
            : null;

    /// <summary>Closes the last gap to the face that a probe has hit.</summary>
    private Footing? Against(RayHit? probe)
    {
        if (probe is not { } hit || SideOf(hit) is not { } side)
            return null;

        var spot = side switch
        {
            PositionType.Above => Feet with { Y = hit.Point.Y },
            PositionType.Bottom => Feet with { Y = hit.Point.Y - hero.height },
            _ => Feet with { X = hit.Point.X + hit.Normal.X * hero.width / 2 },
        };

        // A probe that grazes a corner may report a face that is not the one at hand.
        return spot.DistanceTo(Feet) <= Reach + Slack ? Roomy(side, spot, hit.Collider) : null;
    }

    private Footing? Roomy(PositionType side, Vector3 spot, Collider surface) =>
        HasRoomAt(spot) ? new Footing(Util.GetPlaceTypeByPositionType(side), spot, surface) : null;

    private RayHit? Beside(Vector3 from, Vector3 direction) => Cast(from, direction, hero.width / 2 + Reach);

    private static RayHit? Past(Vector3 tip, Vector3 direction) =>
        Cast(tip - RunUp * direction, direction, RunUp + Reach);
}
