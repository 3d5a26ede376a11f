using Tovana.Engine.Storage;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stats;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Tests.Game.Ui;

namespace Tovana.Tests.Game.Core;

/// <summary>What the game finds of its save after a crash, a power cut or a folder that would not answer.</summary>
public sealed class SaveRecoveryTests
{
    private static readonly GameData Player = new() { Coins = 4920, StageId = 20 };

    private static StatProfile Damage => Assets.statProfilesHandler.GetStatData(1)!;

    [Fact]
    public void AWindowsReplaceCutBetweenItsTwoStepsLeavesTheNewestWholeCopy()
    {
        var folder = new MemoryFolder { Replacing = Replacing.RemoveThenRename };
        var storage = new MemoryStorage(folder);
        storage.Write(SaveFile.Name, new SaveRecords(Player, new(), new()).ToJson());

        using (var game = ScreenFixtures.AtHomeWith(storage))
        {
            game.Click("Upgrade");
            game.Run(1.1f);

            // Killed once the old save has gone, before the new one takes its name.
            folder.StopsBefore = name => name == SaveFile.Name;
            game.Click("Buy Damage");
            game.Step(2);
        }
        Assert.False(storage.Exists(SaveFile.Name));

        folder.StopsBefore = null;
        using var next = ScreenFixtures.AtHomeWith(storage);
        Assert.Equal(1, Damage.CurrentLevel);
        Assert.True(Vars.game_Coins.Value < Player.Coins);
        Assert.True(storage.Exists(SaveFile.Name));
    }

    [Fact]
    public void ASaveIsOnTheDiskBeforeItTakesItsNameSoAPowerCutLeavesIt()
    {
        var storage = Driver.Saved(Player);
        using (var game = ScreenFixtures.AtHomeWith(storage))
        {
            game.Click("Upgrade");
            game.Run(1.1f);
            game.Click("Buy Damage");
            game.Step(2);
        }

        storage.Folder.CutPower();
        using var next = ScreenFixtures.AtHomeWith(storage);
        Assert.Equal(1, Damage.CurrentLevel);
        Assert.DoesNotContain(next.World.Journal.Recent, entry => entry.Message.Contains("damaged"));
    }

    [Fact]
    public void ASaveThatCannotBeReadIsSetAsideBeforeTheOlderCopyIsWritten()
    {
        var storage = Driver.Saved(Player);
        var newer = new SaveRecords(new() { Coins = 5000, StageId = 21 }, new(), new()).ToJson();
        storage.Write(SaveFile.Name, newer, SaveFile.PreviousName);
        storage.Folder.Unreadable.Add(SaveFile.Name);

        using (var game = ScreenFixtures.AtHomeWith(storage))
        {
            Assert.Equal(Player.StageId, Vars.game_CurrentStageId.Value);
            Channels.event_SaveData.Raise();
            game.Step();
        }

        // Moved out of the way whole, for the player to have back once it can be read.
        storage.Folder.Unreadable.Clear();
        Assert.Equal(newer, storage.Read("save.damaged-1.json"));
        Assert.Equal(Player.Coins, Read(storage, SaveFile.PreviousName).Coins);
    }

    [Fact]
    public void AFolderThatCannotBeReachedStillPlaysAndNoSaveThatShowsLaterIsWrittenOver()
    {
        var folder = new MemoryFolder { IsUnreachable = true };
        var storage = new MemoryStorage(folder);
        using (var game = new Driver(storage: storage))
        {
            game.Click("Play");
            game.Click("TutorialSkip");
            game.Expect(() => game.CanAim, "play to go on");
            var notice = game.World.Scene.Root.FindInChildren<SaveNotice>(includeInactive: true)!;
            Assert.True(notice.box.Active);

            // The folder answers again, and it holds the player's save, which the game never read.
            folder.IsUnreachable = false;
            var player = new SaveRecords(Player, new(), new()).ToJson();
            folder.Create(SaveFile.Name, player);
            Vars.game_Coins.Value = 1;
            Channels.event_SaveData.Raise();
            game.Run(2 * SaveLoad.RetryTime);

            Assert.Equal(player, storage.Read(SaveFile.Name));
            Assert.False(storage.Exists(SaveFile.PreviousName));
            Assert.True(notice.box.Active);
        }

        using var next = ScreenFixtures.AtHomeWith(storage);
        Assert.Equal((Player.Coins, Player.StageId), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
    }

    private static GameData Read(MemoryStorage storage, string name) =>
        SaveRecords.Parse(storage.Read(name)!).Records.gameData!;
}
