using Tovana.Engine.Storage;

namespace Tovana.Tests.Engine;

public sealed class PreferencesTests
{
    [Fact]
    public void AFileThatWasNotReadIsKeptBeforeOneIsWrittenInItsPlace()
    {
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

        Assert.Equal("""{"consent": 1}"""u8, storage.Read("prefs.damaged-1.json")!);
        Assert.Equal("""{"volume":2}"""u8, storage.Read(Preferences.FileName)!);
    }
}
