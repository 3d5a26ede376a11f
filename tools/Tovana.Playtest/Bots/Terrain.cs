using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Gadgets;

namespace Tovana.Playtest.Bots;

/// <summary>A rectangle of the play plane.</summary>
internal readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public static Area Of(Bounds bounds) => new(bounds.Min.XY, bounds.Max.XY);

    public Area Grown(Vector2 margin) => new(Min - margin, Max + margin);

    public bool Contains(Vector2 point) =>
        point.X > Min.X && point.X < Max.X && point.Y > Min.Y && point.Y < Max.Y;

    public bool Crosses(Vector2 from, Vector2 to)
    {
        var (first, second) = ((Min - from) / (to - from), (Max - from) / (to - from));
        var (enter, leave) = (Vector2.Min(first, second), Vector2.Max(first, second));
        return MathF.Max(0, MathF.Max(enter.X, enter.Y)) < MathF.Min(1, MathF.Min(leave.X, leave.Y));
    }
}

/// <summary>A pad or a teleport: a hero that touches it flies on from its exit.</summary>
internal readonly record struct Launcher(Area Mouth, Vector2 Exit, Vector2 Velocity);

/// <summary>
/// The bot's own copy of the stage, in which the hero is the point at its centre. The game's predictor would
/// not do: a query there changes which platforms are solid.
/// </summary>
internal sealed class Terrain
{
    public const float Tick = 1 / 60f;

    /// <summary>Keeps a hero that rests against a face outside it.</summary>
    private const float Slack = 0.05f;

    private const float RedZoneMargin = 0.3f;

    private readonly Area[] _platforms;
    private readonly Area[] _solids;
    private readonly Area[] _redZones;
    private readonly Vector2 _gravity = World.Current.Physics.Gravity.XY;

    public Terrain()
    {
        var stage = StageManager.Instance.currentStage!;
        Arena = Area.Of(stage.arena);
        HalfHero = Assets.playerStatus.collider.Bounds.Size.XY / 2;

        _platforms = [.. AreasOf<PlatformPlace>()];
        _solids = Array.ConvertAll(_platforms, area => area.Grown(HalfHero - new Vector2(Slack)));
        _redZones =
        [
            .. AreasOf<TrapDamageDealer>().Select(area => area.Grown(HalfHero + new Vector2(RedZoneMargin))),
        ];

        Launchers = [.. All<JumpPad>().Select(LauncherOf), .. All<Teleport>().Select(LauncherOf)];
    }

    public Area Arena { get; }
    public Vector2 HalfHero { get; }
    public Launcher[] Launchers { get; }

    public static List<T> All<T>()
        where T : class => World.Current.Scene.Active<T>().ToList();

    /// <summary>Where the hero's centre is when it surely touches a thing, which may be round.</summary>
    public Area Touching(Component thing) =>
        Area.Of(thing.Node.Get<Collider>().Bounds).Grown(HalfHero * 0.7f);

    public bool IsSolid(Vector2 point) => AnyContains(_solids, point);

    public bool IsRed(Vector2 point) => AnyContains(_redZones, point);

    public bool IsInSight(Vector2 from, Vector2 to)
    {
        foreach (var platform in _platforms)
            if (platform.Crosses(from, to))
                return false;
        return true;
    }

    /// <summary>The hero's centre at each tick of a flight, until it lands or the path is full.</summary>
    public Span<Vector2> Fly(Vector2 position, Vector2 velocity, Span<Vector2> path)
    {
        for (var tick = 0; tick < path.Length; tick++)
        {
            path[tick] = position;
            var next = position + (velocity + _gravity * (Tick / 2)) * Tick;
            velocity += _gravity * Tick;

            foreach (var launcher in Launchers)
                if (launcher.Mouth.Contains(next) && !launcher.Mouth.Contains(position))
                {
                    (next, velocity) = (launcher.Exit, launcher.Velocity);
                    break;
                }

            if (IsSolid(next))
                return path[..(tick + 1)];
            position = next;
        }
        return path;
    }

    private Launcher LauncherOf(JumpPad pad) =>
        new(
            Touching(pad),
            pad.jumpPoint.Position.XY + HalfHero with { X = 0 },
            pad.direction.GetValue().XY * Vars.stat_BaseSpeed.Value * Constants.JumpPadFactor
        );

    private Launcher LauncherOf(Teleport teleport)
    {
        var exit = teleport.targetTeleport.Node.Position;
        var heading = (teleport.targetTeleport.GetLandingPoint() - exit).Normalized();
        return new(Touching(teleport), exit.XY, heading.XY * Vars.stat_CurrentSpeed.Value);
    }

    private static IEnumerable<Area> AreasOf<T>()
        where T : Component =>
        All<T>()
            .Select(thing => thing.Node.Get<Collider>())
            .Where(collider => collider.IsActive)
            .Select(collider => Area.Of(collider.Bounds));

    private static bool AnyContains(Area[] areas, Vector2 point)
    {
        foreach (var area in areas)
            if (area.Contains(point))
                return true;
        return false;
    }
}
