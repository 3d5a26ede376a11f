/*
 * Claims one arena at both difficulties, Hard first, and checks that the coins come once and that
 * only the Hard win is recorded.
 */
using Tovana.Game.Core.Flow;
using Tovana.Tests.Game.Ui;

namespace Tovana.Tests.Game.Core;

public class BossFightHandlerTests
{
    [Fact]
    public void AnArenaPaysForWhicheverDifficultyIsWonFirstAndForNoOther()
    {
        using var game = ScreenFixtures.AtHome();
        var arenas = Assets.bossFightHandler;

        arenas.ClaimRewards(12, BossFightDifficult.Hard);
        arenas.ClaimRewards(12, BossFightDifficult.Normal);

        Assert.Equal(arenas.GetBossFightItemDataByStageId(12)!.coinsReward, Vars.game_Coins.Value);
        Assert.Equal([new(12, BossFightDifficult.Hard)], arenas.completeStages);
    }
}
