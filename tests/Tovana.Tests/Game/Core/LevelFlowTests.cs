using Tovana.Game.Core.Cameras;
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

    [Theory]
    [InlineData("walker")]
    [InlineData("flyer")]
    [InlineData("lancer")]
    [InlineData("shield")]
    [InlineData("gunner")]
    [InlineData("jetpack")]
    [InlineData("grenadier")]
    [InlineData("roller")]
    public void AfterAReviveTheCameraAndTheEnemyTurnToTheNewHero(string kind)
    {
        using var game = Driver.InArena(
            $"{{ height: 28, hero: [-6, 0], elements: [{{ {kind}: [-1, 0], face: left, patrol: false }}] }}",
            stats: new() { hp = 1 }
        );
        var fallen = game.Hero;
        game.Click("Revive");
        game.Expect(() => game.Hero != fallen && game.CanAim, "the new hero");

        Assert.Contains(CameraManager.Instance.mainCamera.Follow, game.Hero.Node.SelfAndDescendants());
        game.Expect(() => !game.Hero.IsAlive(), "the enemy to find it");
        Assert.Empty(game.World.Journal.Errors);
    }

    private static void Kill(Component fighter) => fighter.Node.GetInChildren<Health>().SetDieInstantly();
}
