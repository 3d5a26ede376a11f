using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Gadgets;
using Tovana.Playtest;
using Tovana.Tests.Game.Ui;

namespace Tovana.Tests.Content;

public class CampaignTests
{
    private static readonly List<Yaml> NormalStages =
    [
        .. Yaml.Load("campaign.yaml")
            .Items.Where(line => line.Optional("arena") is null)
            .Select(line => Yaml.Load($"stages/{line["stage"].Text}.yaml")),
    ];

    public static TheoryData<int> StageIds => [.. Campaign.Shipped().Stages.Select(stage => stage.id)];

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
        using var game = Loaded(new Driver(storage: Driver.Saved(save)) { FrameTime = 1 / 20f });
        Assert.Empty(new StageSurvey(game.Stage).Faults());

        var hits = ScreenFixtures.Heard(Channels.event_HeroTakeDamage);
        var deaths = 0;
        Channels.event_EnemyDie.Subscribe(game.World.Scene.Root, () => deaths++);
        game.Run(15);
        game.Play().Run(1.5f);
        Assert.Equal((0, 0), (hits.Count, deaths));

        var endings = ScreenFixtures.Heard(Channels.event_FinishLevel);
        game.Run(30);
        Assert.DoesNotContain(endings, ending => ending.isWin);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData("platform: [-7, 2, -5, 4]", "inside a platform")]
    [InlineData("walker: [12, 0]", "inside a platform")]
    [InlineData("platform: [1, 0, 6, 2] }, { bolto: [8, 0]", "inside a platform")]
    [InlineData("walker: [4, 6]", "has no floor")]
    [InlineData("platform: [0, 2.5, 2, 28] }, { walker: [5, 0]", "cannot be reached")]
    [InlineData("teleport: [0, 5], angle: 0, to: [0, 27], toAngle: 0", "no room")]
    public void TheSurveyFindsAMisplacedElement(string element, string fault)
    {
        using var game = Arena(element);

        Assert.Contains(
            new StageSurvey(game.Stage).Faults(),
            found => found.Contains(fault, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheSurveyFindsAMissingWallAndALonePortal()
    {
        using var game = Arena("teleport: [0, 5], angle: 0, to: [0, 15], toAngle: 0");
        Assert.Empty(new StageSurvey(game.Stage).Faults());

        game.Stage.Node.FindAllInChildren<PlatformPlace>()[^1].Node.Destroy();
        game.Stage.Node.GetInChildren<Teleport>().Node.Destroy();
        game.Step();

        Assert.Collection(
            new StageSurvey(game.Stage).Faults(),
            fault => Assert.EndsWith("has no partner", fault),
            fault => Assert.Equal("the arena is open", fault)
        );
    }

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
        using var game = Driver.InArena(ScreenFixtures.Duel.Replace("patrol: false", "unaware: true"));

        Assert.False(game.RunUntil(() => Vars.stat_CurrentHp.Value < Vars.stat_Hp.Value, seconds: 10));
        Assert.All(
            NormalStages[0].ListOf("elements").Where(entry => entry.Optional("walker") is not null),
            guard => Assert.True(guard["unaware"].Bool)
        );
    }

    private static Driver Arena(string element) =>
        Loaded(
            new Driver(
                campaign: Campaign.Of(
                    Yaml.Parse("arena", $"{{ height: 28, hero: [-6, 0], elements: [{{ {element} }}] }}")
                )
            )
        );

    /// <summary>Stops in the frame that builds the stage, before anything has fallen or been pushed aside.</summary>
    private static Driver Loaded(Driver game)
    {
        game.Expect(() => StageManager.Instance.currentStage is not null, "the stage to load");
        return game;
    }
}
