/*
 * Covers how a stage is chosen, loaded and described when its content is wrong. Stages come in
 * groups of six that end in a boss; the first tests check the numbering and the draw by
 * themselves, the next ones play small campaigns of empty rooms through the driver to see which
 * template gets loaded. The rest feed broken YAML to the loaders and compare the message,
 * including the file and line it points to.
 */
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class StageChoiceTests
{
    private static readonly Yaml EmptyRoom = Yaml.Parse("room", "{ height: 20, hero: [0, 0] }");

    /// <summary>
    /// The shown number is the id less the bosses before it: 7 - 1 = 6 and 13 - 2 = 11. A boss,
    /// such as 6, has none, so the way back is checked only for the others.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, null)]
    [InlineData(7, 6)]
    [InlineData(13, 11)]
    public void ShownNumbersSkipTheBosses(int stageId, int? shown)
    {
        Assert.Equal(shown, StageGroup.GetDisplayStageId(stageId));
        if (shown is { } number)
            Assert.Equal(stageId, StageGroup.GetStageId(number));
    }

    [Fact]
    public void DrawAvoidsRecentStagesAndThenTakesTheOnePlayedLongestAgo()
    {
        using var world = new World(1);
        var draw = new StageDraw();
        foreach (var id in new[] { 3, 1, 2, 3 })
            draw.AddToStagePlayed(id);

        // Stage 4 was never played, so it wins. Without it, the latest play of each stage decides:
        // 3 was played first but also last, which leaves 1 as the oldest.
        Assert.Equal(4, draw.Draw([1, 2, 3, 4]));
        Assert.Equal(1, draw.Draw([3, 2, 1]));

        // Only the last 18 are remembered, so stage 1 is now as good as one that was never played.
        for (var i = 0; i < 16; i++)
            draw.AddToStagePlayed(5);
        // Twenty plays were added, so the first two, 3 and 1, are forgotten. Forty draws yield
        // only 1 and 4, which also shows that Draw does not record its own result: otherwise 2 and
        // 3 would soon get their turn.
        Assert.Equal([1, 4], Enumerable.Range(0, 40).Select(_ => draw.Draw([1, 2, 3, 4])).Distinct().Order());
    }

    [Fact]
    public void PastTheCampaignAGroupKeepsItsBossAndSkipsIgnoredStages()
    {
        // Twelve templates, of which 1 is barred from draws and 6 and 12 are boss preparations.
        // That leaves nine for the five ordinary places of the group 13 to 18.
        var campaign = Campaign.Of([.. Enumerable.Repeat(EmptyRoom, 12)]);
        campaign.NeverDrawn.Add(campaign.Stages[0]);
        campaign.BossPreparations.AddRange([campaign.Stages[5], campaign.Stages[11]]);
        using var game = new Driver(7, Driver.Saved(new GameData { StageId = 13 }), campaign).Play();
        // The boss is asked for at the start of the group, and must be what stage 18 loads after
        // five other draws.
        var boss = Assets.gameStatus.GetCurrentBossStage(13);

        List<int> loaded = [game.Stage.id];
        for (var id = 14; id <= 18; id++)
        {
            StageManager.Instance.SetUpStage(id);
            // The id may be read only once the stage has loaded.
            game.Expect(() => StageManager.Instance.stageLoaded, "the stage to load");
            loaded.Add(game.Stage.id);
        }

        Assert.Equal(boss, loaded[^1]);
        Assert.Distinct(loaded);
        Assert.Empty(loaded[..^1].Intersect([1, 6, 12]));
    }

    [Fact]
    public void ADrawnStageHasItsOwnBackdropAndComesBackOnARetry()
    {
        var campaign = Campaign.Of([.. Enumerable.Repeat(EmptyRoom, 12)]);
        // Barring the first six leaves templates 7 to 12 for stage 19, so the loaded id differs
        // from the stage number.
        campaign.NeverDrawn.AddRange(campaign.Stages[..6]);
        using var game = Driver.AtStage(19, campaign: campaign);
        var drawn = game.Stage.id;

        game.Click("Retry");
        game.Play();

        Assert.Equal((drawn, 1), (game.Stage.id, Assets.gameStatus.retryCount));
        var backdrop = Assert.Single(BgManager.Instance.bgData, data => data.parallaxBackground.IsActive);
        // The backdrop's range must hold the drawn template's id, not 19, the stage the player has
        // reached.
        Assert.InRange(drawn, backdrop.minLevel, backdrop.maxLevel);
    }

    [Fact]
    public void MissingTemplateIsLoggedAndAnotherStageStandsIn()
    {
        var campaign = Campaign.Of(EmptyRoom, EmptyRoom, EmptyRoom);
        // Takes out the template with id 2, the stage asked for below, so stage 1 is loaded in its
        // place.
        campaign.Stages.RemoveAt(1);

        using var game = Driver.AtStage(2, campaign: campaign);

        Assert.Equal(1, game.Stage.id);
        Assert.Equal(["StageManager.LoadStage: Load stage fail"], game.World.Journal.Errors);
    }

    [Theory]
    [InlineData("  - platfrom: [0, 1, 2, 3]", "there is no \"platfrom\": did you mean \"platform\"?")]
    [InlineData("  - { walker: [0, 0], face: lfet }", "did you mean \"left\"?")]
    [InlineData("  - dragon: [0, 0]", "expected one of platform, shattering")]
    [InlineData("\t- walker: [0, 0]", "a tab: indent with spaces")]
    [InlineData("  - platform: [2, 1, 0, 3]", "expected [left, bottom, right, top]")]
    [InlineData("  - platform: [0, one, 2, 3]", "expected a number, not \"one\"")]
    [InlineData("  - { platform: [0, 1, 2, 3], colour: red }", "not \"colour\"")]
    [InlineData("  - { walker: [0, 0], rnak: 2 }", "did you mean \"rank\"?")]
    public void MistakeInAStageFileIsNamedWithItsLine(string element, string problem)
    {
        using var game = new Driver();
        var mistake = Assert.Throws<ContentException>(() =>
            StageLoader.Build(
                1,
                Yaml.Parse("stages/x.yaml", "height: 20\nhero: [0, 0]\nelements:\n" + element)
            )
        );

        Assert.StartsWith("content/stages/x.yaml:4: ", mistake.Message);
        Assert.Contains(problem, mistake.Message);
    }

    // A new enemy needs its figures and its template; with the figures alone, the stage is not to blame.
    [Fact]
    public void AKindWithFiguresButNoTemplateIsBlamedOnTheCode()
    {
        using var world = new World(0);
        var kinds = Yaml.Load("enemies/kinds.yaml").Entries.Select(kind => kind.Key).ToList();
        // The first argument is the superset: each kind that has figures must also have a template
        // in StageElements.Kinds.
        Assert.Subset(StageElements.Kinds.Keys.ToHashSet(), kinds.ToHashSet());

        var kind = kinds[0];
        // As no kind lacks its template, the error is built directly, with a kind that does exist,
        // to check its wording.
        var mistake = StageElements.Unknown(Yaml.Parse("stages/x.yaml", $"{{ {kind}: [0, 0] }}"), kind);

        Assert.Equal(
            $"content/stages/x.yaml:1: \"{kind}\" has its figures in content/enemies/kinds.yaml, but the game has no template for it: StageElements.Kinds lacks it",
            mistake.Message
        );
    }

    [Theory]
    [InlineData(5, "stage 5 has an arena, but only every 6th stage is a boss's: move it to stage 6")]
    [InlineData(
        6,
        "stage 6 is the last of its group of 6, so it is a boss's: give it an \"arena\", or move it"
    )]
    [InlineData(0, "the campaign ends in the middle of a group: 7 stages, where groups of 6 would make 12")]
    public void ACampaignOutOfShapeIsToldWithItsLine(int line, string fault)
    {
        // A sound group to start from: five plain stages and a sixth with an arena. With one entry
        // to a line, a stage's number is also its line.
        var stages = Enumerable
            .Range(1, 6)
            .Select(id => id == 6 ? "{ stage: 06-bailiff-gate, arena: 06-bailiff }" : $"{{ stage: 0{id}-x }}")
            .ToList();
        if (line == 5)
            (stages[4], stages[5]) = (stages[5], stages[4]);
        if (line == 6)
            stages[5] = "{ stage: 05-the-pagoda }";
        // Zero is no line but the mark of this case: a seventh stage opens a second group, and the
        // fault is reported at that last entry.
        if (line == 0)
        {
            stages.Add("{ stage: 07-firing-line }");
            line = 7;
        }

        var mistake = Assert.Throws<ContentException>(() =>
            Campaign.Listed(
                Yaml.Parse("campaign.yaml", string.Join('\n', stages.Select(stage => "- " + stage)))
            )
        );

        Assert.Equal($"content/campaign.yaml:{line}: {fault}", mistake.Message);
    }
}
