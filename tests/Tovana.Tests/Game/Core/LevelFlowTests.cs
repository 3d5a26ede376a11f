/*
 * Plays whole stages through a Driver and checks when a level counts as won or lost, and what
 * revive, retry and the next stage do afterwards. A test starts an arena from a short text
 * description, subscribes to the finish channel through Heard, then clicks, aims or kills and lets
 * game time run. Subscribing comes before the act under test, because the list holds only what is
 * raised after it. Most checks compare the number of finishes heard with the panels or buttons
 * then on screen.
 */
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Stages;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Tests.Game.Enemies;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Core;

public sealed class LevelFlowTests
{
    [Fact]
    public void AHeroWhoFallsAfterTheLastEnemyHasStillWon()
    {
        // Damage of 5000 lets one aimed attack end the duel, so the hero falls only after the win
        // has been announced.
        using var game = Driver.InArena(Duel, stats: new() { damage = 5000 });
        var finishes = Heard(Channels.event_FinishLevel);

        game.Aim(Vector2.UnitX);
        game.Expect(() => finishes.Count > 0, "the win");
        Kill(game.Hero);
        // Time for a late lose panel to show itself, if the hero's death were still counted.
        game.Run(4);

        Assert.True(Assert.Single(finishes).isWin);
        Assert.Equal((true, false), (IsShown(PanelName.Win), IsShown(PanelName.Lose)));
    }

    // Whatever kills them, a stage is won by the death of its last enemy, and a turret is none of them.
    [Fact]
    public void AStageIsWonOnlyWhenEveryEnemyIsDead()
    {
        using var game = Driver.InArena(
            "{ height: 28, hero: [-8, 0], elements: [{ walker: [0, 0], unaware: true }, "
                + "{ flyer: [4, 10], unaware: true }, { gunner: [8, 0], unaware: true }, { turret: [-3, 28], on: ceiling }] }"
        );
        var finishes = Heard(Channels.event_FinishLevel);
        var enemies = StageManager.Instance.currentEnemies!;
        // Four elements are placed but three are enemies: the turret is left out, so the stage can
        // be won while it stands.
        Assert.Equal(3, enemies.Count);

        foreach (var (index, enemy) in enemies.Index())
        {
            Assert.Empty(finishes);
            Assert.False(game.Stage.IsWin());
            Channels.event_DealDamage.Raise(
                new DamageableInfo { damage = 9999, damageCollider = enemy.mainCollider }
            );
            game.Run(1);
            // The dead stay in currentEnemies, so the count of fallen ones grows by one a round
            // and the loop can walk the list while it kills.
            Assert.Equal(index + 1, enemies.Count(each => !each.IsAlive()));
        }

        Assert.True(Assert.Single(finishes).isWin);
        Assert.True(game.Stage.IsWin());
    }

    [Fact]
    public void ALastEnemyWhoFallsAfterTheHeroIsWonByARevive()
    {
        using var game = Lost();
        // Heard from here on, after the hero is down, so that the list starts empty and the win is
        // the one finish in it.
        var finishes = Heard(Channels.event_FinishLevel);
        Kill(StageManager.Instance.currentEnemies!.Single());
        Assert.Empty(finishes);

        game.Click("Revive");
        game.Expect(() => IsShown(PanelName.Win), "the win panel");

        Assert.True(Assert.Single(finishes) is { isWin: true, revive: true });
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [MemberData(nameof(EnemyKinds.All), MemberType = typeof(EnemyKinds))]
    public void AfterAReviveTheCameraAndTheEnemyTurnToTheNewHero(string kind)
    {
        // Doubled braces give single ones in an interpolated string; the kind becomes the key of
        // the element. With 1 point of health the hero falls to the enemy's first hit, which is
        // what brings up the revive button.
        using var game = Driver.InArena(
            $"{{ height: 28, hero: [-6, 0], elements: [{{ {kind}: [-1, 0], face: left, patrol: false }}] }}",
            stats: new() { hp = 1 }
        );
        var fallen = game.Hero;
        game.Click("Revive");
        game.Expect(() => game.Hero != fallen && game.CanAim, "the new hero");

        Assert.Contains(CameraManager.Instance.mainCamera.Follow, game.Hero.Node.SelfAndDescendants());
        // A second death shows that the enemy has turned to the new hero: one still aiming at the
        // fallen object would leave this one alive.
        game.Expect(() => !game.Hero.IsAlive(), "the enemy to find it");
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void ARetryJustAfterTheFinalBlowCallsTheWinPanelOff()
    {
        using var game = Driver.InArena(Duel);
        Kill(StageManager.Instance.currentEnemies!.Single());

        // No frame runs between the kill and the retry, so the win is still pending when the stage
        // is replaced. The four seconds below give a panel that was not called off time to appear.
        GameManager.Instance.Retry();

        Assert.False(game.RunUntil(() => IsShown(PanelName.Win), 4));
        Assert.True(game.CanClick("Play"));
    }

    [Fact]
    public void AWonStageIsGoneBehindTheUpgradesAndItsRetriesAreForgotten()
    {
        using var game = Driver.InArena(Duel);
        game.Click("Retry");
        game.Play();
        Kill(StageManager.Instance.currentEnemies!.Single());

        game.Click("WinClose");
        game.Expect(() => game.CanClick("UpgradeContinue"), "the upgrades");
        // The retry is still counted while the upgrades are open, and is set to 0 only by the time
        // the next stage can be played.
        Assert.Equal((null, 1), (StageManager.Instance.currentStage, Assets.gameStatus.retryCount));
        game.Click("UpgradeContinue");
        game.Expect(() => game.CanClick("Play"), "the next stage");

        Assert.Equal(0, Assets.gameStatus.retryCount);
    }

    [Fact]
    public void TheGuardsOfABossGateAreNotTheBoss()
    {
        // The gate is appended as one more item of the list that ends Duel, so its indentation has
        // to match the items there.
        using var game = Driver.InArena($"type: boss-prep\n{Duel}\n  - gate: [5, 20]");

        Kill(StageManager.Instance.currentEnemies!.Single());

        Assert.True(Util.IsLevelRunning);
    }

    [Fact]
    public void ALevelIsTimedFromPlayInWholeRealSeconds()
    {
        using var game = InArenaAtHome("{ height: 28, hero: [0, 0] }", new());
        var finishes = Heard(Channels.event_FinishLevel);
        // Time on the home screen must not count. Play lasts 2.8 seconds and is reported as 2;
        // timing from the start of the game would give 7.
        game.Run(5);
        game.Click("Play");

        game.Drag(Vector2.UnitY);
        game.Run(2.8f);
        Kill(game.Hero);

        Assert.Equal(2, Assert.Single(finishes).timePlayed);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    public void ARetryAsksForAdvertsOnlyFromTheirFirstStageOn(int stageId, int requests)
    {
        using var game = Driver.InArena(Duel, game: new() { StageId = stageId });
        var interstitials = Heard(Channels.event_InterstitialAdsShow);
        var banners = 0;
        Channels.event_CollapsibleBannerShowAndLoad.Subscribe(game.World.Scene.Root, () => banners++);

        game.Click("Retry");
        game.Expect(() => game.CanClick("Play"), "the home screen");

        Assert.Equal((requests, requests), (interstitials.Count, banners));
    }

    [Fact]
    public void TheDeflectTutorialUnlocksDeflectingForGood()
    {
        using var game = InArenaAtHome($"type: deflect-tutorial\n{Duel}", new());
        Assert.False(Vars.game_DefectActive.Value);

        game.Click("Play");
        // The flag is read in a restarted game, so unlocking it for the running one alone would
        // not pass.
        using var next = game.Restarted();

        Assert.True(Vars.game_DefectActive.Value);
    }

    /// <summary>
    /// Goes straight to the health component and not through the damage channel, so shields,
    /// reductions and dealers play no part in the death.
    /// </summary>
    private static void Kill(Component fighter) => fighter.Node.GetInChildren<Health>().SetDieInstantly();
}
