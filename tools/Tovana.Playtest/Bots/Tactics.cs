using Tovana.Game.Bosses;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Player.Aim;

namespace Tovana.Playtest.Bots;

/// <summary>
/// Weighs every attack in sight, a fan of jumps and doing nothing, and picks the cheapest. Costs are in units of
/// way still to go.
/// </summary>
internal sealed class Tactics(Dangers dangers, Dice dice)
{
    private const int FanSize = 60;
    private const int LongestFlight = 60;

    /// <summary>A shorter one grazes the hero's own foothold, and the least tremble changes where it ends.</summary>
    private const int ShortestFlight = 7;

    // In ticks: how soon a flight can be broken off by the next aim, and how long a landing spot must stay safe.
    private const int SoonestAim = 20;
    private const int AimMargin = 10;
    private const int Stay = 40;

    private const float CostOfAiming = 3;
    private const float CostOfIdling = 5;
    private const float CostOfMidAir = 3;
    private const float CostPerTick = 0.1f;
    private const float WorthOfBlow = 50;
    private const float WorthOfDeflection = 65;
    private const float SelfDefenceRange = 6;

    /// <summary>After this many fruitless seconds the bot minds danger half as much.</summary>
    private const float Patience = 10;

    private static readonly float[] AimOffsets = [0, 4, -4, 9, -9];

    private readonly Vector2[] _path = new Vector2[LongestFlight];
    private Terrain _terrain = null!;
    private Goals _goals = null!;
    private Routes _routes = null!;
    private (int Health, double Time) _progress = (-1, 0);

    /// <summary>Real seconds since a foe was last hurt.</summary>
    public float Impatience { get; private set; }

    private static Vector3 Center => Assets.playerStatus.center.Position;
    private static float Speed => Vars.stat_CurrentSpeed.Value;
    private static int Mask => LayerMasks.GetTargetMask(Vars.game_DefectActive.Value);
    private float Caution => 1 / (1 + MathF.Pow(Impatience / Patience, 2));

    /// <summary>The direction to aim in; none to let things run.</summary>
    public Vector2? Choose(bool mayWait)
    {
        Survey();
        List<(float Cost, Vector2? Aim)> options = [.. Attacks()];
        if (mayWait)
            options.Add((CostOfWaiting(), null));

        // An aim that passes a target is no jump, but only the best few need that test.
        options.AddRange(
            Jumps().OrderBy(jump => jump.Cost).Where(jump => TargetAlong(jump.Aim!.Value) is null).Take(1)
        );
        return options.Count > 0 ? options.MinBy(option => option.Cost).Aim : Vector2.UnitY;
    }

    private static ITargeted? TargetAlong(Vector2 aim) =>
        AimController.FindTargetAt(Center, Mask)
        ?? AimController.FindTargetAlong(Center, aim.AtDepth(0), Mask);

    private void Survey()
    {
        var (health, now) = (Goals.HealthOfFoes(), World.Current.Clock.RealTime);
        if (health != _progress.Health)
            _progress = (health, now);
        Impatience = (float)(now - _progress.Time);

        _terrain = new Terrain();
        _goals = new Goals(_terrain, Impatience);
        _routes = new Routes(_terrain, _goals.LeftToDoAt);
    }

    private IEnumerable<(float Cost, Vector2? Aim)> Attacks()
    {
        foreach (var target in Terrain.All<ITargeted>().Where(target => target.CanBeTargeted()))
        {
            var reach = target.GetRealPosition() - Center;
            var aims = AimOffsets.Select(offset =>
                (reach.IsTiny ? Vector3.UnitY : reach).Rotated(offset).XY.Normalized()
            );
            foreach (var aim in aims.Where(aim => TargetAlong(aim) == target).Take(1))
                yield return (
                    _routes.DistanceFrom(Center.XY)
                        + reach.Length() / 2
                        - WorthOf(target, reach)
                        + RiskOfAttack(target),
                    aim
                );
        }
    }

    private float WorthOf(ITargeted target, Vector3 reach) =>
        target switch
        {
            _ when Goals.IsImmune(target) => -WorthOfBlow,
            LaserBullet or Grenade => reach.Length() < 2 * SelfDefenceRange ? WorthOfDeflection : 0,
            _ when _goals.IsOnErrand && reach.Length() > SelfDefenceRange => -WorthOfBlow,
            Boss { bossStatus.isPostureBreak: true } => 2 * WorthOfBlow,

            // A shield that keeps turning to face the hero has to be worn down.
            IHasShieldObject bearer
                when bearer.IsBlockDamageWithShield(new DamageRequest(0, reach.Normalized(), Center)) => 4
                * Impatience,
            _ => WorthOfBlow,
        };

    /// <summary>The dash itself only fears a boss. It ends in a flight past the target, which fears everything.</summary>
    private float RiskOfAttack(ITargeted target)
    {
        var (from, to) = (Center.XY, target.GetPosition().XY);
        var (ticks, risk) = (1 + (int)(Vector2.Distance(from, to) / Speed / Terrain.Tick), 0f);
        if (target is Boss)
            for (var tick = 0; tick < ticks; tick++)
                risk = MathF.Max(
                    risk,
                    dangers.At(Vector2.Lerp(from, to, (float)tick / ticks), tick * Terrain.Tick)
                );

        var onward = (to - from).Normalized();
        var path = _terrain.Fly(
            to - 2 * onward,
            onward * Speed * Constants.JumpAfterMultiFactor,
            _path.AsSpan(0, SoonestAim)
        );
        for (var tick = 0; tick < path.Length; tick++)
            risk = MathF.Max(risk, RiskAt(path[tick], ticks + tick));
        return risk * Caution;
    }

    private IEnumerable<(float Cost, Vector2? Aim)> Jumps()
    {
        // A bot that gets nowhere tries ever wilder jumps.
        var (turn, whim) = (dice.Value(), MathF.Max(0, Impatience - Patience) / 2);
        for (var i = 0; i < FanSize; i++)
        {
            var aim = Vector3.UnitY.Rotated((i + turn) * 360 / FanSize).XY;
            if (CostOfFlight(aim * Speed, SoonestAim, out var ticks) is var cost && ticks >= ShortestFlight)
                yield return (cost + CostOfAiming - dice.Range(0, whim), aim);
        }
    }

    private float CostOfWaiting() =>
        Assets.playerStatus.currentPlaceType == PlaceType.Air
            ? CostOfFlight(
                Assets.playerStatus.transform.Get<Engine.Physics.Body>().Velocity.XY,
                AimMargin,
                out _
            )
            : CostOfStaying(Center.XY, 0, 0) + CostOfIdling + Impatience / 2;

    /// <summary>A flight is as good as its landing, or as the best point at which to break it off.</summary>
    private float CostOfFlight(Vector2 velocity, int soonestAim, out int ticks)
    {
        var path = _terrain.Fly(Center.XY, velocity, _path);
        var (best, risk) = (float.MaxValue, 0f);
        ticks = path.Length;

        for (var tick = 1; tick < path.Length; tick++)
        {
            // What the hero is in already must not make every way out look alike.
            risk = MathF.Max(risk, RiskAt(path[tick], tick) * MathF.Min(1, tick / 8f));
            var aimAt = tick - AimMargin;
            if (aimAt >= soonestAim - AimMargin)
                best = MathF.Min(
                    best,
                    _routes.DistanceFrom(path[aimAt]) + aimAt * CostPerTick + CostOfMidAir + risk * Caution
                );
            if (_goals.IsOnErrand && _goals.LeftToDoAt(path[tick]) is not null)
                best = MathF.Min(best, tick * CostPerTick + risk * Caution - CostOfAiming);
        }
        return ticks < LongestFlight ? MathF.Min(best, CostOfStaying(path[^1], ticks, risk)) : best;
    }

    private float CostOfStaying(Vector2 spot, int arrival, float risk)
    {
        for (var tick = 0; tick < Stay; tick += 2)
            risk = MathF.Max(risk, RiskAt(spot, arrival + tick));
        return _routes.DistanceFrom(spot) + arrival * CostPerTick + risk * Caution;
    }

    private float RiskAt(Vector2 spot, int tick) =>
        _terrain.IsRed(spot) ? 2 * Dangers.Harm : dangers.At(spot, tick * Terrain.Tick);
}
