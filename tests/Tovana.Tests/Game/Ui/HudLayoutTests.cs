/*
 * Checks on the shipped stages that nothing drawn over the game hides what the player has to see.
 * Each test starts a Driver at a stage, collects the drawn widgets as screen boxes, and intersects
 * them with the open view, with one another or with the things standing in the stage. Drawn does
 * the collecting, so its filter decides what counts as visible. Outer and Inner then turn the
 * boxes into whole pixels at both scales, widgets rounded outwards and what they might cover
 * inwards. An empty list passes any overlap check, so several asserts only make sure that
 * something was found.
 */
using Tovana.Content.Stages;
using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;
using Tovana.Engine.Storage;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Core.Stats;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Fall;
using Tovana.Game.Ui.BossFights;
using Tovana.Game.Ui.Home;
using Tovana.Game.Ui.Hud;
using Tovana.Playtest;
using Tovana.Playtest.Bots;
using Tovana.Services.Cards;

namespace Tovana.Tests.Game.Ui;

public sealed class HudLayoutTests
{
    /// <summary>An enemy's or the hero's bar floats this far over the head.</summary>
    private const float HealthBarHeight = 1.2f;

    /// <summary>The sizes of picture the game is drawn at: a widget's edge may round onto either pixel.</summary>
    private static readonly float[] Scales = [0.5f, 1];

    /// <summary>
    /// Added to a corner of the arena, this asks for a camera position far outside it, so that the
    /// confiner has to answer with its own limit on both axes.
    /// </summary>
    private static readonly Vector2 Far = new(1000);

    /// <summary>
    /// The word tells the test whether to go on into a boss arena. The number goes to
    /// Driver.AtStage in both cases, so an arena is entered from the stage with the same id.
    /// </summary>
    public static TheoryData<string, int> Stages
    {
        get
        {
            var campaign = Campaign.Shipped();
            return
            [
                .. campaign.Stages.Select(stage => ("stage", stage.id)),
                .. campaign.BossArenas.Select(arena => ("arena", arena.id)),
            ];
        }
    }

    /// <summary>
    /// Brings up as many readouts as it can at the same time, since two of them can only be seen to
    /// collide while both are drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void NothingOfTheHudLiesOnTheArenaOrOnAnotherReadout(string mode, int id)
    {
        using var game = Driver.AtStage(id);

        // The notice that progress is not being saved stands in play too, and must cover nothing either.
        ((MemoryStorage)game.World.Storage).IsReadOnly = true;
        // The storage must be read-only before this save is asked for: the save that cannot be
        // written is what brings up the notice looked for below.
        Channels.event_SaveData.Raise();
        if (mode == "arena")
        {
            GameManager.Instance.OpenBossStage(id);
            // Reaching the boss stage is not enough. Bars that are not drawn yet would give empty
            // readouts and go unchecked, so the wait also asks for a visible health bar.
            game.Expect(
                () =>
                    game.Stage is BossStage
                    && game.CanAim
                    && Readout<BossHealthUi>(ui => ui.container).Count > 0,
                "the boss's bars",
                60
            );
        }
        AssertALessonsReminderCoversNothingToRead(game);
        // The held drag brings out the stamina gauge, while the cling timer is switched on
        // directly instead of through play. The run after them lets both be drawn before any box
        // is measured.
        game.Drag(Vector2.UnitX);
        game.World.Scene.Active<ClingTimer>().ToList()[0].SetActive(true);
        game.Run(1);

        var camera = Camera.Main;
        var open = OpenView(camera);
        // A readout that is not on screen gives an empty list here, which Pairs later drops, so
        // the same table serves stages with and without a boss.
        List<(string Name, List<Box> Boxes)> readouts =
        [
            ("retry", Readout<InGamePanel>(panel => panel.retryButton)),
            ("title", Readout<StageText>(title => title.text)),
            ("coins", Readout<CoinText>(coins => coins.Node)),
            .. Icons(),
            ("stamina", Readout<Stamina>(stamina => stamina.staminaImage.Node.Parent!.Parent!)),
            ("cling", Readout<ClingTimer>(cling => cling.container)),
            ("boss health", Readout<BossHealthUi>(ui => ui.container)),
            ("boss posture", Readout<BossPostureUi>(ui => ui.container)),
            ("banner", Readout<BannerStrip>(banner => banner.Strip)),
        ];
        // Without these two asserts, a gauge or notice that failed to appear would pass the
        // overlap checks simply by having no boxes.
        Assert.Contains(readouts, readout => readout.Name == "stamina" && readout.Boxes.Count > 0);
        Assert.Contains(Hud(), each => each.Item1.Node.Parent?.Name == "Notice");

        var arena = game.Stage.arena;
        foreach (var scale in Scales)
        {
            // The view is rounded inwards and the widgets outwards, so a widget may share an edge
            // with the view but may not take a whole pixel of it.
            var room = Inner(open, scale);
            foreach (var (widget, box) in Hud())
                Assert.True(
                    Outer(box, scale).Intersection(room).IsEmpty,
                    $"{widget.Node.Name} at {box} lies on the arena's view {open} at {scale}x"
                );
            // Boxes are compared between two readouts, not within one: an icon and its own label
            // may overlap freely.
            foreach (var (first, second) in Pairs(readouts))
            foreach (
                var (one, other) in first.Boxes.SelectMany(one => second.Boxes.Select(other => (one, other)))
            )
                Assert.True(
                    Outer(one, scale).Intersection(Outer(other, scale)).IsEmpty,
                    $"the {first.Name} at {one} and the {second.Name} at {other} overlap at {scale}x"
                );
        }
        // The position is at the feet, and the head is the hero's height above it. Both must be in
        // view with the camera where it stands now, without any scrolling.
        var feet = game.Hero.transform.Position;
        var head = feet + Vector3.UnitY * game.Hero.height;
        Assert.True(
            open.Contains(camera.WorldToScreen(feet)) && open.Contains(camera.WorldToScreen(head)),
            "the hero is not in the arena's view"
        );
        AssertTheWholeArenaCanBeBroughtIntoView(camera, arena);
    }

    /// <summary>The two lessons, played through by the bot.</summary>
    [Theory]
    [InlineData(1, 1 / 30f)]
    [InlineData(1, 1 / 144f)]
    [InlineData(8, 1 / 40f)]
    [InlineData(8, 1 / 60f)]
    public void ALessonsReminderLoopsThroughItsStageOverNothingToRead(int id, float frameTime)
    {
        // The large hp keeps the bot alive to the end of the stage, so that the reminder is
        // watched over the whole fight.
        using var game = Driver.AtStage(id, stats: new() { hp = 5000 });
        game.FrameTime = frameTime;
        var (frames, shown) = (0, 0);
        // The handler has to be attached before the bot starts, or the first frames would go
        // unchecked. A failure names the frame at which the overlap happened.
        game.FrameEnded += () =>
        {
            frames++;
            var reminder = Reminder();
            shown += reminder.Count > 0 ? 1 : 0;
            AssertCoversNothingToRead(game, reminder, "frame " + game.World.Clock.Frame);
        };

        Assert.True(new Bot(game).Fight(), "the bot won");
        Assert.True(Vars.var_FinishLevel.Value, "the stage was won");
        // The reminder comes and goes, so it need not show in every frame, but it must show in at
        // least a quarter: of 400 frames, 100. This also proves that the check in the handler had
        // something to look at.
        Assert.InRange(shown, frames / 4, frames);
    }

    /// <summary>
    /// Stages only, without the boss arenas, because the home screen is opened on a saved stage id.
    /// </summary>
    public static TheoryData<int> StageIds => [.. Campaign.Shipped().Stages.Select(stage => stage.id)];

    [Theory]
    [MemberData(nameof(StageIds))]
    public void TheHomeScreenLeavesTheStageAheadUncovered(int id)
    {
        var save = new GameData
        {
            StageId = id,
            ShowMoveTutorial = true,
            ShowDefectTutorial = true,
        };
        // The saved stage id decides which stage stands behind the home screen, so no stage has to
        // be played to get there.
        using var game = new Driver(storage: Driver.Saved(save));
        game.Expect(() => game.CanClick("Play"), "the home screen");
        game.Run(1);

        var camera = Camera.Main;
        var things = ThingsToRead(game, camera);
        var home = World
            .Current.Scene.Active<Canvas>()
            .ToList()
            .Where(canvas => canvas.Node.Name is "Home" or "Banner" || canvas.Node.Parent?.Name == "Home")
            .SelectMany(canvas => Drawn(canvas.Node))
            .ToList();
        // An empty list would pass the loops below, so at least the play button or some label must
        // have been found.
        Assert.Contains(home, each => each.Item1.Node.Name == "Play" || each.Item1 is Label);
        // What lies wholly under the bands is out of sight, but what reaches into the open view must be seen whole:
        // no widget of the home screen lies on any part of it.
        var open = OpenView(camera);
        // The intersection with the view only picks the things, and each keeps its full box. A
        // crate with one whole pixel in view must therefore be uncovered even where it reaches
        // under a band.
        var seen = things.Where(each => !Inner(each.Box.Intersection(open), 1).IsEmpty).ToList();
        foreach (var scale in Scales)
        foreach (var (widget, box) in home)
        foreach (var (name, thing) in seen)
            Assert.True(
                Outer(box, scale).Intersection(Inner(thing, scale)).IsEmpty,
                $"{widget.Node.Name} at {box} of the home screen lies on {name} at {thing} at {scale}x"
            );
    }

    /// <summary>A lesson's reminder may stand on the arena, faintly, but on nothing that the player must read there.</summary>
    private static void AssertALessonsReminderCoversNothingToRead(Driver game)
    {
        // The run gives the reminder time to appear. A stage without a lesson has none, and the
        // check then passes at once.
        game.Run(2);
        AssertCoversNothingToRead(game, Reminder(), "at the start");
    }

    /// <summary>
    /// Gives an empty list when no canvas named "Video" is active or when its widgets have faded
    /// out.
    /// </summary>
    private static List<(Widget, Box)> Reminder() =>
        [
            .. World
                .Current.Scene.Active<Canvas>()
                .ToList()
                .Where(canvas => canvas.Node.Name == "Video")
                .SelectMany(canvas => Drawn(canvas.Node)),
        ];

    private static void AssertCoversNothingToRead(Driver game, List<(Widget, Box)> reminder, string when)
    {
        if (reminder.Count == 0)
            return;

        // Things are measured anew at each call because the camera and the enemies move between
        // frames. Shots come from the pool's list of objects in use, each as a small box around
        // its position. Everything is cut to the open view, so the reminder may cover the parts
        // that lie under the bands.
        var camera = Camera.Main;
        var open = OpenView(camera);
        var things = ThingsToRead(game, camera)
            .Concat(
                LazyPooling
                    .Instance.InUse.OfType<Projectile>()
                    .Select(shot =>
                        (Name: "a shot", Box: Box.Around(camera.WorldToScreen(shot.GetPosition()), new(2)))
                    )
            )
            .Select(each => (each.Name, Box: each.Box.Intersection(open)))
            .ToList();
        foreach (var scale in Scales)
        foreach (var (widget, box) in reminder)
        foreach (var (name, thing) in things)
            Assert.True(
                Outer(box, scale).Intersection(Inner(thing, scale)).IsEmpty,
                $"{widget.Node.Name} at {box} of the lesson's reminder lies on {name} at {thing} at {scale}x, {when}"
            );
    }

    /// <summary>Where the enemies with their bars, the crates, the pickups and the hero stand on the screen.</summary>
    private static List<(string Name, Box Box)> ThingsToRead(Driver game, Camera camera) =>
        [
            .. game
                .Stage.Node.FindAllInChildren<Enemy>()
                .Select(enemy => ("an enemy", OnScreen(camera, enemy.mainCollider.Bounds, HealthBarHeight))),
            .. game
                .Stage.Node.FindAllInChildren<BreakablePlace>()
                .Select(crate => ("a crate", OnScreen(camera, crate.Node.Get<Collider>().Bounds, 0))),
            .. game
                .Stage.Node.FindAllInChildren<Pickup>()
                .Select(pickup => ("a pickup", OnScreen(camera, pickup.Node.Get<Collider>().Bounds, 0))),
            .. game
                .Stage.Node.FindAllInChildren<BossFightTeleportIn>()
                .Select(gate => ("the gate", OnScreen(camera, gate.Node.Get<Collider>().Bounds, 0))),
            (
                "the hero",
                OnScreen(
                    camera,
                    new Bounds(
                        game.Hero.transform.Position - Vector3.UnitX / 2,
                        game.Hero.transform.Position + new Vector3(0.5f, game.Hero.height, 0)
                    ),
                    HealthBarHeight
                )
            ),
        ];

    /// <summary>
    /// Turns the open part of the camera's view into a screen box. Half the screen's height over
    /// the camera's half height gives the pixels per world unit: with 960 and 16 that is 60, so an
    /// extent of (5, 10) becomes a box of 600 by 1200.
    /// </summary>
    private static Box OpenView(Camera camera) =>
        Box.Around(
            camera.WorldToScreen(camera.OpenCenter.AtDepth(0)),
            2 * camera.OpenExtent * Screen.Center.Y / camera.HalfHeight
        );

    /// <summary>
    /// Only the top is raised by the given height, to take in a bar over the head. The corners are
    /// sorted again after projection, so the box is well formed whichever way the screen's y axis
    /// runs.
    /// </summary>
    private static Box OnScreen(Camera camera, Bounds bounds, float above)
    {
        var (low, high) = (
            camera.WorldToScreen(bounds.Min),
            camera.WorldToScreen(bounds.Max + Vector3.UnitY * above)
        );
        return new Box(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>
    /// Each icon is a readout of its own, so that Pairs also compares the icons with one another.
    /// </summary>
    private static IEnumerable<(string, List<Box>)> Icons() =>
        World
            .Current.Scene.Active<EnemyCount>()
            .ToList()
            .Select((icon, i) => ($"enemy icon {i + 1}", Boxes(icon.Node)));

    /// <summary>
    /// Looks at the first active owner only. No owner, a part that is null and a part that is
    /// switched off all give an empty list, which means "not shown".
    /// </summary>
    private static List<Box> Readout<T>(Func<T, Component?> part)
        where T : Component =>
        World.Current.Scene.Active<T>().ToList().FirstOrDefault() is { } owner
        && part(owner) is { IsActive: true } shown
            ? Boxes(shown.Node)
            : [];

    /// <summary>
    /// For a part given as a scene object. It is not tested for being active here; Drawn leaves out
    /// the widgets that are not.
    /// </summary>
    private static List<Box> Readout<T>(Func<T, SceneObject> part)
        where T : Component =>
        World.Current.Scene.Active<T>().ToList().FirstOrDefault() is { } owner ? Boxes(part(owner)) : [];

    /// <summary>
    /// What is drawn in play over the arena: the rows, the gauges, their backdrops, the banner, a lesson's reminder and
    /// the notice that progress is not being saved.
    /// </summary>
    private static IEnumerable<(Widget, Box)> Hud() =>
        World
            .Current.Scene.Active<Canvas>()
            .ToList()
            .Where(canvas =>
                canvas.Node.Name
                    is "InGame"
                        or "Gauges"
                        or "BossFightInGame"
                        or "Banner"
                        or "Video"
                        or "Notice"
            )
            .SelectMany(canvas => Drawn(canvas.Node));

    /// <summary>
    /// Only images and labels count, since groups and buttons are not pictures themselves. A widget
    /// faded to an alpha of 0.01 or less, or one with an empty box, hides nothing and is left out.
    /// </summary>
    private static IEnumerable<(Widget, Box)> Drawn(SceneObject root) =>
        root.FindAllInChildren<Widget>()
            .Where(widget => widget is Image or Label && widget.IsActive && SeenAlpha(widget) > 0.01f)
            .Select(widget => (widget, widget.ScreenBox))
            .Where(each => !each.ScreenBox.IsEmpty);

    private static List<Box> Boxes(SceneObject root) => [.. Drawn(root).Select(each => each.Item2)];

    /// <summary>How much of a widget shows, through the groups that fade it.</summary>
    internal static float SeenAlpha(Widget widget)
    {
        var alpha = widget.Alpha;
        // The walk starts at the parent, so the widget's own alpha is counted once. A widget at
        // 0.8 inside two groups at 0.5 each shows at 0.2.
        for (var node = widget.Node.Parent; node is not null; node = node.Parent)
            if (node.Find<Widget>() is { IsGroup: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    private static IEnumerable<((string Name, List<Box> Boxes), (string Name, List<Box> Boxes))> Pairs(
        List<(string Name, List<Box> Boxes)> readouts
    )
    {
        // Readouts that are not shown are dropped first. The inner loop starts after the outer
        // index, so a pair comes up once and nothing is paired with itself: three shown readouts
        // give three pairs.
        var shown = readouts.Where(readout => readout.Boxes.Count > 0).ToList();
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
            yield return (shown[i], shown[j]);
    }

    // A widget covers every pixel that it touches; the view has only those that it fills.
    private static Box Outer(Box box, float scale) =>
        new(Round(box.Min * scale, MathF.Floor), Round(box.Max * scale, MathF.Ceiling));

    /// <summary>
    /// Rounds towards the middle, the opposite of Outer. When a widget ends and the view begins at
    /// 10.5, Outer ends at 11 and Inner begins at 11, so edges that merely meet do not count as an
    /// overlap.
    /// </summary>
    private static Box Inner(Box box, float scale) =>
        new(Round(box.Min * scale, MathF.Ceiling), Round(box.Max * scale, MathF.Floor));

    private static Vector2 Round(Vector2 point, Func<float, float> round) =>
        new(round(point.X), round(point.Y));

    /// <summary>The camera may go as far as the confiner lets it: between its ends it shows all the arena.</summary>
    private static void AssertTheWholeArenaCanBeBroughtIntoView(Camera camera, Bounds arena)
    {
        // The confiner gives the camera's outermost centres, and adding or taking away the open
        // extent gives the edges seen from there. For an arena from 0 to 28 high and an extent of
        // 10, the highest centre must be at least 18 and the lowest at most 10.
        var confiner = CameraManager.Instance.mainCamera.Confiner!;
        var extent = camera.OpenExtent;
        var (highest, lowest) = (
            confiner.Confine(arena.Max.XY + Far, extent),
            confiner.Confine(arena.Min.XY - Far, extent)
        );
        Assert.True(highest.Y + extent.Y >= arena.Max.Y, $"the arena's top {arena.Max.Y} is never in view");
        Assert.True(lowest.Y - extent.Y <= arena.Min.Y, $"the arena's floor {arena.Min.Y} is never in view");
        Assert.True(
            highest.X + extent.X >= arena.Max.X,
            $"the arena's right wall {arena.Max.X} is never in view"
        );
        Assert.True(
            lowest.X - extent.X <= arena.Min.X,
            $"the arena's left wall {arena.Min.X} is never in view"
        );
    }
}
