/*
 * Checks what the game writes to its save and how it reads back anything from a sound file to
 * nonsense. Most tests fill a MemoryStorage, call Start to load it and run one step, then compare
 * the shared values in Vars and Assets with what the file should have given. The save holds three
 * records, for the game, the stats and the boss fights, and each can be missing or damaged without
 * taking the others with it. Many tests then save and start again on the same storage, since a
 * repair that is lost at the next write would be no repair. The last one uses a real folder on
 * disk.
 */
using System.Globalization;
using System.Text;
using Tovana.Content.Heroes;
using Tovana.Engine.Storage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Tests.Game.Ui;

namespace Tovana.Tests.Game.Core;

public class SaveTests
{
    [Fact]
    public void FirstRunWritesTheDefaultsAndTheNextRunResumes()
    {
        var storage = new MemoryStorage();
        using (var first = Start(storage))
        {
            Assert.True(Vars.var_IsFirstSession.Value);
            // Starting is enough to write a file: the defaults are on storage before anything has
            // been played.
            Assert.Equal(new SaveRecords(new(), new(), new()).ToJson(), storage.Read(SaveFile.Name));
            (Vars.game_Coins.Value, Vars.game_Rated.Value) = (70, true);
            // No save is asked for by the test. The upgrade, a step and closing the game have to
            // be enough to keep all three changes.
            Assets.statProfilesHandler.GetStatData(3)!.Upgrade();
            first.Step();
        }

        using var second = Start(storage);
        Assert.False(Vars.var_IsFirstSession.Value);
        Assert.Equal(
            (70, true, 1),
            (Vars.game_Coins.Value, Vars.game_Rated.Value, Vars.stat_SpeedLevel.Value)
        );
        // The speed in use is not merely loaded: it has to be worked out again from the saved
        // level.
        Assert.True(Vars.stat_CurrentSpeed.Value > Vars.stat_BaseSpeed.Value);
    }

    /// <summary>
    /// Several of these are valid JSON: an array, an empty object, records under keys in the wrong
    /// case, another program's file. A file in which no record can be recognised counts as damaged,
    /// just like one cut short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"gameData\": {\"Coins\": 9")]
    [InlineData("\0\u00ff\u00fe\u0001 binary")]
    [InlineData("[1, 2]")]
    [InlineData("{\"gameData\": {\"Coins\": \"many\"}}")]
    [InlineData("{\"gameData\": null}")]
    [InlineData("{}")]
    [InlineData("{\"GameData\": {\"Coins\": 5}}")]
    [InlineData("{\"gameData\": {}}")]
    [InlineData("{\"gameData\": {\"coins\": 5}, \"statData\": {\"hp\": 900}}")]
    [InlineData("{\"name\": \"another program\", \"version\": 3}")]
    public void DamagedSaveFallsBackToThePreviousCopyAndKeepsItsBytes(string damage)
    {
        var storage = Driver.Saved(new GameData { Coins = 40, StageId = 5 });
        // Latin-1 turns each character into one byte, so the binary case really holds the bytes FF
        // and FE, which cannot occur in UTF-8.
        var bytes = Encoding.Latin1.GetBytes(damage);
        // The third argument moves the good save to the previous name before the damaged bytes
        // take its place.
        storage.Write(SaveFile.Name, bytes, SaveFile.PreviousName);

        using (var game = Start(storage))
        {
            // The start itself may write a save, and an ordinary write would move the damaged file
            // over the only good copy.
            Assert.NotEqual(bytes, storage.Read(SaveFile.PreviousName));

            // The first save made in play keeps the player's copy as the previous one, never the damaged file.
            Channels.event_SaveData.Raise();
            game.Step();
            Assert.NotEqual(bytes, storage.Read(SaveFile.PreviousName));

            Assert.Equal(
                (40, 5, false),
                (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value, Vars.var_IsFirstSession.Value)
            );
            Assert.Equal(bytes, storage.Read("save.damaged-1.json"));
            Assert.Contains(
                game.World.Journal.Recent,
                entry => entry.Level == LogLevel.Warn && entry.Message.Contains("damaged")
            );
            Assert.Empty(game.World.Journal.Errors);
        }

        // Damaged again before any other save: the previous copy is still the player's.
        storage.Write(SaveFile.Name, bytes);
        using var again = Start(storage);
        Assert.Equal((40, 5), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
    }

    [Fact]
    public void AKeyGivenTwiceTakesItsLastValueWithAWarning()
    {
        var storage = new MemoryStorage();
        storage.Write(SaveFile.Name, """{"gameData": {"Coins": 5, "StageId": 3, "Coins": 7}}"""u8);

        using var game = Start(storage);

        // The second Coins replaces the first and StageId between them is kept. This earns a
        // warning only; the file is not set aside as damaged.
        Assert.Equal((7, 3), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
        Assert.Contains(
            game.World.Journal.Recent,
            entry => entry.Message.Contains("\"Coins\" more than once")
        );
        Assert.False(storage.Exists("save.damaged-1.json"));
    }

    [Fact]
    public void ReadableRecordSurvivesItsDamagedNeighbour()
    {
        var storage = new MemoryStorage();
        // With damaged-1 taken, the new file has to become damaged-2, or the older one would be
        // lost.
        storage.Write("save.damaged-1.json", "older"u8);
        storage.Write(SaveFile.Name, """{"gameData": {"Coins": 5}, "statData": 7}"""u8);

        using var game = Start(storage);

        // The game record is sound and gives its 5 coins. The stats are a number where an object
        // belongs, so they fall back to the default damage of 35, and the whole file is kept for
        // the player.
        Assert.Equal((5, 35), (Vars.game_Coins.Value, Vars.stat_Damage.Value));
        Assert.Equal("older"u8, storage.Read("save.damaged-1.json")!);
        Assert.True(storage.Exists("save.damaged-2.json"));
    }

    [Fact]
    public void ASaveWithoutTheGameRecordKeepsTheOtherTwo()
    {
        var storage = new MemoryStorage();
        storage.Write(
            SaveFile.Name,
            """
            {"statData": {"damage": 99, "damageLevel": 4, "hp": 180},
             "bossFightData": {"UnlockStages": [{"stageId": 6, "difficult": 1}]}}
            """u8
        );

        using var game = Start(storage);

        Assert.Equal((99, 4, 180), (Vars.stat_Damage.Value, Vars.stat_DamageLevel.Value, Vars.stat_Hp.Value));
        Assert.Equal([new(6, BossFightDifficult.Normal)], Assets.bossFightHandler.unlockStages);
        // A missing record is not damage: the game record starts from its defaults, 0 coins at
        // stage 1, and no file is set aside.
        Assert.Equal((0, 1), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
        Assert.DoesNotContain(storage.Names, name => name.Contains("damaged", StringComparison.Ordinal));
        Assert.Contains(game.World.Journal.Recent, entry => entry.Message == "Init gameData");
        Assert.Contains(game.World.Journal.Recent, entry => entry.Message == "Load statData");
        // The file written at the start must already hold all it loaded beside the new game
        // record.
        var written = SaveRecords.Parse(storage.Read(SaveFile.Name)!).Records;
        Assert.Equal(99, written.statData!.damage);
        Assert.NotNull(written.gameData);
    }

    [Theory]
    [InlineData("""{"statData": {"damage": 99}}""")]
    [InlineData("""{"GameData": {"Coins": 1}, "statData": {"damage": 99}}""")]
    public void ARecordMissingFromTheSaveIsTakenFromThePreviousCopyAndOutlastsTheNextWrites(string newest)
    {
        var storage = new MemoryStorage();
        storage.Write(
            SaveFile.PreviousName,
            """{"gameData": {"Coins": 555}, "statData": {"damage": 50}}"""u8
        );
        storage.Write(SaveFile.Name, Encoding.UTF8.GetBytes(newest));

        using (var game = Start(storage))
        {
            // Each record comes from the newest file that has it: the coins from the previous
            // copy, the damage from save.json and not the older 50. A key in the wrong case counts
            // as missing.
            Assert.Equal((555, 99), (Vars.game_Coins.Value, Vars.stat_Damage.Value));
            // Two saves, because each moves the file before it to the previous name. After the
            // second, neither of the two files written above is left, so the 555 coins survive
            // only if the joined records were saved.
            for (var save = 0; save < 2; save++)
            {
                SaveLoad.Instance.RequestSave();
                game.Step();
            }
        }

        using var next = Start(storage);
        Assert.Equal((555, 99), (Vars.game_Coins.Value, Vars.stat_Damage.Value));
    }

    [Fact]
    public void ValuesThatCannotBePlayedFallBack()
    {
        var storage = new MemoryStorage();
        storage.Write(
            SaveFile.Name,
            """
            {
              "gameData": {"Coins": -3, "StageId": 0, "SkinId": 999, "WeaponId": -1, "UnlockSkins": null},
              "statData": {"hp": 0, "damageLevel": 5000},
              "bossFightData": {"UnlockStages": null}
            }
            """u8
        );

        using var game = Start(storage);

        // Each value falls back by itself: negative coins to 0, stage 0 to 1, an unknown skin or
        // weapon to the first, and a missing list of skins to the first one alone.
        Assert.Equal((0, 1), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
        Assert.Equal((1, 1), (Vars.game_CurrentSkinId.Value, Vars.game_CurrentWeaponId.Value));
        Assert.Equal([1], Vars.game_UnlockSkinIds);
        // Health of 0 becomes 100, since the hero could not live with it, while a level of 5000 is
        // cut to the highest one there is.
        Assert.Equal(100, Vars.stat_Hp.Value);
        Assert.True(Assets.statProfilesHandler.GetStatData(1)!.IsMax());
        Assert.Empty(Assets.bossFightHandler.unlockStages);
    }

    [Fact]
    public void TheLargestValuesThatAFileCanHoldStillPlay()
    {
        // Adding anything to this value in plain int arithmetic wraps round to a negative number,
        // which for health or coins would end the game or empty the purse.
        const int Most = int.MaxValue;
        var stats = new StatData
        {
            damage = Most,
            hp = Most,
            speed = Most,
            stamina = Most,
            criticalChange = Most,
            criticalDamage = Most,
            damageReduce = Most,
            clingTime = float.MaxValue,
        };
        var save = new GameData
        {
            Coins = Most,
            StageId = Most,
            SkinId = Wardrobe.Skins.First(skin => skin.buff is { hp: > 0, damage: > 0 }).id,
        };
        using var game = Driver.InArena(ScreenFixtures.Duel, stats: stats, game: save);

        Assert.True(Vars.stat_CurrentHp.Value > 0);
        game.Aim(Vector2.UnitX);
        game.Click("WinClose");
        game.Run(1);

        // The win pays its reward into a full purse, and the sum must stay at or below the limit
        // instead of wrapping.
        Assert.True(Vars.game_Coins.Value > 0);
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void WhileSavingFailsThePlayerIsToldOnceAndTheNextGoodSaveKeepsEverything()
    {
        var storage = Driver.Saved(new GameData { Coins = 40 });
        var before = storage.Read(SaveFile.Name);
        using var game = Start(storage);
        var notice = game.World.Scene.Root.FindInChildren<NoticeStrip>(includeInactive: true)!;
        Assert.False(notice.box.Active);

        // From here each write fails. Play has to go on regardless, and the retries during the two
        // waiting periods must not log a second error.
        storage.IsReadOnly = true;
        Vars.game_Coins.Value = 41;
        Channels.event_SaveData.Raise();
        game.Click("Play");
        game.Click("TutorialSkip");
        game.Expect(() => game.CanAim, "play to go on");
        game.Run(2 * SaveLoad.RetryTime);

        var error = Assert.Single(game.World.Journal.Errors);
        Assert.Contains("could not be saved in memory: save.", error);
        Assert.True(notice.box.Active);
        Assert.Equal("TRIED: memory", notice.detailText.Text);
        Assert.Equal(before, storage.Read(SaveFile.Name));
        // A failed attempt cleans up after itself, and the save on storage is still the one from
        // before.
        Assert.DoesNotContain(storage.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));

        storage.IsReadOnly = false;
        // No new save is asked for. The next retry succeeds by itself, writes the 41 coins and
        // takes the notice away.
        game.Run(SaveLoad.RetryTime + 0.5f);
        Assert.False(notice.box.Active);
        Assert.Equal(41, SaveRecords.Parse(storage.Read(SaveFile.Name)!).Records.gameData!.Coins);
    }

    [Fact]
    public void TheNoticeNamesALongFolderByItsStartAndItsEndAtASizeThatReads()
    {
        // 14 + 12 * 19 + 6 = 248 characters. The folder refuses writes from the beginning, so the
        // very first save brings up the notice.
        var place = "/home/someone/" + string.Concat(Enumerable.Repeat("a long folder name/", 12)) + "Tovana";
        var storage = new MemoryStorage(new MemoryFolder { Location = place, IsReadOnly = true });
        using var game = Start(storage);
        var notice = game.World.Scene.Root.FindInChildren<NoticeStrip>(includeInactive: true)!;

        var text = notice.detailText.Text;
        Assert.True(notice.box.Active);
        Assert.StartsWith("TRIED: /home/someone/", text, StringComparison.Ordinal);
        Assert.EndsWith("name/Tovana", text, StringComparison.Ordinal);
        Assert.True(text.Length <= "TRIED: ".Length + FolderText.MostCharacters, text);
    }

    [Theory]
    [InlineData("C:\\Users\\Christopher Montgomery-Smith\\AppData\\Local\\Tovana", 2)]
    [InlineData("/home/\u5F20\u4F1F/.local/share/Tovana", 1)]
    [InlineData(
        "/media/Ren\u0065\u0301 M\u00FCller \U0001F3AE\U0001F3AE\U0001F3AE/a very long folder name that goes on/and on/Tovana",
        2
    )]
    public void AFolderIsShownWholeOverItsLinesAndCutOnlyBetweenLetters(string folder, int lines)
    {
        var wrapped = FolderText.Wrapped(folder, 3);
        // Wrapping only adds line breaks: with those taken out, the path is the same character for
        // character, including an accent stored apart from its letter.
        Assert.Equal(folder, wrapped.Replace("\n", "", StringComparison.Ordinal));
        Assert.Equal(lines, wrapped.Split('\n').Length);

        // The path is doubled so that even the short one has to be cut.
        var cut = FolderText.Readable(folder + folder);
        Assert.Contains("...", cut, StringComparison.Ordinal);
        // The accented e is given as two characters. The shortened text has to be in composed
        // form, so that a cut cannot part the accent from its letter.
        Assert.Equal(cut.Normalize(), cut);
        Assert.DoesNotContain(
            cut,
            letter => char.IsSurrogate(letter) && !cut.Contains("\U0001F3AE", StringComparison.Ordinal)
        );
        // The game controller sign takes two chars. The one after the three dots must not be its
        // second half, nor the one before them its first half.
        Assert.False(char.IsLowSurrogate(cut[cut.IndexOf("...", StringComparison.Ordinal) + 3]));
        Assert.False(char.IsHighSurrogate(cut[cut.IndexOf("...", StringComparison.Ordinal) - 1]));
    }

    [Theory]
    [InlineData(EntryKind.Folder)]
    [InlineData(EntryKind.Link)]
    [InlineData(EntryKind.File)]
    [InlineData(null)]
    public void WhatIsNoReadableSaveIsSetAsideAndTheNewestWholeCopyTakesItsPlace(EntryKind? kind)
    {
        var storage = Driver.Saved(new GameData { Coins = 40, StageId = 5 });
        storage.Move(SaveFile.Name, SaveFile.PreviousName);
        // One byte above the limit makes the file too large to be read. A null kind puts nothing
        // in the way, so there is only the previous copy to find.
        if (kind == EntryKind.File)
            storage.Folder.Create(SaveFile.Name, new byte[FolderStorage.MostBytes + 1]);
        else if (kind is { } other)
            storage.Folder.Put(SaveFile.Name, other);

        using (var game = Start(storage))
        {
            Assert.Equal((40, 5), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));
            Assert.False(Vars.var_IsFirstSession.Value);
            Assert.Contains(
                game.World.Journal.Recent,
                entry => entry.Message.Contains("goes on from save.previous.json")
            );
            Vars.game_Coins.Value = 45;
            Channels.event_SaveData.Raise();
            game.Step();
            Assert.Empty(game.World.Journal.Errors);
        }

        // Nothing is lost: what stood in the way is kept, and the previous copy never held the defaults.
        Assert.Equal(
            kind is null ? null
                : kind == EntryKind.File ? EntryKind.File
                : kind,
            Kind("save.damaged-1.json")
        );
        // The save made in play wrote 45 coins under the main name. The previous copy must still
        // be the player's 40 and not the defaults of a new game.
        Assert.Equal(40, SaveRecords.Parse(storage.Read(SaveFile.PreviousName)!).Records.gameData!.Coins);
        using var next = Start(storage);
        Assert.Equal((45, 5), (Vars.game_Coins.Value, Vars.game_CurrentStageId.Value));

        // Gives null where nothing has the name, so that it compares equal to the case with no
        // obstacle.
        EntryKind? Kind(string name) =>
            storage.Folder.Look(name).Kind is var found and not EntryKind.None ? found : null;
    }

    [Fact]
    public void UnknownAndRepeatedUnlocksAreDroppedAtLoadAndNeverWritten()
    {
        var (normal, hard) = (BossFightDifficult.Normal, BossFightDifficult.Hard);
        // Only stage 6 on normal and stage 12 on hard are to be kept. The rest are a repeat, a
        // pairing that is not offered, two difficulties that cannot be chosen and 50,000 stage
        // numbers that do not exist.
        List<BossFightStage> unknown =
        [
            new(6, normal),
            new(6, normal),
            new(7, normal),
            new(6, BossFightDifficult.None),
            new(6, (BossFightDifficult)9),
            new(12, hard),
            .. Enumerable.Range(1000, 50_000).Select(id => new BossFightStage(id, normal)),
        ];
        var storage = Driver.Saved(
            new GameData { UnlockSkins = [1, 1, 2, 999, 2, -4], UnlockWeapons = [1, 1] },
            bossFights: new() { UnlockStages = unknown, CompleteStages = [new(7, hard), new(6, hard)] }
        );
        using var game = Start(storage);
        Assert.Equal([1, 2], Vars.game_UnlockSkinIds);
        Assert.Equal([1], Vars.game_UnlockWeaponIds);
        Assert.Equal([new(6, normal), new(12, hard)], Assets.bossFightHandler.unlockStages);
        Assert.Equal([new(6, hard)], Assets.bossFightHandler.completeStages);
        Assert.Equal(1, Assets.bossFightHandler.GetCompleteStagesCount());

        Channels.event_SaveData.Raise();
        game.Step();
        var written = SaveRecords.Parse(storage.Read(SaveFile.Name)!).Records.bossFightData!;
        // Two entries out of 50,006: the dropped ones must not be carried back into the file, or
        // it would stay this large with each save.
        Assert.Equal(2, written.UnlockStages.Count);
    }

    [Fact]
    public void DiskKeepsThePreviousCopyAndNoTemporaryFile()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The folder named here does not exist yet, so the storage has to make it.
            var disk = new DiskStorage(Path.Combine(folder.FullName, "new"));
            disk.Write("a", "first"u8, "b");
            disk.Write("a", "second"u8, "b");
            // Each write moves the contents of a to b, so after the third b holds the second and
            // the first is gone. The temporary file has been renamed and must not remain.
            disk.Write("a", "third"u8, "b");

            Assert.Equal("third"u8, disk.Read("a")!);
            Assert.Equal("second"u8, disk.Read("b")!);
            Assert.False(disk.Exists("a.tmp"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs one step before handing the game over, so tests read the loaded values and the files
    /// after the first frame. The caller disposes of the game, and has to do so before starting
    /// another on the same storage.
    /// </summary>
    private static Driver Start(IStorage storage)
    {
        var game = new Driver(storage: storage);
        game.Step();
        return game;
    }
}
