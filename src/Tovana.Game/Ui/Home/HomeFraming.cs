using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;

namespace Tovana.Game.Ui.Home;

/// <summary>
/// How far the home screen draws the camera back. Its bands hide what lies under them, so the view between them must
/// show whole whatever it shows of the stage, with the hero, the gate and an enemy among it, and reach no further to
/// the sides than the walls are painted.
/// </summary>
public static class HomeFraming
{
    private const float MostZoom = 1.5f;
    private const float ZoomStep = 0.01f;

    /// <summary>An enemy's bar, and the marks of its rank over it, reach this far over its head.</summary>
    private const float BarHeight = 1.2f;

    /// <summary>What may reach past an edge without being cut by it, in world units: less than a pixel.</summary>
    private const float Touch = 0.005f;

    private enum Role
    {
        Hero,
        Gate,
        Enemy,
        Other,
    }

    private enum Place
    {
        Inside,
        Outside,
        Across,
    }

    /// <summary>The least zoom whose view is clear, or, when none is, the one that cuts least.</summary>
    /// <param name="topFade">How far the top band fades in, in screen units.</param>
    public static float Zoom(float topFade)
    {
        var stages = StageManager.Instance;
        var camera = CameraManager.Instance;
        if (!stages.currentStage.Exists() || !stages.currentHero.Exists())
            return 1;

        var stage = stages.currentStage!;
        var goal = stages.currentHero!.transform.Position.XY + camera.mainCamera.Offset;
        var things = Things(stages).ToList();
        var covered = ViewCover.Kept(World.Current.Scene);
        var (best, fewest) = (1f, int.MaxValue);
        for (var zoom = 1f; zoom <= MostZoom + ZoomStep / 2; zoom += ZoomStep)
        {
            var halfHeight = camera.NormalHalfHeight * zoom;
            var extent = Camera.OpenExtentOf(halfHeight, covered);
            var middle = stage.confiner.Confine(goal, extent);
            var dimmed = topFade * halfHeight / Screen.Center.Y;
            var (isClear, faults) = Judge(stage, things, middle - extent, middle + extent, dimmed);
            if (isClear)
                return zoom;
            if (faults < fewest)
                (best, fewest) = (zoom, faults);
        }
        return best;
    }

    /// <summary>Whether the view between those corners is clear, and how much in it is cut.</summary>
    private static (bool IsClear, int Faults) Judge(
        Stage stage,
        List<(Role Role, Box Box)> things,
        Vector2 low,
        Vector2 high,
        float dimmed
    )
    {
        var places = things.ConvertAll(thing => (thing.Role, Place: PlaceOf(thing.Box, low, high, dimmed)));
        var isPastTheWalls = low.X < stage.Painted.Min.X - Touch || high.X > stage.Painted.Max.X + Touch;
        var faults = places.Count(each => each.Place == Place.Across) + (isPastTheWalls ? 1 : 0);
        var isClear =
            faults == 0
            && Shows(Role.Hero)
            && places.TrueForAll(each => each.Role != Role.Gate || each.Place == Place.Inside)
            && (Shows(Role.Enemy) || !places.Exists(each => each.Role == Role.Enemy));
        return (isClear, faults);

        bool Shows(Role role) => places.Exists(each => each.Role == role && each.Place == Place.Inside);
    }

    private static Place PlaceOf(Box box, Vector2 low, Vector2 high, float dimmed) =>
        (
            Along(box.Min.X, box.Max.X, low.X, high.X, high.X),
            Along(box.Min.Y, box.Max.Y, low.Y, high.Y, high.Y + dimmed)
        ) switch
        {
            (Place.Inside, Place.Inside) => Place.Inside,
            (Place.Across, _) or (_, Place.Across) => Place.Across,
            _ => Place.Outside,
        };

    // A thing lies wholly on one side of each edge of the view, drawn on across the stage, so that nothing comes into
    // sight cut as the view draws back. Under a band, or past a side, it is out of the picture; under the top band's
    // fade it would still show, dimly.
    private static Place Along(float min, float max, float low, float high, float hiddenFrom) =>
        min >= low - Touch && max <= high + Touch ? Place.Inside
        : max <= low + Touch || min >= hiddenFrom - Touch ? Place.Outside
        : Place.Across;

    /// <summary>What the player looks for in a stage: the enemies and the hero with their bars, the gate, crates, pickups and portals.</summary>
    private static IEnumerable<(Role, Box)> Things(StageManager stages)
    {
        var stage = stages.currentStage!.Node;
        foreach (var enemy in stages.currentEnemies ?? [])
            if (enemy.Exists())
                yield return (Role.Enemy, Box.Of(enemy.mainCollider.Bounds, BarHeight).With(enemy.health));
        var hero = stages.currentHero!;
        var feet = hero.transform.Position.XY;
        var body = new Box(feet - new Vector2(0.5f, 0), feet + new Vector2(0.5f, hero.height + BarHeight));
        yield return (Role.Hero, body.With(hero.Node.FindInChildren<Health>()));
        foreach (var crate in stage.FindAllInChildren<BreakablePlace>())
            yield return (Role.Other, Box.Of(crate.Node.Get<Collider>().Bounds, 0));
        foreach (var pickup in stage.FindAllInChildren<Pickup>())
            yield return (Role.Other, Box.Of(pickup.Node.Get<Collider>().Bounds, 0));
        foreach (var portal in stage.FindAllInChildren<Portal>())
            if (portal.Node.Find<Collider>() is { } collider)
                yield return (
                    portal is BossFightTeleportIn ? Role.Gate : Role.Other,
                    Box.Of(collider.Bounds, 0)
                );
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public static Box Of(Bounds bounds, float above) =>
            new(bounds.Min.XY, bounds.Max.XY + Vector2.UnitY * above);

        /// <summary>This and the bar that floats over it, which is wider than the body.</summary>
        public Box With(Health? health)
        {
            if (health?.bar is not { } bar)
                return this;

            var (camera, box) = (Camera.Main, this);
            foreach (var image in bar.Node.FindAllInChildren<Image>())
                if (image.IsActive)
                {
                    var (a, b) = (
                        camera.ScreenToWorld(image.ScreenBox.Min).XY,
                        camera.ScreenToWorld(image.ScreenBox.Max).XY
                    );
                    box = new(
                        Vector2.Min(box.Min, Vector2.Min(a, b)),
                        Vector2.Max(box.Max, Vector2.Max(a, b))
                    );
                }
            return box;
        }
    }
}
