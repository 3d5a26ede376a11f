using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stats;
using Tovana.Game.Player.Jump;

namespace Tovana.Playtest.Jumps;

/// <summary>One visit to one stage by a player who does nothing but jump, as awkwardly as it can.</summary>
public sealed class JumpSession
{
    private const float LandingLimit = 3;
    private const float TakeOffLimit = 0.12f;
    private const float RideLimit = 15;

    /// <summary>How many of the nearest platforms an aim at a face chooses from.</summary>
    private const int Neighbours = 4;

    private readonly Driver _driver;
    private readonly Dice _dice;
    private readonly JumpTally _tally;
    private readonly JumpReferee _referee;

    private readonly float _takeOffLimit;

    private JumpSession(Driver driver, JumpTally tally, FramePace pace)
    {
        (_driver, _tally, _dice) = (driver, tally, new Dice(driver.Seed).Fork());

        // A wind-up ends a frame early, by the length of the frame before: a frame that then comes longer adds its
        // difference.
        _takeOffLimit = TakeOffLimit + pace.Spread;
        _referee = new JumpReferee(driver, _tally);
    }

    private static PlaceType Place => Assets.playerStatus.currentPlaceType;

    /// <summary>Plays until the jumps are done or one of them fails.</summary>
    public static JumpTally Play(Setup setup, Campaign campaign)
    {
        var tally = new JumpTally();
        try
        {
            using var driver = Driver.AtStage(setup.StageId, setup.Seed, campaign: campaign);
            setup.Pace.Drive(driver);

            // A session takes the focus away often, and wants no card when it comes back.
            Channels.event_AppOpenAdsBlock.Raise(int.MaxValue);
            if (setup.IsFastest)
                MaxOutSpeed();

            var session = new JumpSession(driver, tally, setup.Pace);
            while (tally.Jumps < setup.Jumps)
                session.JumpOnce(isLast: tally.Jumps == setup.Jumps - 1);
            tally.Rooms.Add(setup.StageId);
            tally.Cover($"speed {Vars.stat_CurrentSpeed.Value}", tally.Jumps);
            tally.Cover(setup.Pace.Name, tally.Jumps);
        }
        catch (Exception failure) when (failure is PlaytestException or ContentException)
        {
            tally.Failures.Add($"stage {setup.StageId}: {failure.Message}");
        }
        return tally;
    }

    private static void MaxOutSpeed()
    {
        var speed = Assets.statProfilesHandler.statItems.OfType<SpeedStatProfile>().Single();
        while (!speed.IsMax())
            speed.Upgrade();
    }

    private void JumpOnce(bool isLast)
    {
        _driver.Expect(() => _driver.CanAim, "the aim to come back");
        var aim = ChooseAim();
        _driver.Drag(aim);
        _driver.Step(_dice.Integer(0, 3));
        _tally.Jumps++;
        _tally.Cover($"from {Place}");
        var start = _referee.Release(aim);
        AwaitTakeOff(start);

        var flyTime = _referee.Flight?.contactTime ?? 0;
        switch (isLast ? 1 : _dice.Value())
        {
            // The next jump starts in the air: anywhere along the flight, or at the last moment.
            case < 0.2f:
                FlyUntil(start + flyTime * _dice.Value());
                return;
            case < 0.3f:
                FlyUntil(start + flyTime);
                return;
            case < 0.45f:
                FlyUntil(start + flyTime * _dice.Value());
                SlowDownBriefly();
                break;
        }

        AwaitLanding(start);
        _driver.Step(_dice.Integer(1, 4));
        if (Place != PlaceType.Ground && _dice.Chance(0.08f))
            Linger();
    }

    // A pad or a teleport on the way begins a new flight.
    private void AwaitLanding(double start)
    {
        for (; !_referee.HasLanded; _driver.Step())
        {
            var now = _driver.World.Clock.Time;
            var airTime = (float)(now - Math.Max(start, _referee.LastThrow));
            _tally.AirTime = MathF.Max(_tally.AirTime, airTime);
            if (airTime > LandingLimit)
                throw _referee.Foul($"no landing within {LandingLimit} s");
            if (now - start > RideLimit)
                throw _referee.Foul("pads or teleports throw the hero round in a circle");
        }
    }

    private void AwaitTakeOff(double start)
    {
        if (_referee.Flight is null)
            return;

        var spot = _driver.Hero.transform.Position;
        _driver.RunUntil(() => _referee.HasLanded || _driver.Hero.transform.Position != spot, LandingLimit);
        var delay = (float)(_driver.World.Clock.Time - start);
        _tally.TakeOff = MathF.Max(_tally.TakeOff, delay);
        if (delay > _takeOffLimit && _referee.LastThrow < start)
            throw _referee.Foul($"the take-off took {delay:0.000} s");
    }

    private void FlyUntil(double time)
    {
        while (!_referee.HasLanded && _driver.World.Clock.Time < time)
            _driver.Step();
    }

    /// <summary>Holds an aim and then takes the focus away, which ends the slow motion without a jump.</summary>
    private void SlowDownBriefly()
    {
        _driver.Drag(Vector2.UnitY);
        _driver.Step(_dice.Integer(2, 12));
        if (_driver.World.Clock.Scale < 1 && !_referee.HasLanded)
            _tally.Cover("slow motion in flight");
        _driver.World.SetPaused(true);
        _driver.World.SetPaused(false);
    }

    /// <summary>Outstays the cling time, and then sees the fall through or jumps out of it.</summary>
    private void Linger()
    {
        _tally.Cover($"falls from {Place}");
        _referee.ExpectFall();
        var lastThrow = _referee.LastThrow;
        var limit = _driver.World.Clock.Time + Vars.stat_ClingTime.Value;
        var isCutShort = _dice.Chance(0.4f);
        FlyUntil(limit + (isCutShort ? _dice.Range(-0.3f, 0.6f) : LandingLimit));
        if (!isCutShort && Place != PlaceType.Ground && _referee.LastThrow == lastThrow)
            throw _referee.Foul("the hero did not come down after its cling time");
    }

    private Vector2 ChooseAim()
    {
        if (Place == PlaceType.Ceil && _dice.Chance(0.3f))
            return AimAlongCeiling();

        return _dice.Value() switch
        {
            < 0.25f => AimAtCorner(),
            < 0.35f => _dice.Pick<Vector2>([
                new(0, 1),
                new(1, 0),
                new(-1, 0),
                new(0, -1),
                new(1, 1),
                new(-1, 1),
                new(1, -1),
                new(-1, -1),
            ]),
            < 0.5f => Vector3.UnitY.Rotated(_dice.Range(-25, 25)).XY,
            < 0.65f when _referee.Gadgets.Count > 0 => (
                _dice.Pick(_referee.Gadgets).Node.Position - _driver.Hero.center.Position
            ).XY,
            < 0.8f => AimAtFace(),
            _ => Vector3.UnitY.Rotated(_dice.Range(0, 360)).XY,
        };
    }

    /// <summary>
    /// From a ceiling, across to the underside of a neighbour, or level and a little up, where the ceiling may
    /// step up beyond its edge.
    /// </summary>
    private Vector2 AimAlongCeiling()
    {
        if (_dice.Chance(2 / 3f))
            return AimAtFace(PositionType.Bottom);

        var level = Vector3.UnitX.Rotated(_dice.Range(0, JumpSectors.JumpTypeAngle)).XY;
        return _dice.Chance(0.5f) ? level : level with { X = -level.X };
    }

    /// <summary>
    /// An aim whose arc ends with the hero against a face of one of the platforms nearest to it, a face that
    /// looks its way. Some places are joined by so narrow a band of aims that aims at random all but never meet
    /// it: a ceiling that steps up just beyond the edge of the one the hero hangs from is one.
    /// </summary>
    private Vector2 AimAtFace(PositionType? only = null)
    {
        var hero = _driver.Hero;
        var (center, feet) = (hero.center.Position, hero.transform.Position);
        var standing = Assets.playerStatus.ghostLandingCollider?.Bounds;
        var box = _dice.Pick(
            _referee
                .Platforms.Select(platform => platform.Bounds)
                .Where(bounds => bounds != standing)
                .OrderBy(bounds => bounds.ClosestPoint(center).DistanceTo(center))
                .Take(Neighbours)
                .ToList()
        );
        var (along, width, height) = (_dice.Value(), hero.width, hero.height);
        var (x, y) = (
            float.Lerp(box.Min.X, box.Max.X, along),
            float.Lerp(box.Min.Y - height, box.Max.Y, along)
        );
        (PositionType Side, bool IsSeen, Vector3 Spot)[] faces =
        [
            (PositionType.Bottom, center.Y < box.Min.Y, new(x, box.Min.Y - height, 0)),
            (PositionType.Above, center.Y > box.Max.Y, new(x, box.Max.Y, 0)),
            (PositionType.Left, center.X < box.Min.X, new(box.Min.X - width / 2, y, 0)),
            (PositionType.Right, center.X > box.Max.X, new(box.Max.X + width / 2, y, 0)),
        ];
        var seen = faces.Where(face => face.IsSeen && (only is null || face.Side == only)).ToList();
        if (seen.Count == 0)
            return Vector3.UnitY.Rotated(_dice.Range(0, 360)).XY;

        var spot = _dice.Pick(seen).Spot;
        var gravity = _driver.World.Physics.Gravity.Y;
        if (
            !ParabolicPhysicsSimulator.VelocitiesBySpeed(
                feet,
                spot,
                Vars.stat_CurrentSpeed.Value,
                gravity,
                out var low,
                out var high
            )
        )
            return (spot - feet).XY;

        _tally.Cover("faces");
        return (_dice.Chance(0.7f) ? low : high).XY;
    }

    /// <summary>An aim whose arc carries the hero's head or feet to within a hair of a platform's corner.</summary>
    private Vector2 AimAtCorner()
    {
        var box = _dice.Pick(_referee.Platforms).Bounds;
        var corner = new Vector3(
            _dice.Chance(0.5f) ? box.Min.X : box.Max.X,
            _dice.Chance(0.5f) ? box.Min.Y : box.Max.Y,
            0
        );
        var hero = _driver.Hero;
        var graze = new Vector3(
            _dice.Range(-0.55f, 0.55f) * hero.width,
            _dice.Chance(0.5f) ? 0 : -hero.height,
            0
        );
        var gravity = _driver.World.Physics.Gravity.Y;
        if (
            !ParabolicPhysicsSimulator.VelocitiesBySpeed(
                hero.transform.Position,
                corner + graze,
                Vars.stat_CurrentSpeed.Value,
                gravity,
                out var low,
                out var high
            )
        )
            return (corner - hero.center.Position).XY;

        _tally.Cover("corners");
        return (_dice.Chance(0.7f) ? low : high).XY;
    }

    public sealed record Setup(int Seed, int StageId, bool IsFastest, FramePace Pace, int Jumps);
}
