using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Stages;
using Tovana.Game.Ui;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Core;

public sealed class LevelFlowTests
{
    [Fact]
    public void AHeroWhoFallsAfterTheLastEnemyHasStillWon()
    {
        using var game = Driver.InArena(Duel, stats: new() { damage = 5000 });
        var finishes = Heard(Channels.event_FinishLevel);

        game.Aim(Vector2.UnitX);
        game.Expect(() => finishes.Count > 0, "the win");
        Kill(game.Hero);
        game.Run(4);

        Assert.True(Assert.Single(finishes).isWin);
        Assert.Equal((true, false), (IsShown(PanelName.Win), IsShown(PanelName.Lose)));
    }

    [Fact]
    public void ALastEnemyWhoFallsAfterTheHeroIsWonByARevive()
    {
        using var game = Lost();
        var finishes = Heard(Channels.event_FinishLevel);
        Kill(StageManager.Instance.currentEnemies!.Single());
        Assert.Empty(finishes);

        game.Click("Revive");
        game.Expect(() => IsShown(PanelName.Win), "the win panel");

        Assert.True(Assert.Single(finishes) is { isWin: true, revive: true });
        Assert.Empty(game.World.Journal.Errors);
    }

    private static void Kill(Component fighter) => fighter.Node.GetInChildren<Health>().SetDieInstantly();
}
