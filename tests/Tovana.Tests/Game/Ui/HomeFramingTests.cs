using Tovana.Content.Stages;
using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Places;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Enemies;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Ui;

/// <summary>The stage ahead, as the home screen shows it between its bands.</summary>
public sealed class HomeFramingTests
{
    /// <summary>The bar, and the marks over it, reach this far over the head.</summary>
    private const float BarHeight = 1.2f;

    /// <summary>
    /// How far past the room the outer walls are painted, as the home shots show them; further out lies the dark.
    /// </summary>
    private const float PaintedWall = 7.4f;

    /// <summary>The view settles the same at any frame rate: each stage is tried at one of these in turn.</summary>
    private static readonly float[] FrameTimes = [1 / 30f, 1 / 40f, 1 / 60f, 1 / 144f];

    /// <summary>Less than a pixel.</summary>
    private const float Touch = 0.01f;

    public static TheoryData<int> StageIds => [.. Campaign.Shipped().Stages.Select(stage => stage.id)];

    /// <summary>
    /// Whatever of the stage the picture shows, it shows whole between the bands and the sides; what it leaves out
    /// lies wholly past a side or wholly under a band that hides it. The hero, the gate and an enemy are among what
    /// it shows, and the picture reaches no further than the walls are painted.
    /// </summary>
    [Theory]
    [MemberData(nameof(StageIds))]
    public void TheHomeScreenShowsWholeWhatItShowsOfTheStage(int id)
    {
        using var game = Settled(id);
        var camera = Camera.Main;
        var (open, picture) = (OpenView(camera), Picture(camera));
        var hiding = HidingBands(camera);
        var shown = new List<string>();
        foreach (var (name, thing) in Things(game))
        {
            if (Inside(thing, open))
                shown.Add(name);
            else if (!IsPastASide(thing, picture) && !IsHidden(Within(thing, picture), hiding))
                Assert.Fail(
                    $"{name} at {thing} is not whole in the view {open}: {Cut(thing, open)}, stage {id}"
                );
        }

        Assert.Contains("the hero", shown);
        Assert.Equal(
            Things(game).Count(thing => thing.Name == "the gate"),
            shown.Count(name => name == "the gate")
        );
        if (game.Stage.Node.FindAllInChildren<Enemy>().Count > 0)
            Assert.Contains("an enemy", shown);

        var walls = game.Stage.arena.Grown(PaintedWall);
        Assert.True(
            picture.Min.X >= walls.Min.X - Touch && picture.Max.X <= walls.Max.X + Touch,
            $"the picture {picture} reaches past the painted walls {walls.Min.X}..{walls.Max.X}, stage {id}"
        );
    }

    /// <summary>The home screen over a stage, once its view has stopped moving.</summary>
    private static Driver Settled(int id)
    {
        var game = Driver.AtHome(id);
        game.FrameTime = FrameTimes[id % FrameTimes.Length];
        var camera = Camera.Main;
        for (var (last, seconds) = (Vector3.Zero, 0f); seconds < 5; seconds += 0.25f)
        {
            var now = camera.Node.Position with { Z = camera.HalfHeight };
            if (now.DistanceTo(last) < 0.001f)
                break;
            last = now;
            game.Run(0.25f);
        }
        return game;
    }

    /// <summary>Where the enemies and the hero stand with their bars as drawn, and the crates, pickups and portals.</summary>
    private static IEnumerable<(string Name, Box Box)> Things(Driver game)
    {
        var stage = game.Stage.Node;
        foreach (var enemy in stage.FindAllInChildren<Enemy>())
            yield return ("an enemy", WithBar(Of(enemy.mainCollider.Bounds, BarHeight), enemy.health));
        foreach (var crate in stage.FindAllInChildren<BreakablePlace>())
            yield return ("a crate", Of(crate.Node.Get<Collider>().Bounds, 0));
        foreach (var pickup in stage.FindAllInChildren<Pickup>())
            yield return ("a pickup", Of(pickup.Node.Get<Collider>().Bounds, 0));
        foreach (var portal in stage.FindAllInChildren<Portal>())
            if (portal.Node.Find<Collider>() is { } collider)
                yield return (
                    portal is BossFightTeleportIn ? "the gate" : "a portal",
                    Of(collider.Bounds, 0)
                );
        var feet = game.Hero.transform.Position.XY;
        var body = new Box(
            feet - new Vector2(0.5f, 0),
            feet + new Vector2(0.5f, game.Hero.height + BarHeight)
        );
        yield return ("the hero", WithBar(body, game.Hero.Node.FindInChildren<Health>()));
    }

    private static Box Of(Bounds bounds, float above) =>
        new(bounds.Min.XY, bounds.Max.XY + Vector2.UnitY * above);

    private static Box WithBar(Box body, Health? health) =>
        health is null
            ? body
            : health
                .bar.Node.FindAllInChildren<Image>()
                .Where(image => image.IsActive)
                .Select(image => InTheWorld(Camera.Main, image.ScreenBox))
                .Aggregate(
                    body,
                    (all, part) => new(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max))
                );

    private static Box InTheWorld(Camera camera, Box screen)
    {
        var (a, b) = (camera.ScreenToWorld(screen.Min).XY, camera.ScreenToWorld(screen.Max).XY);
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Box OpenView(Camera camera) =>
        new(camera.OpenCenter - camera.OpenExtent, camera.OpenCenter + camera.OpenExtent);

    private static Box Picture(Camera camera) =>
        new(camera.Center - camera.Extent, camera.Center + camera.Extent);

    /// <summary>The solid parts of the home screen's bands that nothing shows through, in the world.</summary>
    private static List<Box> HidingBands(Camera camera) =>
        [
            .. World
                .Current.Scene.Active<Image>()
                .ToList()
                .Where(image =>
                    image.Node.Parent?.Name == "Bands"
                    && image.Sprite is null
                    && HudLayoutTests.SeenAlpha(image) > 0.999f
                )
                .Select(image => InTheWorld(camera, image.ScreenBox)),
        ];

    private static bool Inside(Box thing, Box view) =>
        Vector2.LessThanOrEqualAll(view.Min - new Vector2(Touch), thing.Min)
        && Vector2.LessThanOrEqualAll(thing.Max, view.Max + new Vector2(Touch));

    /// <summary>The part of a thing in the picture; what reaches past the top or the bottom is not seen.</summary>
    private static Box Within(Box thing, Box picture) =>
        new(Vector2.Max(thing.Min, picture.Min), Vector2.Min(thing.Max, picture.Max));

    private static bool IsHidden(Box seen, List<Box> hiding) =>
        seen.IsEmpty || hiding.Exists(band => Inside(seen, band));

    private static bool IsPastASide(Box thing, Box picture) =>
        thing.Max.X <= picture.Min.X + Touch || thing.Min.X >= picture.Max.X - Touch;

    private static string Cut(Box thing, Box view) =>
        string.Join(
            " and ",
            new (bool, string)[]
            {
                (thing.Max.Y > view.Max.Y + Touch, "over the top edge"),
                (thing.Min.Y < view.Min.Y - Touch, "under the bottom edge"),
                (thing.Min.X < view.Min.X - Touch, "past the left edge"),
                (thing.Max.X > view.Max.X + Touch, "past the right edge"),
            }
                .Where(edge => edge.Item1)
                .Select(edge => edge.Item2)
        );
}
