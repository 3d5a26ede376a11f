/*
 * Lists a stage's faults as text, working from collider bounds and a flood fill. Platforms,
 * portals and the hero's size are gathered at construction; Faults then checks the bodies, the
 * portals, the closed arena and at last whether the goals can be reached. StageManager's
 * currentHero must be this stage's hero both at construction and while the faults are read. Faults
 * is lazy, so the stage must stay as it is until the sequence has been enumerated.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Companion;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Enemies;

namespace Tovana.Tests.Content;

/// <summary>Measures a freshly loaded stage for the mistakes that would spoil it or make it unwinnable.</summary>
internal sealed class StageSurvey(Stage stage)
{
    /// <summary>
    /// Platforms are shrunk by this, so a body that merely touches a floor or wall does not count
    /// as inside it.
    /// </summary>
    private const float Slack = 0.05f;
    /// <summary>
    /// The spacing of the flood's grid, and also how far a spot may lie beyond the arena before it
    /// counts as outside.
    /// </summary>
    private const float Step = 0.5f;

    private static readonly Vector3[] Ways = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    /// <summary>
    /// Used for its size alone: HeroAt sets a body of that size wherever it is needed.
    /// </summary>
    private readonly Bounds _hero = BoundsOf(StageManager.Instance.currentHero!);
    private readonly List<Teleport> _portals = stage.Node.FindAllInChildren<Teleport>();
    private readonly List<Bounds> _platforms = stage
        .Node.FindAllInChildren<PlatformPlace>()
        .ConvertAll(place => BoundsOf(place).Grown(-Slack));

    public IEnumerable<string> Faults()
    {
        var characters = stage.Node.FindAllInChildren<Character>();
        // Besides the characters, each Bolto, active or not, adds a body of the hero's size at its
        // interactPoint, so that spot needs room and a floor too.
        var bodies = characters
            .Select(each => (Name: Named(each), Room: BoundsOf(each), Walks: Walks(each)))
            .Concat(
                stage
                    .Node.FindAllInChildren<Bolto>(includeInactive: true)
                    .Select(robot =>
                        ($"the guest of {Named(robot)}", HeroAt(robot.interactPoint.Position), true)
                    )
            );
        // The floor probe is a cube of 4 * 0.05 = 0.2 around the middle of the feet. It reaches
        // 0.1 down, past the slack taken off the platform, and so finds a floor that the body only
        // touches. Flyers are not asked for one.
        foreach (var (name, room, walks) in bodies)
            if (IsSolid(room))
                yield return $"{name} is inside a platform";
            else if (walks && !IsSolid(Bounds.Around(room.Center with { Y = room.Min.Y }, new(4 * Slack))))
                yield return $"{name} has no floor";

        foreach (var portal in _portals)
            if (!IsPaired(portal))
                yield return $"{Named(portal)} has no partner";
            else if (IsSolid(HeroAt(portal.Node.Position)))
                yield return $"{Named(portal)} leaves no room for the hero";

        var reached = Flood(StageManager.Instance.currentHero!.transform.Position);
        // Flood keeps the outside spots it meets, which is how a gap in the walls shows here.
        if (reached.Any(IsOutside))
            yield return "the arena is open";

        Component[] goals = [.. characters, .. stage.Node.FindAllInChildren<Pickup>()];
        // A goal is reached when the hero's body overlaps it from some spot, so he need not fit at
        // the goal's own position.
        foreach (var goal in goals.Where(goal => !reached.Any(feet => Touches(feet, goal))))
            yield return $"{Named(goal)} cannot be reached";
    }

    private static Bounds BoundsOf(Component thing) => thing.Node.Get<Collider>().Bounds;

    private Bounds HeroAt(Vector3 feet) => Bounds.Around(feet + Vector3.UnitY * _hero.Size.Y / 2, _hero.Size);

    private bool Touches(Vector3 feet, Component thing) => HeroAt(feet).Intersects(BoundsOf(thing));

    private static bool Walks(Character character) =>
        character is not Enemy { profile.moveType: EnemyMoveType.Fly };

    /// <summary>
    /// The pairing must hold both ways. The existence check comes first because the others read the
    /// partner.
    /// </summary>
    private static bool IsPaired(Teleport portal) =>
        portal.targetTeleport.Exists()
        && portal.targetTeleport != portal
        && portal.targetTeleport.targetTeleport == portal;

    private static string Named(Component thing) => $"{thing.Node.Name} at {thing.Node.Position.XY:0.#}";

    private bool IsSolid(Bounds room) => _platforms.Exists(room.Intersects);

    private bool IsOutside(Vector3 feet) => !stage.arena.Grown(Step).Contains(feet);

    /// <summary>Every spot on a grid that the hero's body can get to, through gaps and portals.</summary>
    private HashSet<Vector3> Flood(Vector3 start)
    {
        HashSet<Vector3> reached = [];
        Queue<Vector3> open = new([start]);
        while (open.TryDequeue(out var spot))
        {
            // Snaps to the grid, so that spots met by different ways compare as equal: a portal's
            // exit at y 5.3 becomes 5.5.
            var feet = Vector3.Round(spot / Step) * Step;
            // The order matters. Solid spots are turned away before Add and stay out of the
            // result; outside spots are added first and then not followed, which also ends the
            // search when the arena is open.
            if (reached.Contains(feet) || IsSolid(HeroAt(feet)) || !reached.Add(feet) || IsOutside(feet))
                continue;

            foreach (var way in Ways)
                open.Enqueue(feet + way * Step);
            // The exit is queued like any other spot, so it is snapped and checked for room in its
            // turn.
            foreach (var portal in _portals.Where(portal => IsPaired(portal) && Touches(feet, portal)))
                open.Enqueue(portal.targetTeleport!.Node.Position);
        }
        return reached;
    }
}
