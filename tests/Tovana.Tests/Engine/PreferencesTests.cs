/*
 * Checks what becomes of a preferences file that cannot be read, nears the size limit or holds
 * values of the wrong kind. Each test puts raw JSON into an in-memory storage, builds a World over
 * it and only then constructs Preferences, which takes no storage argument and so depends on the
 * world that is current. The bytes left after Save are then compared, and the journal shows what
 * was reported. Where a later launch matters, a second World is built over the same storage and
 * the file is read afresh.
 */
using System.Text;
using Tovana.Engine.Storage;
using Tovana.Services.Consent;

namespace Tovana.Tests.Engine;

public sealed class PreferencesTests
{
    [Fact]
    public void AFileThatWasNotReadIsKeptBeforeOneIsWrittenInItsPlace()
    {
        // The folder must already be unreachable when Preferences is constructed, because that is
        // when the load fails and WasDamaged is set.
        var folder = new MemoryFolder { IsUnreachable = true };
        var storage = new MemoryStorage(folder);
        using var world = new World(0, storage);
        var preferences = new Preferences();
        Assert.True(preferences.WasDamaged);

        // The folder answers again, with the player's choices in it.
        folder.IsUnreachable = false;
        folder.Create(Preferences.FileName, """{"consent": 1}"""u8);
        preferences.Set("volume", 2);
        preferences.Save();

        // The file that turned up late is set aside byte for byte, and the new one holds only what
        // was set since: the two are not merged.
        Assert.Equal("""{"consent": 1}"""u8, storage.Read("prefs.damaged-1.json")!);
        Assert.Equal("""{"volume":2}"""u8, storage.Read(Preferences.FileName)!);
    }

    [Fact]
    public void AFileThatMayNotBeReadIsLeftAsItIsAndNothingIsWrittenOverIt()
    {
        var storage = new MemoryStorage();
        storage.Write(Preferences.FileName, """{"userId":"player","analyticsConsent":1}"""u8);
        // Here the folder answers and only this one file refuses, unlike the unreachable folder
        // above, so Save has to give up instead of moving the file aside.
        storage.Folder.Unreadable.Add(Preferences.FileName);
        using var world = new World(0, storage);

        var preferences = new Preferences();
        Assert.False(StoredConsent.IsGiven);
        preferences.Set("volume", 2);
        preferences.Save();

        // The mark is lifted so that the test itself can read the file and see that volume never
        // reached it.
        storage.Folder.Unreadable.Clear();
        Assert.Equal("""{"userId":"player","analyticsConsent":1}"""u8, storage.Read(Preferences.FileName)!);
        Assert.DoesNotContain(storage.Names, name => name.Contains("damaged", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Journal.Recent, entry => entry.Message.Contains("damaged"));
        using var next = new World(1, storage);
        Assert.Equal("player", new Preferences().GetString("userId", ""));
    }

    [Fact]
    public void AFileThatWouldGrowPastTheLimitLosesItsJunkAtOnceAndKeepsWhatTheGameUses()
    {
        // Under the limit as it stands, and over it once each 1e9 is written back as 1000000000.
        var file = new StringBuilder("""{"userId":"player","minLevelShowAd":4,"analyticsConsent":0""");
        // Each entry grows by seven bytes when 1e9 becomes 1000000000. Stopping 64 short leaves
        // room for the last entry and the closing brace, so the file is still within the limit
        // when loaded.
        for (var n = 0; file.Length < FolderStorage.MostBytes - 64; n++)
            file.Append($",\"{n}\":1e9");
        var storage = new MemoryStorage();
        storage.Write(Preferences.FileName, Encoding.UTF8.GetBytes(file.Append('}').ToString()));
        using var world = new World(0, storage);

        var preferences = new Preferences();
        Assert.Equal("player", preferences.GetString("userId", ""));
        Assert.Equal(4, preferences.GetInt("minLevelShowAd", 8));
        preferences.Set("volume", 2);
        preferences.Save();

        var written = storage.Read(Preferences.FileName)!;
        // The lower bound shows that only about as much junk goes as is needed, since dropping all
        // of it would leave a tiny file.
        Assert.InRange(written.Length, FolderStorage.MostBytes - 1024, FolderStorage.MostBytes);
        using var next = new World(1, storage);
        var read = new Preferences();
        Assert.False(read.WasDamaged);
        // The fallbacks 8 and 0 differ from the stored 4 and 2, so a lost key cannot pass for a
        // kept one.
        Assert.Equal(
            ("player", 4, 2),
            (read.GetString("userId", ""), read.GetInt("minLevelShowAd", 8), read.GetInt("volume", 0))
        );
        Assert.Equal(0.0, read.Find("analyticsConsent"));
        Assert.Single(
            world.Journal.Recent,
            entry => entry.Message.Contains("dropped", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The three cases are a number beyond the range of a double, a value of another type and a
    /// nested object.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("true")]
    [InlineData("""{"given": 1}""")]
    public void AValueTheGameCannotUseIsToldKeptAsItIsAndCountsAsNoConsent(string value)
    {
        var storage = new MemoryStorage();
        storage.Write(
            Preferences.FileName,
            Encoding.UTF8.GetBytes($$"""{"analyticsConsent":{{value}},"userId":"u"}""")
        );
        using var world = new World(0, storage);

        Assert.False(StoredConsent.IsGiven);
        Preferences.Current.Set("userId", "v");
        Preferences.Current.Save();

        // The unusable value comes back with its own text and in its own place, while the key
        // beside it is updated.
        Assert.Equal(
            $$"""{"analyticsConsent":{{value}},"userId":"v"}""",
            Encoding.UTF8.GetString(storage.Read(Preferences.FileName)!)
        );
        Assert.Contains(
            world.Journal.Recent,
            entry => entry.Message.Contains("cannot use", StringComparison.Ordinal)
        );
    }
}
