using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;

namespace Tovana.Game.Ui.Home;

/// <summary>
/// How far the home screen draws the camera back. Its bands are dark glass: the stage ahead must stand either in the
/// open view between them or wholly under them, never cut by their edge, with the logo or the path over its top.
/// </summary>
public static class HomeFraming
{
    private const float MostZoom = 1.5f;
    private const float ZoomStep = 0.01f;

    /// <summary>An enemy's bar floats this far over its head.</summary>
    private const float BarHeight = 1.2f;

    /// <summary>What may reach past an edge without being cut by it, in world units: less than a pixel.</summary>
    private const float Touch = 0.005f;

    /// <summary>The least zoom at which nothing is cut, or, when every zoom cuts something, the one that cuts least.</summary>
    public static float Zoom()
    {
        var stages = StageManager.Instance;
        var camera = CameraManager.Instance;
        if (!stages.currentStage.Exists() || !stages.currentHero.Exists())
            return 1;

        var stage = stages.currentStage!;
        var goal = stages.currentHero!.transform.Position.XY + camera.mainCamera.Offset;
        var spans = Spans(stages).ToList();
        var covered = ViewCover.Kept(World.Current.Scene);
        var halfHeight = camera.NormalHalfHeight;
        var (best, fewest) = (1f, int.MaxValue);
        for (var zoom = 1f; zoom <= MostZoom + ZoomStep / 2; zoom += ZoomStep)
        {
            var extent = Camera.OpenExtentOf(halfHeight * zoom, covered);
            var middle = stage.confiner.Confine(goal, extent).Y;
            var cut = spans.Count(span => IsCut(span, middle - extent.Y, middle + extent.Y));
            if (cut < fewest)
                (best, fewest) = (zoom, cut);
            if (cut == 0)
                break;
        }
        return best;
    }

    private static bool IsCut((float Low, float High) span, float low, float high) =>
        !(
            span.High <= low + Touch
            || span.Low >= high - Touch
            || (span.Low >= low - Touch && span.High <= high + Touch)
        );

    /// <summary>The heights of what the player looks for in a stage: the enemies with their bars, the hero, crates, pickups and portals.</summary>
    private static IEnumerable<(float, float)> Spans(StageManager stages)
    {
        var stage = stages.currentStage!.Node;
        foreach (var enemy in stages.currentEnemies ?? [])
            if (enemy.Exists())
                yield return Span(enemy.mainCollider.Bounds, BarHeight);
        var hero = stages.currentHero!;
        var feet = hero.transform.Position.Y;
        yield return (feet, feet + hero.height + BarHeight);
        foreach (var crate in stage.FindAllInChildren<BreakablePlace>())
            yield return Span(crate.Node.Get<Collider>().Bounds, 0);
        foreach (var pickup in stage.FindAllInChildren<Pickup>())
            yield return Span(pickup.Node.Get<Collider>().Bounds, 0);
        foreach (var portal in stage.FindAllInChildren<Portal>())
            if (portal.Node.Find<Collider>() is { } collider)
                yield return Span(collider.Bounds, 0);
    }

    private static (float, float) Span(Bounds bounds, float above) => (bounds.Min.Y, bounds.Max.Y + above);
}
