using Tovana.Content.Files;
using Tovana.Engine.Physics;
using Tovana.Game.Bosses;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements.Companion;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Enemies;
using Tovana.Game.Player;

namespace Tovana.Content.Stages;

/// <summary>
/// Measures a stage that has just been built for the mistakes that would spoil it or make it unwinnable, and
/// tells each by the line of its file that placed it, with what would mend it.
/// </summary>
public sealed class StageSurvey
{
    private const float Slack = 0.05f;
    private const float Step = 0.5f;

    /// <summary>Two portals closer than this are one place, and a trip between them goes nowhere.</summary>
    private const float LeastTrip = 2;

    private static readonly Vector3[] Ways = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    private readonly SceneObject _root;
    private readonly Bounds _arena;
    private readonly IReadOnlyDictionary<SceneObject, Yaml> _lines;
    private readonly Hero _hero;
    private readonly Bounds _heroSize;
    private readonly List<Teleport> _portals;
    private readonly List<Bounds> _platforms;
    private readonly Lazy<HashSet<Vector3>> _reached;

    /// <param name="lines">The value in the file that placed each element, by the element's object.</param>
    public StageSurvey(SceneObject root, Bounds arena, IReadOnlyDictionary<SceneObject, Yaml> lines)
    {
        (_root, _arena, _lines) = (root, arena, lines);
        _hero = root.GetInChildren<Hero>();
        _heroSize = BoundsOf(_hero);
        _portals = root.FindAllInChildren<Teleport>();
        _platforms = root.FindAllInChildren<PlatformPlace>()
            .ConvertAll(place => BoundsOf(place).Grown(-Slack));
        _reached = new(() => Flood(_hero.transform.Position));
    }

    /// <summary>Every mistake, each one line that starts with its file and line.</summary>
    public IEnumerable<ContentException> Faults()
    {
        foreach (var (thing, spot) in _lines.Where(line => !IsInside(line.Key.Position)))
            yield return spot.Error(
                $"the {thing.Name} at {At(thing.Position)} is out of the arena: keep it within x {_arena.Min.X:0.#} to {_arena.Max.X:0.#} and y 0 to {_arena.Max.Y:0.#}"
            );

        var characters = _root.FindAllInChildren<Character>();
        foreach (var character in characters)
            if (Buried(character, BoundsOf(character)) is { } fault)
                yield return fault;
            else if (Walks(character) && Floor(character) is { } missing)
                yield return missing;

        foreach (var robot in _root.FindAllInChildren<Bolto>(includeInactive: true))
            if (IsSolid(HeroAt(robot.interactPoint.Position)))
                yield return Where(robot)
                    .Error(
                        $"the guest of {Named(robot)} is set down inside a platform: leave 4 of floor on the side it faces"
                    );

        foreach (var pickup in _root.FindAllInChildren<Pickup>(includeInactive: true))
            if (Buried(pickup, BoundsOf(pickup)) is { } fault)
                yield return fault;

        foreach (var portal in _portals)
            if (PortalFault(portal) is { } fault)
                yield return fault;

        if (_reached.Value.Any(feet => !IsInside(feet)))
            yield return Where(_hero).Error("the arena is open: the hero can walk out of it");
    }

    /// <summary>The foes and pickups that the hero's body cannot get to, through gaps and portals.</summary>
    public IEnumerable<ContentException> Unreached()
    {
        var reached = _reached.Value;
        Component[] goals = [.. _root.FindAllInChildren<Character>(), .. _root.FindAllInChildren<Pickup>()];
        foreach (var goal in goals.Where(goal => !reached.Any(feet => Touches(feet, goal))))
            yield return Where(goal)
                .Error($"{Named(goal)} cannot be reached: open a way to it, or a teleport");
    }

    private ContentException? Buried(Component thing, Bounds room) =>
        _platforms.FindIndex(room.Intersects) is var index and >= 0
            ? Where(thing)
                .Error(
                    $"{Named(thing)} is inside the platform {Area(_platforms[index].Grown(Slack))}: move it clear of it"
                )
            : null;

    /// <summary>What walks needs a floor under its feet; it may have to be lowered onto the one below.</summary>
    private ContentException? Floor(Character character)
    {
        var body = BoundsOf(character);
        var feet = body.Center with { Y = body.Min.Y };
        if (IsSolid(Bounds.Around(feet, new(4 * Slack))))
            return null;

        var below = _platforms
            .Where(platform =>
                platform.Min.X <= feet.X && feet.X <= platform.Max.X && platform.Max.Y <= feet.Y
            )
            .Select(platform => platform.Max.Y + Slack)
            .DefaultIfEmpty(0)
            .Max();
        return Where(character)
            .Error($"{Named(character)} has no floor: stand it on one, such as at y {below:0.##}");
    }

    private ContentException? PortalFault(Teleport portal)
    {
        if (
            !portal.targetTeleport.Exists()
            || portal.targetTeleport == portal
            || portal.targetTeleport.targetTeleport != portal
        )
            return Where(portal).Error($"{Named(portal)} has no partner: give it \"to\" and \"toAngle\"");
        if (Vector3.Distance(portal.Node.Position, portal.targetTeleport.Node.Position) < LeastTrip)
            return Where(portal)
                .Error($"{Named(portal)} leads to itself: give \"to\" a point {LeastTrip} or more away");
        return IsSolid(HeroAt(portal.Node.Position))
            ? Where(portal)
                .Error($"{Named(portal)} leaves no room for the hero: give it 2 of room round its centre")
            : null;
    }

    /// <summary>The value in the file that placed the element which a thing is part of.</summary>
    private Yaml Where(Component thing)
    {
        for (var node = thing.Node; node is not null; node = node.Parent)
            if (_lines.TryGetValue(node, out var spot))
                return spot;
        throw new InvalidOperationException($"{thing.Node.Name} was placed by no line of the stage");
    }

    private static Bounds BoundsOf(Component thing) => thing.Node.Get<Collider>().Bounds;

    private Bounds HeroAt(Vector3 feet) =>
        Bounds.Around(feet + Vector3.UnitY * _heroSize.Size.Y / 2, _heroSize.Size);

    private bool Touches(Vector3 feet, Component thing) => HeroAt(feet).Intersects(BoundsOf(thing));

    /// <summary>A boss keeps to the moves of its kind, and some of those are in the air.</summary>
    private static bool Walks(Character character) =>
        character is not (Enemy { profile.moveType: EnemyMoveType.Fly } or Boss);

    private static string Named(Component thing) => $"the {thing.Node.Name} at {At(thing.Node.Position)}";

    private static string At(Vector3 point) => $"[{point.X:0.##}, {point.Y:0.##}]";

    private static string Area(Bounds area) =>
        $"[{area.Min.X:0.##}, {area.Min.Y:0.##}, {area.Max.X:0.##}, {area.Max.Y:0.##}]";

    private bool IsSolid(Bounds room) => _platforms.Exists(room.Intersects);

    private bool IsInside(Vector3 point) => _arena.Grown(Step).Contains(point with { Z = 0 });

    /// <summary>Every spot on a grid that the hero's body can get to, through gaps and portals.</summary>
    private HashSet<Vector3> Flood(Vector3 start)
    {
        HashSet<Vector3> reached = [];
        Queue<Vector3> open = new([start]);
        while (open.TryDequeue(out var spot))
        {
            var feet = Vector3.Round(spot / Step) * Step;
            if (reached.Contains(feet) || IsSolid(HeroAt(feet)) || !reached.Add(feet) || !IsInside(feet))
                continue;

            foreach (var way in Ways)
                open.Enqueue(feet + way * Step);
            foreach (
                var portal in _portals.Where(portal => PortalFault(portal) is null && Touches(feet, portal))
            )
                open.Enqueue(portal.targetTeleport!.Node.Position);
        }
        return reached;
    }
}
