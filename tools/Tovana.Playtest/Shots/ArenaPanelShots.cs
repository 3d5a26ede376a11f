/*
 * Photographs the boss-fight screens, from the home screen and the list of arenas to the win and
 * lose panels. Take runs four scenes in turn, and each opens its own game and disposes of it on
 * return, so no scene builds on the progress of another. Most pictures follow a wait for a button
 * or a state, and the seconds given to the photographer count from there.
 */
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Playtest.Bosses;

namespace Tovana.Playtest.Shots;

/// <summary>The screens of boss-fight mode.</summary>
internal static class ArenaPanelShots
{
    /// <summary>
    /// The limit for the wait in Loss, where the hero does nothing to hasten the end.
    /// </summary>
    private const float LongestFight = 300;

    public static void Take(Photographer photographer)
    {
        List(photographer);
        Win(photographer);
        Loss(photographer);
        LossAtTheGate(photographer);
    }

    private static void List(Photographer photographer)
    {
        // Arena 6 is won on Normal, while 6 on Hard and 12 on Normal are unlocked but not won, so
        // the list has both kinds of entry to show.
        var progress = new BossFightData
        {
            UnlockStages =
            [
                new(6, BossFightDifficult.Normal),
                new(6, BossFightDifficult.Hard),
                new(12, BossFightDifficult.Normal),
            ],
            CompleteStages = [new(6, BossFightDifficult.Normal)],
        };
        using var game = new Driver(
            storage: Driver.Saved(new GameData { StageId = 18, Coins = 1250 }, bossFights: progress)
        );
        game.Expect(() => game.CanClick("Play"), "the home screen");
        photographer.After(0.5f, game, "arena-home");
        game.Click("BossFight");
        photographer.After(0.5f, game, "arena-list");
        game.Drag(Vector2.UnitY);
        // A frame passes after the drag begins and another after the move, so that the game
        // handles each before the release.
        game.Step();
        game.World.Pointer.MoveTo(Screen.Center with { Y = -400 });
        game.Step();
        game.Release();
        photographer.After(1, game, "arena-list-end");
    }

    private static void Win(Photographer photographer)
    {
        using var game = BossBout.Open(6, BossFightDifficult.Normal, new StatData { damage = 45, hp = 2000 });
        photographer.After(2.4f, game, "arena-warning");
        game.AwaitFight().Assault(() => Assets.bossStatus.postureProgress > 0.6f);
        game.Run(1);
        game.Drag(Vector2.UnitY);
        // Taken before the release, so the drag is still held in the picture.
        photographer.After(0.3f, game, "arena-bars");
        game.Release();
        game.Assault(() => !game.Boss.IsAlive());
        game.Expect(() => game.CanClick("ArenaClaim"), "the reward");
        photographer.After(0.7f, game, "arena-win");
    }

    private static void Loss(Photographer photographer)
    {
        using var game = BossBout.Open(12, BossFightDifficult.Hard, new StatData { hp = 1 });
        // A hero of 1 health who stands still lasts until the boss's first hit lands, over a minute at this arena.
        game.Expect(() => Vars.var_FinishLevel.Value, "the loss", LongestFight);
        // The finish flag alone does not show that the panel is up, so its button is awaited as
        // well.
        game.Expect(() => game.CanClick("ArenaRetry"), "the lose panel");
        photographer.After(2.5f, game, "arena-lose");
    }

    /// <summary>A guard's win at the way in: the panel says how to pass the guards, not how to stun the boss.</summary>
    private static void LossAtTheGate(Photographer photographer)
    {
        using var game = new Driver(
            storage: Driver.Saved(new GameData { StageId = 20, DeflectActive = true })
        );
        game.Expect(() => game.CanClick("Play"), "the home screen");
        (Assets.gameStatus.currentBossFightStageId, Assets.gameStatus.currentBossFightDifficult) = (
            6,
            BossFightDifficult.Normal
        );
        // This skips the list of arenas, so the arena and its difficulty had to be written to
        // gameStatus by hand first.
        GameManager.Instance.OpenBossPrepStage(6);
        game.Expect(() => game.Stage is Game.Core.Stages.BossPrepStage, "the way in");
        game.Play();
        photographer.After(1, game, "arena-gate");
        // Declaring the loss directly spares the scene from waiting for a guard to land a hit.
        GameManager.Instance.Lose_ZentrikGames();
        game.Expect(() => game.CanClick("ArenaRetry"), "the lose panel");
        photographer.After(2.5f, game, "arena-lose-at-gate");
    }
}
