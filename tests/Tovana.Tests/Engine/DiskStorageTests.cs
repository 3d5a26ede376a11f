using System.Diagnostics;
using Tovana.Engine.Storage;

namespace Tovana.Tests.Engine;

public sealed class DiskStorageTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory();

    private string Data => Path.Combine(_root.FullName, "data");
    private string Outside => Path.Combine(_root.FullName, "outside");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("link out")]
    [InlineData("link to an endless device")]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("huge")]
    public void WhatIsNoRegularFileIsNeverOpenedAndAWriteReplacesIt(string what)
    {
        var disk = new DiskStorage(Data);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, "keep");
        var path = Path.Combine(Data, "a");
        Put(what, path);

        var read = Record.Exception(() => disk.Read("a"));
        Assert.True(read is IOException || disk.Read("a") is [], $"{what} was read: {read}");

        disk.Write("a", "mine"u8, "b");
        disk.Append("c", "line"u8);
        if (what != "huge")
        {
            Put(what, Path.Combine(Data, "d"));
            disk.Append("d", "line"u8);
            Assert.Equal("line"u8, disk.Read("d")!);
        }
        using (var log = new StreamWriter(disk.Create("e")))
            log.Write("log");

        Assert.Equal("mine"u8, disk.Read("a")!);
        Assert.Equal("keep", File.ReadAllText(Outside));
        Assert.DoesNotContain(
            Directory.GetFiles(Data),
            file => file.EndsWith(".tmp", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheNewFileIsWholeThePreviousCopyIsKeptAndAFailedWriteLeavesNoTrace()
    {
        var disk = new DiskStorage(Path.Combine(Data, "new"));
        disk.Write("a", "first"u8, "b");
        disk.Write("a", "second"u8, "b");
        disk.Write("a", "third"u8, "b");
        Assert.Equal(("third", "second"), (Text(disk, "a"), Text(disk, "b")));

        // What could not be read back is never written.
        Assert.Throws<IOException>(() => disk.Write("a", new byte[FolderStorage.MostBytes + 1], "b"));
        Assert.Equal(("third", "second"), (Text(disk, "a"), Text(disk, "b")));

        File.WriteAllText(Outside, "a file");
        var refused = new DiskStorage(Outside);
        Assert.Throws<IOException>(() => refused.Write("a", "x"u8, "b"));
        Assert.Throws<IOException>(() => refused.Append("a", "x"u8));
        Assert.DoesNotContain(
            Directory.GetFiles(Path.Combine(Data, "new")),
            file => file.EndsWith(".tmp", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void SettingAsideKeepsTheBytesOrMovesWhatCannotBeCopied()
    {
        var disk = new DiskStorage(Data);
        disk.Write("save.json", "broken"u8);
        Directory.CreateDirectory(Path.Combine(Data, "prefs.json"));

        Assert.Equal("save.damaged-1.json", disk.SetAside("save.json"));
        Assert.Equal("prefs.damaged-1.json", disk.SetAside("prefs.json"));
        Assert.Equal(("broken", "broken"), (Text(disk, "save.json"), Text(disk, "save.damaged-1.json")));
        Assert.True(Directory.Exists(Path.Combine(Data, "prefs.damaged-1.json")));
        Assert.False(disk.Exists("prefs.json"));
    }

    [Fact]
    public void OneCopyAtATimeHoldsTheFolderAndOneThatEndedHoldsItNoLonger()
    {
        var first = FolderLock.Take(Data);
        using (var second = FolderLock.Take(Data))
            Assert.Equal((Hold.Taken, Hold.Busy), (first.Hold, second.Hold));

        first.Dispose();
        using var next = FolderLock.Take(Data);
        Assert.Equal(Hold.Taken, next.Hold);
    }

    [Fact]
    public void AFolderThatCannotBeAskedIsPlayedWithoutAndNothingALinkLeadsToIsTouched()
    {
        File.WriteAllText(Outside, "keep");
        using (var underAFile = FolderLock.Take(Path.Combine(Outside, "data")))
            Assert.Equal(Hold.Unknown, underAFile.Hold);

        Directory.CreateDirectory(Data);
        File.CreateSymbolicLink(Path.Combine(Data, FolderLock.FileName), Outside);
        using (var throughALink = FolderLock.Take(Data))
            Assert.Equal(Hold.Unknown, throughALink.Hold);
        Assert.Equal("keep", File.ReadAllText(Outside));
    }

    private static string Text(DiskStorage disk, string name) =>
        System.Text.Encoding.UTF8.GetString(disk.Read(name)!);

    private void Put(string what, string path)
    {
        switch (what)
        {
            case "link out":
                File.CreateSymbolicLink(path, Outside);
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var file = File.Create(path))
                    file.SetLength(1L << 30);
                break;
        }
    }
}
