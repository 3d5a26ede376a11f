using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;

namespace Tovana.Playtest.Shots;

/// <summary>The screens of boss-fight mode.</summary>
internal static class ArenaPanelShots
{
    public static void Take(Photographer photographer)
    {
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
            storage: Driver.Saved(new GameData { StageId = 3, Coins = 1250 }, bossFights: progress)
        );
        game.Expect(() => game.CanClick("Play"), "the home screen");
        Save(0.5f, "home");
        game.Click("BossFight");
        Save(0.5f, "list");
        game.World.Pointer.MoveTo(Screen.Center);
        game.World.Pointer.Press();
        game.Step();
        game.World.Pointer.MoveTo(Screen.Center with { Y = -400 });
        game.Step();
        game.Release();
        Save(1, "list-end");

        void Save(float seconds, string name)
        {
            game.Run(seconds);
            photographer.Save(game.World, "arena-" + name);
        }
    }
}
