/*
 * Damages, blocks or cuts off the save folder between two runs of the game and checks what the
 * next start finds. The folder is a MemoryFolder whose switches act out a crash, a power cut, a
 * refused read or an unreachable place, and one storage is carried from game to game. The tests
 * keep apart two troubles: a damaged copy is set aside under a new name, while one that may not be
 * read stays where it is and must not be written over. The player is told of either on the notice
 * strip.
 */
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

    /// <summary>
    /// Looked up on each use, so that after a restart it shows the level the new game has loaded
    /// and not that of the last one.
    /// </summary>
    private static StatProfile Damage => Assets.statProfilesHandler.GetStatData(1)!;

    [Fact]
    public void AWindowsReplaceCutBetweenItsTwoStepsLeavesTheNewestWholeCopy()
    {
        // Replacing is done here in two steps, the old file removed first and the new one renamed
        // after, so there is a moment with no file of the save's name.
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
        // Confirms that the cut fell between the two steps. The purchase now exists only under
        // some other name, and the next start has to find it there.
        Assert.False(storage.Exists(SaveFile.Name));

        // The folder must work again before the next start, which also has to put the save back
        // under its own name.
        folder.StopsBefore = null;
        using var next = ScreenFixtures.AtHomeWith(storage);
        // Level and coins both show the purchase, so the newest copy was taken and not an older
        // one from before it.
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

        // The power goes after the game has closed. The level found below can come only from
        // contents that had reached the disk, not from a name pointing at an empty or partial
        // file.
        storage.Folder.CutPower();
        using var next = ScreenFixtures.AtHomeWith(storage);
        Assert.Equal(1, Damage.CurrentLevel);
        Assert.DoesNotContain(next.World.Journal.Recent, entry => entry.Message.Contains("damaged"));
    }

    [Fact]
    public void ASaveThatMayNotBeReadIsLeftAsItIsAndNothingIsWrittenOverIt()
    {
        var storage = Driver.Saved(Player);
        var newer = new SaveRecords(new() { Coins = 5000, StageId = 21 }, new(), new()).ToJson();
        // Writing with a previous name moves the first save there, so save.json holds stage 21 and
        // the previous copy stage 20. Only the newer one is then refused.
        storage.Write(SaveFile.Name, newer, SaveFile.PreviousName);
        var previous = storage.Read(SaveFile.PreviousName);
        storage.Folder.Unreadable.Add(SaveFile.Name);

        using (var game = ScreenFixtures.AtHomeWith(storage))
        {
            // The game goes on from the older copy, which makes a later save dangerous: it would
            // replace the newer progress that could not be read.
            Assert.Equal(Player.StageId, Vars.game_CurrentStageId.Value);
            var strip = Strip(game);
            Assert.Equal(
                ("THE SAVE CANNOT BE OPENED", "save.json IS LEFT AS IT IS: CHECK WHO MAY READ IT"),
                (strip.titleText.Text, strip.detailText.Text)
            );

            Vars.game_Coins.Value = 1;
            Channels.event_SaveData.Raise();
            // Long enough for the first notice to leave the strip and for the save to be tried
            // again; the strip then says that nothing is being saved.
            game.Run(NoticeStrip.ShownFor + SaveLoad.RetryTime);
            Assert.Equal(NoticeStrip.NotSavedTitle, strip.titleText.Text);
            Assert.DoesNotContain(game.World.Journal.Recent, entry => entry.Message.Contains("damaged"));
        }

        // Whole, where it was, for the next start once it may be read.
        storage.Folder.Unreadable.Clear();
        Assert.Equal(newer, storage.Read(SaveFile.Name));
        Assert.Equal(previous, storage.Read(SaveFile.PreviousName));
        Assert.DoesNotContain(storage.Names, name => name.Contains("damaged", StringComparison.Ordinal));
        using var next = ScreenFixtures.AtHomeWith(storage);
        Assert.Equal((5000, 21), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
    }

    [Theory]
    [InlineData(
        "damaged",
        "refused",
        "YOUR SAVE COULD NOT BE READ: A NEW GAME BEGINS. KEPT AS save.damaged-1.json",
        "THE SAVE CANNOT BE OPENED: save.previous.json IS LEFT AS IT IS: CHECK WHO MAY READ IT"
    )]
    [InlineData(
        "refused",
        "damaged",
        "YOUR SAVE COULD NOT BE READ: A NEW GAME BEGINS. KEPT AS save.previous.damaged-1.json",
        "THE SAVE CANNOT BE OPENED: save.json IS LEFT AS IT IS: CHECK WHO MAY READ IT"
    )]
    [InlineData(
        "refused",
        "refused",
        "THE SAVE CANNOT BE OPENED: save.json AND save.previous.json: CHECK WHO MAY READ THEM"
    )]
    [InlineData(
        "damaged",
        "damaged",
        "YOUR SAVE COULD NOT BE READ: A NEW GAME BEGINS. KEPT AS save.damaged-1.json, save.previous.damaged-1.json"
    )]
    public void EachCopyOfTheSaveThatCouldNotBeReadIsNamedToThePlayerAndNoneIsWrittenOver(
        string newest,
        string older,
        params string[] told
    )
    {
        // Both copies are spoiled in each case, so a new game begins. A damaged one is JSON cut
        // off halfway; a refused one is whole but may not be read. The expected notices name each
        // file once, and the damaged ones by the name they are kept under.
        var storage = new MemoryStorage();
        var copies = new[] { (SaveFile.Name, newest), (SaveFile.PreviousName, older) };
        foreach (var (name, state) in copies)
        {
            storage.Write(
                name,
                state == "damaged"
                    ? """{"gameData": {"Coins": 9"""u8
                    : Driver.Saved(Player).Read(SaveFile.Name)!
            );
            if (state == "refused")
                storage.Folder.Unreadable.Add(name);
        }
        // Taken before the game starts, as the contents to find again afterwards, whether in place
        // or under the damaged name.
        var before = copies.ToDictionary(copy => copy.Item1, copy => Bytes(copy.Item1));

        using (var game = ScreenFixtures.AtHomeWith(storage))
        {
            // Notices are shown one after another, so the wait grows with their number. The save
            // asked for after them must not touch a refused file.
            game.Run(told.Length * NoticeStrip.ShownFor + 1);
            Channels.event_SaveData.Raise();
            game.Run(SaveLoad.RetryTime);
            var said = game.World.Journal.Recent.Select(entry => entry.Message);
            Assert.Equal(
                told.Select(notice => $"{NoticeStrip.ToldMessage}: {notice}"),
                said.Where(line =>
                    line.StartsWith(NoticeStrip.ToldMessage, StringComparison.Ordinal)
                    && !line.Contains("SOUND")
                )
            );
        }

        // What could not be read is where it was, or set aside whole.
        foreach (var (name, state) in copies)
            Assert.Equal(
                before[name],
                state == "refused"
                    ? Bytes(name)
                    : Bytes(name.Replace(".json", ".damaged-1.json", StringComparison.Ordinal))
            );

        byte[] Bytes(string name)
        {
            // Lifts the refusal just for this read and puts it back only if it was there, so that
            // the game still meets the same folder.
            var refused = storage.Folder.Unreadable.Remove(name);
            var bytes = storage.Read(name)!;
            if (refused)
                storage.Folder.Unreadable.Add(name);
            return bytes;
        }
    }

    [Theory]
    [InlineData(true, "AN OLDER COPY PLAYS. KEPT AS save.damaged-1.json")]
    [InlineData(false, "A NEW GAME BEGINS. KEPT AS save.damaged-1.json")]
    public void APlayerWhoseSaveCouldNotBeReadIsToldOnScreenOnce(bool hasOlderCopy, string detail)
    {
        var storage = hasOlderCopy ? Driver.Saved(Player) : new MemoryStorage();
        // Moves the good save to the previous name, so that the broken text written next is the
        // newest copy.
        if (hasOlderCopy)
            storage.Move(SaveFile.Name, SaveFile.PreviousName);
        storage.Write(SaveFile.Name, """{"gameData": {"Coins": 9"""u8);

        using var game = ScreenFixtures.AtHomeWith(storage);
        var strip = Strip(game);
        Assert.True(strip.box.Active);
        Assert.Equal(("YOUR SAVE COULD NOT BE READ", detail), (strip.titleText.Text, strip.detailText.Text));
        Assert.Equal(hasOlderCopy ? Player.Coins : 0, Vars.game_Coins.Value);

        game.Run(NoticeStrip.ShownFor);
        Assert.False(strip.box.Active);
        game.Click("Play");
        game.Run(2);
        // Starting play must not bring the notice back: it is told once.
        Assert.False(strip.box.Active);
    }

    [Fact]
    public void AFolderThatCannotBeReachedStillPlaysAndNoSaveThatShowsLaterIsWrittenOver()
    {
        var folder = new MemoryFolder { IsUnreachable = true };
        var storage = new MemoryStorage(folder);
        using (var game = new Driver(storage: storage))
        {
            game.Click("Play");
            // No save could be read, so the game opens as a first session, with its tutorial to
            // skip.
            game.Click("TutorialSkip");
            game.Expect(() => game.CanAim, "play to go on");
            var notice = game.World.Scene.Root.FindInChildren<NoticeStrip>(includeInactive: true)!;
            Assert.True(notice.box.Active);

            // The folder answers again, and it holds the player's save, which the game never read.
            folder.IsUnreachable = false;
            var player = new SaveRecords(Player, new(), new()).ToJson();
            // Put into the folder directly and not through the storage, as if it had been there
            // unseen. The running game holds 1 coin and asks to save, but must not replace a file
            // it has not read, nor push it aside as the previous copy.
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

    /// <summary>
    /// Looks among inactive objects too, because the strip's box is hidden when there is nothing to
    /// tell.
    /// </summary>
    private static NoticeStrip Strip(Driver game) =>
        game.World.Scene.Root.FindInChildren<NoticeStrip>(includeInactive: true)!;
}
