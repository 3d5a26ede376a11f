/*
 * Buys one upgrade while the folder stops before a chosen step of the save, then opens the game
 * again on the same storage and reads the coins and the level. The stop moves one step later on
 * each pass, until a purchase gets through whole and ends the loop.
 */
using Tovana.Engine.Storage;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stats;
using Tovana.Playtest;
using Tovana.Tests.Game.Ui;

namespace Tovana.Tests.Game.Core;

/// <summary>A save stopped at each of its steps, as a kill would stop it, on each way that a system replaces a file.</summary>
public sealed class CutShortSaveTests
{
    private const int Coins = 4920;

    private static StatProfile Damage => Assets.statProfilesHandler.GetStatData(1)!;

    [Theory]
    [InlineData(Replacing.InOneStep)]
    [InlineData(Replacing.RemoveThenRename)]
    public void APurchaseStoppedAtAnyStepLeavesTheStateBeforeOrAfterIt(Replacing replacing)
    {
        // The older save has a single coin, so a game that fell back to it would match neither
        // accepted outcome.
        var older = new SaveRecords(new() { StageId = 20, Coins = 1 }, new(), new());
        var before = older with
        {
            gameData = new() { StageId = 20, Coins = Coins },
        };
        HashSet<string> outcomes = [];
        for (var stop = 0; ; stop++)
        {
            var folder = new MemoryFolder { Replacing = replacing };
            var storage = new MemoryStorage(folder);
            storage.Write(SaveFile.Name, older.ToJson());
            storage.Write(SaveFile.Name, before.ToJson(), SaveFile.PreviousName);

            int price;
            var steps = 0;
            using (var game = ScreenFixtures.AtHomeWith(storage))
            {
                game.Click("Upgrade");
                game.Run(1.1f);
                price = Damage.GetNextValuePrice();
                // Set only after the game has opened, so that the steps counted are those of the
                // purchase. Names that don't begin with "save" don't advance the count.
                folder.StopsBefore = name =>
                    name.StartsWith("save", StringComparison.Ordinal) && steps++ == stop;
                game.Click("Buy Damage");
                game.Step(2);
            }

            // Steps count from 0: if a save takes three, they are 0 to 2, and a stop at 3 is never
            // reached.
            var isWhole = steps <= stop;
            folder.StopsBefore = null;
            using var next = ScreenFixtures.AtHomeWith(storage);
            var kept = (Vars.game_Coins.Value, Damage.CurrentLevel);
            Assert.True(
                kept == (Coins, 0) || kept == (Coins - price, 1),
                $"stopped before step {stop} of {replacing}, the game came back with {kept}"
            );
            Assert.True(
                next.World.Journal.Errors.Count == 0,
                string.Join("\n", next.World.Journal.Errors) + $" at stop {stop}"
            );
            outcomes.Add($"{kept}");
            if (!isWhole)
                continue;

            // The save went through: it is the one after, and the one before lives on as the previous copy.
            Assert.Equal((Coins - price, 1), kept);
            Assert.Equal(before.ToJson(), storage.Read(SaveFile.PreviousName));
            Assert.DoesNotContain(storage.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));
            break;
        }
        // Both states must have turned up, or the stops never fell on both sides of the moment the
        // purchase takes hold.
        Assert.Equal(2, outcomes.Count);
    }
}
