using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Player;
using Tovana.Game.Player.Jump;

namespace Tovana.Playtest.Jumps;

/// <summary>Watches the hero in every frame, and holds it to the geometry of the stage and to its own predictions.</summary>
public sealed class JumpReferee
{
    private const float Tolerance = 0.1f;
    private const float Graze = 0.02f;

    /// <summary>
    /// How far from where its aim met its floor a hero may come to rest. A hop lands there, moved by up to half its
    /// width beside a wall; one too low to leave the floor slides on a little, which is a known fault.
    /// </summary>
    private const float HopLeeway = 3;

    private readonly Driver _driver;
    private readonly JumpTally _tally;
    private readonly Hero _hero;
    private readonly List<JumpPad> _pads;
    private string _move = "before the first jump";
    private Bounds _target;
    private Vector3 _position;
    private Vector3 _velocity;
    private float _launchSpeed;

    /// <summary>The speed of a hop moved along a line, which keeps one pace from its start to its spot.</summary>
    private float _lineSpeed;
    private bool _isJudged = true;
    private bool _wasReleased;
    private bool _wasCuttingCorner;

    /// <summary>The furthest that the hero could have come in the last frame.</summary>
    private float _frameReach;
    private Vector3? _predictedRest;
    private Vector3? _aimMeetsFloor;
    private Vector2 _aim;

    public JumpReferee(Driver driver, JumpTally tally)
    {
        (_driver, _tally, _hero) = (driver, tally, driver.Hero);
        _position = _hero.transform.Position;
        Platforms =
        [
            .. driver
                .Stage.Node.FindAllInChildren<PlatformPlace>()
                .Select(place => place.Node.Get<Collider>()),
        ];
        _pads = driver.Stage.Node.FindAllInChildren<JumpPad>();
        Gadgets = [.. _pads, .. driver.Stage.Node.FindAllInChildren<Teleport>()];
        _hero.Node.Get<JumpController>().Dispatched += OnDispatched;
        Channels.event_FinishAim.Subscribe(_hero, OnReleased);
        Channels.event_Landing.Subscribe(_hero, () => (HasLanded, _isJudged) = (true, false));
        driver.FrameEnded += Watch;
    }

    public List<Collider> Platforms { get; }

    public List<Component> Gadgets { get; }

    /// <summary>The game time at which a pad or a teleport last threw the hero.</summary>
    public double LastThrow { get; private set; }

    /// <summary>What the last release predicted; nothing if it only took hold of a surface, or dropped the hero.</summary>
    public PhysicSimulatorCollision? Flight { get; private set; }

    public bool HasLanded { get; private set; }

    private static PlaceType Place => Assets.playerStatus.currentPlaceType;

    /// <summary>Lets go of the pointer held at <paramref name="aim"/>, and answers the game time at which the game saw it.</summary>
    public double Release(Vector2 aim)
    {
        (Flight, _wasReleased, _predictedRest) = (null, false, null);
        (_aim, _aimMeetsFloor) = (aim, AimMeetsOwnFloor(aim));
        _move = $"a release from {Place} at {_hero.transform.Position.XY}";
        HasLanded = false;
        _driver.Release();
        if (!_wasReleased && !Assets.playerStatus.isTeleporting)
            throw Foul("the release was lost");
        if (Flight is null)
            _tally.Cover(HasLanded ? "holds taken on the spot" : "drops");
        return _driver.World.Clock.Time;
    }

    public void ExpectFall() =>
        (Flight, HasLanded, _move, _predictedRest, _aimMeetsFloor) = (
            null,
            false,
            $"a fall from {Place} at {_position.XY}",
            null,
            null
        );

    public PlaytestException Foul(string what) =>
        new(
            $"{what}; {_move}, aim {Vars.var_AimDirection.Value}, now {Place} at {_hero.transform.Position.XY} ({_driver.Moment})"
        );

    /// <summary>
    /// Whether two platforms' faces on one side lie in one plane and meet, like a post's side that goes on down the
    /// side of the slab it stands on: a hero against the seam holds one face as well as the other.
    /// </summary>
    private static bool IsFlush(PositionType side, Bounds one, Bounds other) =>
        side switch
        {
            PositionType.Left => Near(one.Min.X, other.Min.X)
                && Meet(one.Min.Y, one.Max.Y, other.Min.Y, other.Max.Y),
            PositionType.Right => Near(one.Max.X, other.Max.X)
                && Meet(one.Min.Y, one.Max.Y, other.Min.Y, other.Max.Y),
            PositionType.Above => Near(one.Max.Y, other.Max.Y)
                && Meet(one.Min.X, one.Max.X, other.Min.X, other.Max.X),
            _ => Near(one.Min.Y, other.Min.Y) && Meet(one.Min.X, one.Max.X, other.Min.X, other.Max.X),
        };

    private static bool Near(float one, float other) => MathF.Abs(one - other) <= Graze;

    private static bool Meet(float min, float max, float otherMin, float otherMax) =>
        Beyond(min, max, otherMin, otherMax) <= Graze;

    private static float Beyond(float min, float max, float otherMin, float otherMax) =>
        MathF.Max(0, MathF.Max(otherMin - max, min - otherMax));

    private void OnDispatched(JumpVariant variant, PhysicSimulatorCollision flight)
    {
        (Flight, _target, HasLanded, _isJudged) = (
            flight,
            flight.predictedCollisionCollider.Bounds,
            false,
            true
        );
        _move = $"{variant.Name} from {_hero.transform.Position.XY} to {flight.predictedFuturePosition.XY}";
        _predictedRest = flight.predictedFuturePosition;

        // A hop too short for a parabola covers its line at the flight's mean speed, faster than the launch's.
        _lineSpeed =
            variant.Orbit == Orbit.Straight && flight.contactTime > 0
                ? _hero.transform.Position.DistanceTo(flight.predictedFuturePosition) / flight.contactTime
                : 0;
        _launchSpeed = MathF.Max(_launchSpeed, MathF.Max(flight.initialVelocity.Length(), _lineSpeed));
        _tally.Reach(variant.Name);

        if (Assets.playerStatus.isTeleporting)
            NoteThrow("teleports");
        else if (
            _pads.Find(pad => pad.jumpPoint.Position.DistanceTo(_hero.transform.Position) < Graze) is { } pad
        )
            NoteThrow($"pads on {pad.placeType}");
    }

    private void OnReleased()
    {
        _wasReleased = true;

        // Taking hold in the very frame of a pad's throw calls that flight off.
        if (HasLanded && LastThrow == _driver.World.Clock.Time)
            Flight = null;
    }

    // Only a gadget may put the hero somewhere else at once.
    private void NoteThrow(string gadget)
    {
        (LastThrow, _position, _aimMeetsFloor) = (_driver.World.Clock.Time, _hero.transform.Position, null);
        _tally.Cover(gadget);
    }

    private void Watch()
    {
        var world = _driver.World;
        if (world.Journal.Errors.Count > 0)
            throw Foul(world.Journal.Errors[0]);

        var position = _hero.transform.Position;
        if (Assets.playerStatus.isTeleporting)
        {
            // It has no true size until it has come out and grown.
            if (!Assets.playerStatus.collider.Enabled)
                (Flight, HasLanded, _isJudged, LastThrow) = (null, false, true, world.Clock.Time);
            (_predictedRest, _aimMeetsFloor) = (null, null);
            (_position, _velocity) = (position, _hero.rigid.Velocity);
            return;
        }

        var body = Assets.playerStatus.collider.Bounds;
        var isCuttingCorner = false;
        foreach (var platform in Platforms)
        {
            // A jump from a ceiling may brush through its corner, but never with the hero's middle.
            var isSetAside = platform.Layer == LayerMasks.PlaceTmp && !HasLanded;
            isCuttingCorner |= isSetAside;
            if (
                platform.IsActive
                && (
                    isSetAside
                        ? platform.Bounds.Contains(body.Center)
                        : body.Grown(-Graze).Intersects(platform.Bounds)
                )
            )
                throw Foul("the hero is inside a platform");
        }
        if (
            !_driver.Stage.arena.Grown(Graze).Contains(position)
            || (HasLanded && body.Max.Y > _driver.Stage.arena.Max.Y + Graze)
        )
            throw Foul("the hero is outside the arena");
        if (Camera.Main.WorldToScreen(body.Center).Y is < 0 or > Screen.Height)
            throw Foul("the camera has lost the hero");

        // A landing that had to carry the hero to its spot shows as a step longer than the flight's speed allows.
        var speed =
            MathF.Max(_velocity.Length(), _launchSpeed) + world.Physics.Gravity.Length() * world.Clock.Delta;
        var isAtRest = HasLanded && _isJudged && _hero.rigid.Velocity.IsTiny;
        var step = position.DistanceTo(_position);
        // A new jump steps the hero out of a corner it brushed, by no more than its height.
        var leeway = _wasCuttingCorner ? _hero.height : Tolerance + Graze;
        _frameReach = speed * world.Clock.Delta;
        if (step > (isAtRest ? Graze : _frameReach + leeway))
            throw Foul($"the hero was moved {step:0.00} units in one frame");
        (_position, _velocity) = (position, _hero.rigid.Velocity);
        _wasCuttingCorner = isCuttingCorner;
        _launchSpeed = Flight is null ? 0 : MathF.Max(Flight.initialVelocity.Length(), _lineSpeed);

        if (!_isJudged)
            JudgeLanding(body);
        if (isAtRest)
            JudgeRest(position);
    }

    /// <summary>
    /// A flight comes to rest where it was predicted to, and an aim at the hero's own floor no further on than where
    /// the aim meets it, though what stands in the way may stop it short. A flight that starts into the floor slides
    /// along it, and its prediction slides with it.
    /// </summary>
    private void JudgeRest(Vector3 feet)
    {
        // A flight called off, as by a hold taken in the frame of a pad's throw, predicts nothing.
        if (_predictedRest is not { } predicted || Flight is null)
            return;

        var drift = feet.DistanceTo(predicted);
        var skate = _aimMeetsFloor is { } spot ? (feet.X - spot.X) * MathF.Sign(_aim.X) : 0;
        (_predictedRest, _aimMeetsFloor) = (null, null);
        (_tally.Drift, _tally.Skate) = (MathF.Max(_tally.Drift, drift), MathF.Max(_tally.Skate, skate));
        if (drift > Tolerance)
            throw Foul($"the hero came to rest {drift:0.00} units from where it was predicted to");
        if (skate > HopLeeway)
            throw Foul($"the hero came to rest {skate:0.00} units beyond where its aim met its floor");
    }

    /// <summary>Where an aim from the hero's middle first meets a platform, if that is the top of the floor under its feet.</summary>
    private Vector3? AimMeetsOwnFloor(Vector2 aim)
    {
        var body = Assets.playerStatus.collider.Bounds;
        if (
            Place is not (PlaceType.Ground or PlaceType.Wall)
            || Platforms.Find(platform => IsUnder(body, platform)) is not { } floor
        )
            return null;

        var (from, direction) = (_hero.center.Position.XY, aim.Normalized());
        var first = Platforms
            .Where(platform => platform.IsActive)
            .Select(platform => (Platform: platform, Distance: Entry(from, direction, platform.Bounds)))
            .MinBy(entry => entry.Distance);
        var meets = from + direction * first.Distance;
        return first.Platform == floor && MathF.Abs(meets.Y - floor.Bounds.Max.Y) <= Graze
            ? new Vector3(meets, 0)
            : null;
    }

    private static bool IsUnder(Bounds body, Collider platform) =>
        platform.IsActive
        && MathF.Abs(body.Min.Y - platform.Bounds.Max.Y) <= Graze
        && Beyond(body.Min.X, body.Max.X, platform.Bounds.Min.X, platform.Bounds.Max.X) == 0;

    /// <summary>How far along a ray from outside it enters a box; infinitely far when it misses.</summary>
    private static float Entry(Vector2 from, Vector2 direction, Bounds box)
    {
        var (min, max) = (box.Min.XY, box.Max.XY);
        var (low, high) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-6f)
            {
                high = from[axis] < min[axis] || from[axis] > max[axis] ? -1 : high;
                continue;
            }
            var (one, other) = (
                (min[axis] - from[axis]) / direction[axis],
                (max[axis] - from[axis]) / direction[axis]
            );
            (low, high) = (MathF.Max(low, MathF.Min(one, other)), MathF.Min(high, MathF.Max(one, other)));
        }
        return low <= high && low > 0 ? low : float.PositiveInfinity;
    }

    private bool IsCaughtEarly() =>
        _predictedRest is { } rest
        && _hero.transform.Position.Y > rest.Y
        && _hero.transform.Position.DistanceTo(rest) <= _frameReach + Tolerance;

    private void JudgeLanding(Bounds body)
    {
        _isJudged = true;
        var side = Place switch
        {
            PlaceType.Ground => PositionType.Above,
            PlaceType.Ceil => PositionType.Bottom,
            PlaceType.Wall => Assets.playerStatus.isFlip ? PositionType.Right : PositionType.Left,
            _ => throw Foul("the hero landed in the air"),
        };

        var surface =
            Assets.playerStatus.ghostLandingCollider?.Bounds ?? throw Foul("the hero landed on nothing");
        if (Flight is { predictedCollisionVelocity.X: 0 } && Place == PlaceType.Wall)
        {
            // A wall caught on the way down holds the hero above where the flight was going.
            _tally.Cover("walls caught on the way down");
            (_predictedRest, _aimMeetsFloor) = (null, null);
        }
        else if (Place == PlaceType.Wall && surface == _target && IsCaughtEarly())
        {
            // A dive along a wall that it touches before its contact takes hold in that frame, short of its spot.
            _tally.Cover("walls caught a frame early");
            (_predictedRest, _aimMeetsFloor) = (null, null);
        }
        else if (
            Flight is not null
            && side == Flight.predictedCollisionPositionType
            && surface != _target
            && IsFlush(side, surface, _target)
        )
            _tally.Cover("seams of flush faces");
        else if (Flight is not null && (side != Flight.predictedCollisionPositionType || surface != _target))
            throw Foul(
                $"the hero met {side} of {surface}, not {Flight.predictedCollisionPositionType} of {_target}"
            );

        var (across, up) = (
            Beyond(body.Min.X, body.Max.X, surface.Min.X, surface.Max.X),
            Beyond(body.Min.Y, body.Max.Y, surface.Min.Y, surface.Max.Y)
        );
        var gap = side switch
        {
            PositionType.Above => new Vector2(across, body.Min.Y - surface.Max.Y),
            PositionType.Bottom => new Vector2(across, body.Max.Y - surface.Min.Y),
            PositionType.Left => new Vector2(body.Max.X - surface.Min.X, up),
            _ => new Vector2(body.Min.X - surface.Max.X, up),
        };
        _tally.Gap = MathF.Max(_tally.Gap, gap.Length());
        if (gap.Length() > Tolerance)
            throw Foul($"the hero rests {gap.Length():0.00} units from its face");
    }
}
