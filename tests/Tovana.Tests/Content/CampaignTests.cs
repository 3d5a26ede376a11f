/*
 * Checks the shipped campaign and small hand-written stages, both by building them and by playing
 * them. The build tests open a world, build a stage from YAML and expect either no exception or a
 * ContentException that tells the place and the cause. The played tests go through a Driver: they
 * aim the hero, let game time run, then read shared state such as Assets.playerStatus, Vars and
 * the event channels. The member data hands out ids rather than stages, so each theory case loads
 * its own stage afresh.
 */
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Player;
using Tovana.Playtest;
using Tovana.Tests.Game.Ui;

namespace Tovana.Tests.Content;

public class CampaignTests
{
    /// <summary>
    /// Campaign lines with an "arena" entry are left out and the campaign's order is kept, so index
    /// 0 can stand for the first stage further down.
    /// </summary>
    private static readonly List<Yaml> NormalStages =
    [
        .. Yaml.Load("campaign.yaml")
            .Items.Where(line => line.Optional("arena") is null)
            .Select(line => Yaml.Load($"stages/{line["stage"].Text}.yaml")),
    ];

    public static TheoryData<int> StageIds => [.. Campaign.Shipped().Stages.Select(stage => stage.id)];

    /// <summary>
    /// The flag tells which of the two lists an id belongs to, so an id found in both would still
    /// mean one room.
    /// </summary>
    public static TheoryData<int, bool> Rooms =>
        [
            .. Campaign.Shipped().Stages.Select(stage => (stage.id, false)),
            .. Campaign.Shipped().BossArenas.Select(arena => (arena.id, true)),
        ];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EveryStageAndArenaIsBuiltWithoutAFault(int id, bool isArena)
    {
        using var world = new World(0);
        world.MakeCurrent();
        // Single throws on a duplicate as well as on a missing id, so ids must be unique within
        // each list.
        var campaign = Campaign.Shipped();
        (isArena ? campaign.BossArenas : campaign.Stages).Single(stage => stage.id == id).Build();
    }

    /// <summary>
    /// The load that the game itself runs checks that the hero can get to every foe: without their jump pads and
    /// teleports, some shipped stages leave one out of reach, and must not load.
    /// </summary>
    [Fact]
    public void TheCampaignsOwnLoadRefusesAFoeOutOfReach()
    {
        using var world = new World(0);
        world.MakeCurrent();
        // The filter keeps the kinds for which it returns true, so a stage that needs a pad or a
        // portal to get to a foe is built without it.
        var campaign = Campaign.Shipped(kind => kind is not ("jump-pad" or "teleport"));
        // Record.Exception lets the loop go on past a stage that throws. OfType then drops the
        // nulls of the stages that were built, along with exceptions of other types.
        var refusals = campaign
            .Stages.Select(stage => Record.Exception(() => stage.Build()))
            .OfType<ContentException>()
            .ToList();

        // One refusal for an unreachable foe is enough; the other stages may build.
        Assert.Contains(
            refusals,
            refusal => refusal.Message.Contains("cannot be reached", StringComparison.Ordinal)
        );
    }

    /// <summary>The second stage's first roof is out of a leap's reach, so the way up is the one that later stages need.</summary>
    [Fact]
    public void TheAlleyTeachesToLeaveAClingByLeapingAwayAndTurningBackOntoTheRoof()
    {
        const float Roof = 16;
        using var game = Driver.AtStage(2);
        // A delegate, so that each call reads the place and the position anew: once on the wall
        // and once on the roof.
        var place = () => (Assets.playerStatus.currentPlaceType, game.Hero.transform.Position);

        // An aim is an offset from the hero's centre. This one points 1.5 above the roof, so a
        // leap that ends lower fell short in reach and not in aim.
        game.Aim(new Vector2(-8, Roof + 1.5f) - game.Hero.center.Position.XY);
        game.Run(1.5f);
        var (clinging, below) = place();
        Assert.Equal(PlaceType.Wall, clinging);
        // Clinging just under the edge would also count as a wall, so he must be below 13, more
        // than 3 under the roof.
        Assert.True(below.Y < Roof - 3, $"the leap reached {below.Y}");

        // The first aim goes up and away to the right; the second, only 0.3 seconds later, turns
        // the leap back to the left and onto the roof.
        game.Aim(new Vector2(0.4f, 1.5f));
        game.Run(0.3f);
        game.Aim(new Vector2(-1, 0.8f));
        game.Run(2);
        var (standing, on) = place();
        Assert.Equal((PlaceType.Ground, Roof), (standing, MathF.Round(on.Y, 1)));
    }

    [Theory]
    [MemberData(nameof(StageIds))]
    public void AStageIsSoundHarmlessUntilPlayAndNotWonByWaiting(int id)
    {
        var save = new GameData
        {
            StageId = id,
            ShowMoveTutorial = true,
            ShowDefectTutorial = true,
        };
        // Loaded stops as soon as the stage exists, which leaves time to attach the listeners
        // below. At 1/20 of a second a frame, the 15 seconds before play come to about 300 frames.
        using var game = Loaded(new Driver(storage: Driver.Saved(save)) { FrameTime = 1 / 20f });

        // Both counters must be listening before the first Run, or an early hit or death would go
        // unnoticed.
        var hits = ScreenFixtures.Heard(Channels.event_HeroTakeDamage);
        var deaths = 0;
        Channels.event_EnemyDie.Subscribe(game.World.Scene.Root, () => deaths++);
        game.Run(15);
        // The first 1.5 seconds of play belong to the harmless span too, as the counts are
        // compared after them.
        game.Play().Run(1.5f);
        Assert.Equal((0, 0), (hits.Count, deaths));

        var endings = ScreenFixtures.Heard(Channels.event_FinishLevel);
        game.Run(30);
        // Losing is allowed here, since the hero stands idle; what must not come is a win.
        Assert.DoesNotContain(endings, ending => ending.isWin);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData("- platform: [-7, 2, -5, 4]", 2, "the Hero at [-6, 0] is inside the platform [-7, 2, -5, 4]")]
    [InlineData(
        "- walker: [12, 0]",
        4,
        "the walker at [12, 0] is out of the arena: keep it within x -10 to 10"
    )]
    [InlineData("- platform: [1, 0, 6, 2]\n- bolto: [8, 0]", 5, "is set down inside a platform")]
    [InlineData("- walker: [4, 6]", 4, "has no floor: stand it on one, such as at y 0")]
    [InlineData(
        "- platform: [2, 0, 6, 8]\n- health: [4, 5]",
        5,
        "the health at [4, 5] is inside the platform"
    )]
    [InlineData(
        "- { teleport: [0, 5], angle: 0, to: [0, 27], toAngle: 0 }",
        4,
        "leaves no room for the hero"
    )]
    [InlineData("- { teleport: [0, 5], angle: 0, to: [0.5, 5], toAngle: 90 }", 4, "leads to itself")]
    [InlineData("- platform: [0, 2.5, 2, 28]\n- walker: [5, 0]", 5, "the walker at [5, 0] cannot be reached")]
    public void AMisplacedElementIsToldWithItsLineAndTheMend(string elements, int line, string fault)
    {
        using var world = new World(0);
        var file = Yaml.Parse("stages/x.yaml", $"height: 28\nhero: [-6, 0]\nelements:\n{elements}\n");

        var mistake = Assert.Throws<ContentException>(() => StageLoader.Build(1, file, isShipped: true));

        Assert.StartsWith($"content/stages/x.yaml:{line}: ", mistake.Message);
        Assert.Contains(fault, mistake.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSurveyFindsAMissingWallAndALonePortal()
    {
        using var world = new World(0);
        var file = Yaml.Parse(
            "stages/x.yaml",
            "{ height: 28, hero: [-6, 0], elements: [{ teleport: [0, 5], angle: 0, to: [0, 15], toAngle: 0 }] }"
        );
        var stage = StageLoader.Build(1, file);
        var portal = stage.GetInChildren<Teleport>();
        // Ties placed objects to the YAML they came from. The portal's entry is keyed by the
        // parent of its node, not by the node itself.
        Dictionary<SceneObject, Yaml> lines = new()
        {
            [stage.GetInChildren<Hero>().Node] = file["hero"],
            [portal.Node.Parent!] = file["elements"].Items[0],
        };
        var arena = new Bounds(new(-10, 0, 0), new(10, 28, 0));
        // The untouched stage must come out faultless first, so that the faults below can be laid
        // to the changes made in between.
        Assert.Empty(new StageSurvey(stage, arena, lines).Faults());

        // The last platform found has to be one of the arena's walls, since its removal is what
        // opens the arena.
        stage.FindAllInChildren<PlatformPlace>()[^1].Node.SetParent(null);
        portal.targetTeleport!.Node.SetParent(null);
        // Leading to itself is what leaves the portal without a partner. The other end was taken
        // out of the stage, so one portal is reported and not two.
        portal.targetTeleport = portal;

        // Collection checks number and order too: exactly two faults, the portal's before the open
        // arena.
        Assert.Collection(
            new StageSurvey(stage, arena, lines).Faults(),
            fault => Assert.EndsWith("has no partner: give it \"to\" and \"toAngle\"", fault.Message),
            fault => Assert.EndsWith("the arena is open: the hero can walk out of it", fault.Message)
        );
    }

    /// <summary>
    /// Stages are counted, not elements: three of a kind in one stage still count as one.
    /// </summary>
    [Fact]
    public void EveryKindOfElementIsMetInTwoStagesAtLeast() =>
        Assert.All(
            StageElements.Kinds.Keys.Except(["gate", "arrival", "boss"]),
            kind =>
                Assert.True(
                    NormalStages.Count(stage =>
                        stage.ListOf("elements").Any(entry => entry.Optional(kind) is not null)
                    ) >= 2
                )
        );

    /// <summary>
    /// The error is added to all three aims: at -7 they become -7, 133 and 35 degrees, and the
    /// stage must still be won.
    /// </summary>
    [Theory]
    [InlineData(-7)]
    [InlineData(0)]
    [InlineData(7)]
    public void ThreeRoughAimsWinTheFirstStage(float error)
    {
        using var game = Driver.AtStage(1);

        foreach (var degrees in new[] { 0, 140, 42 })
        {
            game.Aim(Vector3.UnitX.Rotated(degrees + error).XY);
            game.Run(3);
        }

        Assert.True(game.Stage.IsWin());
    }

    [Fact]
    public void TheGuardsOfTheFirstStageNeverStrike()
    {
        // The fixture has to contain exactly this text, since Replace returns a string without it
        // unchanged.
        using var game = Driver.InArena(ScreenFixtures.Duel.Replace("patrol: false", "unaware: true"));

        Assert.False(game.RunUntil(() => Vars.stat_CurrentHp.Value < Vars.stat_Hp.Value, seconds: 10));
        // Links the duel to the campaign: one unaware foe was seen not to strike, and the first
        // stage's walkers must carry the same flag.
        Assert.All(
            NormalStages[0].ListOf("elements").Where(entry => entry.Optional("walker") is not null),
            guard => Assert.True(guard["unaware"].Bool)
        );
    }

    /// <summary>Stops in the frame that builds the stage, before anything has fallen or been pushed aside.</summary>
    private static Driver Loaded(Driver game)
    {
        game.Expect(() => StageManager.Instance.currentStage is not null, "the stage to load");
        return game;
    }
}
