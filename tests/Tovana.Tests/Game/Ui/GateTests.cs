/*
 * Checks that a boss's gate is presented as a way in and not as a fight to win, and that leaps
 * aimed at it go in. The text tests put a driven game at a gate or beyond it and read the HUD, the
 * strip, the dealt tips and the lose panel. The leap test first gathers floors around the gate in
 * one game, then tries every pair of floor and aim in a game of its own. BossBout.Arenas supplies
 * the gates' stage ids, and the stage after a gate is its id plus one.
 */
using Tovana.Content.Adverts;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Ui.BossFights;
using Tovana.Game.Ui.Hud;
using Tovana.Playtest;
using Tovana.Playtest.Bosses;
using Tovana.Services.Cards;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

/// <summary>A boss's gate lets the hero through with its guards alive, and nothing on screen may say otherwise.</summary>
public class GateTests
{
    public static TheoryData<int> Gates => [.. BossBout.Arenas];

    [Theory]
    [MemberData(nameof(Gates))]
    public void At_a_gate_the_hud_and_the_strip_point_to_the_portal_and_not_to_the_guards(int gate)
    {
        using var game = Driver.AtStage(gate);
        Assert.IsType<BossPrepStage>(game.Stage);
        game.Run(1);

        var hud = Shown<InGamePanel>();
        // Inactive labels are included so that the sign is found even when hidden; the next check
        // then decides whether it shows.
        var sign = Assert.Single(hud.gateSign.FindAllInChildren<Label>(includeInactive: true));
        Assert.True(sign.IsActive);
        Assert.Contains("LEAP IN", sign.Text);
        Assert.Empty(game.World.Scene.Active<EnemyStatus>().ToList());

        var strip = StripText(game);
        Assert.Contains("portal", strip);
        Assert.DoesNotContain("Fell them all", strip);
    }

    [Fact]
    public void Beyond_the_gate_and_on_a_stage_the_hud_counts_enemies_again()
    {
        using var game = Driver.AtStage(BossBout.Arenas[0] + 1);
        Assert.Single(game.World.Scene.Active<EnemyStatus>().ToList());
        Assert.False(Shown<InGamePanel>().gateSign.Active);
    }

    [Fact]
    public void No_tip_at_a_gate_speaks_of_a_boss_or_of_felling_them_all()
    {
        using var game = new Driver();
        var venue = Venue.Gate;
        // The deck gets the venue through a lambda over the local variable, so assigning
        // Venue.Arena further down changes what the same deck deals.
        var deck = new TipDeck(AdvertFiles.Tips, () => 36, () => venue);
        var atGate = Enumerable.Range(0, 3 * AdvertFiles.Tips.Count).Select(_ => deck.Deal().Text).ToList();
        Assert.All(atGate, text => Assert.DoesNotContain("boss", text, StringComparison.OrdinalIgnoreCase));
        Assert.All(atGate, text => Assert.DoesNotContain("Fell them all", text));
        // Without this check the two above it would also pass on a deck that says nothing about
        // the gate.
        Assert.Contains(atGate, text => text.Contains("portal", StringComparison.Ordinal));

        venue = Venue.Arena;
        var inArena = Enumerable.Range(0, 3 * AdvertFiles.Tips.Count).Select(_ => deck.Deal().Text).ToList();
        Assert.All(inArena, text => Assert.DoesNotContain("Fell them all", text));
        Assert.Contains(inArena, text => text.Contains("boss", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loss_to_a_guard_speaks_of_the_gate_and_a_loss_to_the_boss_of_the_boss()
    {
        using var game = new Driver(storage: Driver.Saved(new() { StageId = 20, DeflectActive = true }));
        // The arena and its difficulty are written straight into the shared status once the home
        // screen is up, and the gate is then opened with the same id, 12, without a walk through
        // the arena list.
        game.Expect(() => game.CanClick("Play"), "the home screen");
        (Assets.gameStatus.currentBossFightStageId, Assets.gameStatus.currentBossFightDifficult) = (
            12,
            BossFightDifficult.Normal
        );
        GameManager.Instance.OpenBossPrepStage(12);
        game.Expect(() => game.Stage is BossPrepStage, "the way in");
        game.Play();

        GameManager.Instance.Lose_ZentrikGames();
        game.Expect(() => game.CanClick("ArenaRetry"), "the arena's lose panel");
        var atGate = ShownTexts(game);
        Assert.Contains(atGate, text => text.Contains("portal", StringComparison.Ordinal));
        Assert.DoesNotContain(atGate, text => text.Contains("boss", StringComparison.OrdinalIgnoreCase));

        // A retry leads back to the gate, so it must be passed again before the second loss can
        // fall in the boss's own fight.
        game.Click("ArenaRetry");
        game.PassGate();
        game.AwaitFight();
        GameManager.Instance.Lose_ZentrikGames();
        game.Expect(() => game.CanClick("ArenaRetry"), "the arena's lose panel");
        Assert.Contains(ShownTexts(game), text => text.Contains("boss", StringComparison.Ordinal));
    }

    /// <summary>
    /// From every floor within a leap of the gate, with its guards alive, a leap aimed anywhere at its ring goes in,
    /// unless the aim marked a guard, and the leap became a strike at it.
    /// </summary>
    [Theory]
    [MemberData(nameof(GatesAtRates))]
    public void A_leap_aimed_at_the_gate_goes_in(int gate, int framesPerSecond)
    {
        // Five aims: the gate's middle and 1.5 to the right, left, above and below it. Each floor
        // is thus tried up to five times.
        Vector3[] ring =
        [
            Vector3.Zero,
            Vector3.UnitX * 1.5f,
            -Vector3.UnitX * 1.5f,
            Vector3.UnitY * 1.5f,
            -Vector3.UnitY * 1.5f,
        ];
        var leaps = 0;
        foreach (var feet in FloorsNear(gate))
        foreach (var aim in ring)
        {
            // A fresh game for each leap keeps a guard's death or an entered gate from touching
            // the next one.
            using var game = Driver.AtStage(gate);
            game.FrameTime = 1f / framesPerSecond;
            game.Hero.rigid.Teleport(feet);
            game.Run(0.6f);

            // Under a gate that hangs low, the hero that stands up is already in it.
            if (Assets.playerStatus.isTeleporting)
                continue;

            // Read after the hero has had 0.6 seconds to settle, so a failure reports where the
            // leap really began rather than the teleport's target.
            var from = game.Hero.center.Position;
            var struck = false;
            game.AimAt(GateOf(game).Node.Position + aim, holdSeconds: 0.3f);
            var entered = game.RunUntil(
                () =>
                {
                    // The flag is gathered with |= because the attack may be over by the time the
                    // wait ends.
                    struck |= Vars.stat_HeroIsInAttacking.Value;
                    return Assets.playerStatus.isTeleporting;
                },
                2.5f
            );
            // A leap that turned into a strike and did not go in proves nothing about the gate, so
            // it is left out. One that struck and still went in counts.
            if (struck && !entered)
                continue;

            Assert.True(
                entered,
                $"a leap from {from.XY} at {aim.XY} off the middle of gate {gate} missed it ({game.Moment})"
            );
            leaps++;
        }
        // Guards against an empty pass: if no floors were found or nearly all leaps were skipped,
        // no assertion above would have failed. At least five must have gone in.
        Assert.True(leaps > 4, $"only {leaps} leaps at gate {gate}");
    }

    /// <summary>
    /// Pairs each gate with a slow and a fast frame rate, 30 and 144, since the length of a frame
    /// must not decide whether a leap goes in.
    /// </summary>
    public static TheoryData<int, int> GatesAtRates =>
        [.. BossBout.Arenas.SelectMany(gate => new[] { (gate, 30), (gate, 144) })];

    private static BossFightTeleportIn GateOf(Driver game) =>
        game.World.Scene.Active<BossFightTeleportIn>().ToList().Single();

    /// <summary>Floors with headroom, a step apart, from which the gate's centre is no more than a leap's height up.</summary>
    private static List<Vector3> FloorsNear(int gate)
    {
        using var game = Driver.AtStage(gate);
        var centre = GateOf(game).Node.Position;
        var physics = game.World.Physics;
        List<Vector3> floors = [];
        // Probes a grid of 7 columns by 8 rows around the gate, 56 points in all, each looking
        // down for a floor.
        for (var dx = -9f; dx <= 9; dx += 3)
        for (var dy = -12f; dy <= 2; dy += 2)
        {
            // A floor counts if it lies below the centre, more than 4 and at most 12 away, with
            // nothing in the 3.2 above it. Rows are 2 apart but the ray is 3 long, so a floor 2.5
            // under the centre is hit from both dy 0 and dy -2; the distance check drops the
            // repeat. Points are stored 0.05 up, so the hero is set down just over the floor.
            var above = centre + new Vector3(dx, dy, 0);
            if (
                physics.Raycast(above, -Vector3.UnitY, 3, LayerMasks.Places, Triggers.Ignore) is { } floor
                && Vector3.Distance(floor.Point, centre) is > 4 and <= 12
                && floor.Point.Y < centre.Y
                && physics.Raycast(
                    floor.Point + Vector3.UnitY * 0.2f,
                    Vector3.UnitY,
                    3.2f,
                    LayerMasks.Places,
                    Triggers.Ignore
                )
                    is null
                && !floors.Exists(known => Vector3.Distance(known, floor.Point) < 1)
            )
                floors.Add(floor.Point + Vector3.UnitY * 0.05f);
        }
        return floors;
    }

    /// <summary>
    /// Joins the labels with spaces into one string, so a phrase is found even where it runs from
    /// one label into the next. Single makes a missing or second strip fail the test.
    /// </summary>
    private static string StripText(Driver game) =>
        string.Join(
            " ",
            game.World.Scene.Root.FindAllInChildren<BannerStrip>(includeInactive: true)
                .Single()
                .Content.Node.FindAllInChildren<Label>()
                .Select(label => label.Text)
        );

    /// <summary>Every text on screen: the panel's and the card's that stands in it.</summary>
    private static List<string> ShownTexts(Driver game)
    {
        // Moves the game on by 1.5 seconds before reading, so callers must not count on the moment
        // staying the same.
        game.Run(1.5f);
        return
        [
            .. game
                .World.Scene.Active<Label>()
                .ToList()
                .Where(label => label.IsActive)
                .Select(label => label.Text),
        ];
    }
}
