/*
 * Exercises file storage and the folder lock against a real temporary directory, with links,
 * pipes, devices and mounts standing where plain files or folders are expected. Storage tests
 * write, append or set aside by name, then read back through the storage or straight from the
 * disk. Lock tests take a first lock, disturb the folder, and see whether a second taker is told
 * it is busy. A storage built with a lock asks for it again when it writes, so several tests
 * depend on whether the second lock is taken before or after that first write.
 */
using System.Diagnostics;
using Tovana.Engine.Storage;

namespace Tovana.Tests.Engine;

public sealed class DiskStorageTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Only a path: tests create the folder themselves or leave that to the storage or the lock.
    /// </summary>
    private string Data => Path.Combine(_root.FullName, "data");
    /// <summary>
    /// Lies beside the data folder, so a changed "keep" here shows that something was written
    /// through a link.
    /// </summary>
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
        // Refusal by exception and an empty result both pass; null does not, as it fails the
        // empty-list pattern. The second read runs only if the first threw no IOException.
        Assert.True(read is IOException || disk.Read("a") is [], $"{what} was read: {read}");

        disk.Write("a", "mine"u8, "b");
        disk.Append("c", "line"u8);
        // A huge file is still a regular one, so it is left out here. For the others, reading back
        // exactly "line" shows that the append put a new file in place of what stood there.
        if (what != "huge")
        {
            Put(what, Path.Combine(Data, "d"));
            disk.Append("d", "line"u8);
            Assert.Equal("line"u8, disk.Read("d")!);
        }
        // The writer is disposed before the folder is listed, so a temporary name still in use by
        // an open stream is not mistaken for a leftover.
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
        // The third argument names where the previous content goes: the second write leaves
        // "first" in b, and the third replaces that with "second".
        Assert.Equal(("third", "second"), (Text(disk, "a"), Text(disk, "b")));

        // What could not be read back is never written.
        Assert.Throws<IOException>(() => disk.Write("a", new byte[FolderStorage.MostBytes + 1], "b"));
        Assert.Equal(("third", "second"), (Text(disk, "a"), Text(disk, "b")));

        // With a regular file at the folder's own path no folder can be made there, so both
        // writing and appending must fail.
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
        // A folder under a file's name cannot be copied as bytes, which forces the fallback of
        // moving it.
        Directory.CreateDirectory(Path.Combine(Data, "prefs.json"));

        Assert.Equal("save.damaged-1.json", disk.SetAside("save.json"));
        Assert.Equal("prefs.damaged-1.json", disk.SetAside("prefs.json"));
        // A file is copied aside, so the original stays readable under its own name; the folder
        // below is moved, so its old name is free.
        Assert.Equal(("broken", "broken"), (Text(disk, "save.json"), Text(disk, "save.damaged-1.json")));
        Assert.True(Directory.Exists(Path.Combine(Data, "prefs.damaged-1.json")));
        Assert.False(disk.Exists("prefs.json"));
    }

    [Fact]
    public void OneCopyAtATimeHoldsTheFolderAndOneThatEndedHoldsItNoLonger()
    {
        // Not a using declaration, because the lock has to be released midway for the third take
        // to succeed.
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
        // A path beneath a regular file can never be a folder, so the lock can tell neither taken
        // nor busy and reports unknown.
        using (var underAFile = FolderLock.Take(Path.Combine(Outside, "data")))
            Assert.Equal(Hold.Unknown, underAFile.Hold);

        Directory.CreateDirectory(Data);
        // The lock must not open this link. It is still taken, through the spare name, and the
        // link's target keeps its text.
        File.CreateSymbolicLink(Path.Combine(Data, FolderLock.FileName), Outside);
        using (var throughALink = FolderLock.Take(Data))
            Assert.Equal(Hold.Taken, throughALink.Hold);
        Assert.Equal("keep", File.ReadAllText(Outside));
        Assert.True(File.Exists(Path.Combine(Data, FolderLock.SpareName)));
    }

    /// <summary>Each way a lock has been seen to open: a second copy, by the same path or another, is kept out.</summary>
    [Theory]
    [InlineData("the lock file is removed")]
    [InlineData("the folder is removed whole")]
    [InlineData("a folder stands at the lock's name")]
    [InlineData("a link stands at the lock's name")]
    [InlineData("a pipe stands at the lock's name")]
    [InlineData("the folder was out of reach at the start")]
    public void ASecondCopyIsKeptOutWhateverBefellTheFolder(string what)
    {
        // Placed under Outside, which is first written as a file and only later turned into a
        // folder, so the lock is first asked for at a path that cannot exist.
        var data = what == "the folder was out of reach at the start" ? Path.Combine(Outside, "data") : Data;
        var otherPath = Path.Combine(_root.FullName, "by another path");
        // A symbolic link may be made before its target exists, so this works for the unreachable
        // case too.
        File.CreateSymbolicLink(otherPath, data);
        if (what == "the folder was out of reach at the start")
            File.WriteAllText(Outside, "a file where a folder should be");
        else
            Directory.CreateDirectory(data);
        if (what == "a folder stands at the lock's name")
            Directory.CreateDirectory(Path.Combine(data, FolderLock.FileName));
        if (what == "a link stands at the lock's name")
            File.CreateSymbolicLink(Path.Combine(data, FolderLock.FileName), "/dev/null");
        if (what == "a pipe stands at the lock's name")
            Put("pipe", Path.Combine(data, FolderLock.FileName));

        // Taken through the helper because a pipe at the lock's name could block the take for
        // good.
        using var first = TakenWithoutWaiting(data);
        var storage = new DiskStorage(data, first);
        // The harm is done after the first lock is held, so what follows shows whether the claim
        // outlives its file or its folder.
        if (what == "the lock file is removed")
            File.Delete(Path.Combine(data, FolderLock.FileName));
        if (what == "the folder is removed whole")
            Directory.Delete(data, recursive: true);
        if (what == "the folder was out of reach at the start")
        {
            File.Delete(Outside);
            Directory.CreateDirectory(data);
        }

        // Checked before the storage has written anything: by the same path the second copy must
        // be refused even while the lock file or the folder is gone.
        using (var samePath = FolderLock.Take(data))
            Assert.Equal(Hold.Busy, samePath.Hold);

        // A write asks for the lock again, so that a copy by another path meets it too.
        storage.Write("save.json", "first"u8);
        using (var byAnotherPath = FolderLock.Take(otherPath))
            Assert.Equal(Hold.Busy, byAnotherPath.Hold);
        Assert.Equal("first", Text(storage, "save.json"));
    }

    /// <summary>A second copy that comes by another path meets the first's claim on the folder, lock files or none.</summary>
    [Theory]
    [InlineData("a link to it")]
    [InlineData("a link on the way to it")]
    [InlineData("a mount of it elsewhere")]
    public void ASecondCopyByAnotherPathIsKeptOutWithTheLockFilesGone(string how)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "links and mounts are made the Linux way");
        Directory.CreateDirectory(Data);
        var otherPath = Path.Combine(_root.FullName, "by another path");
        if (how == "a link to it")
            File.CreateSymbolicLink(otherPath, Data);
        if (how == "a link on the way to it")
        {
            File.CreateSymbolicLink(otherPath, _root.FullName);
            // The link leads to the root, so the data folder is reached through a linked parent
            // while the last part of the path is a real folder.
            otherPath = Path.Combine(otherPath, "data");
        }
        if (how == "a mount of it elsewhere")
        {
            Directory.CreateDirectory(otherPath);
            // Mounting usually needs privileges, so a failure skips the test. The skip is thrown
            // before the try block, so nothing is unmounted that was never mounted.
            if (!Ran("mount", "--bind", Data, otherPath))
                Assert.Skip("no folder can be mounted here");
        }
        try
        {
            using var first = FolderLock.Take(Data);
            var storage = new DiskStorage(Data, first);
            // With both names deleted, only a claim on the folder itself can still turn the second
            // copy away. Deleting a file that is not there does nothing, so it does not matter
            // which of the two was used.
            File.Delete(Path.Combine(Data, FolderLock.FileName));
            File.Delete(Path.Combine(Data, FolderLock.SpareName));

            using (var second = FolderLock.Take(otherPath))
                Assert.Equal(Hold.Busy, second.Hold);
            // A trailing slash spells the same folder differently and must not pass for another
            // one.
            using (var withASlash = FolderLock.Take(otherPath + "/"))
                Assert.Equal(Hold.Busy, withASlash.Hold);
            storage.Write("save.json", "the first copy's"u8);
            Assert.Equal("the first copy's", Text(storage, "save.json"));
        }
        finally
        {
            // Runs after the first lock is disposed at the end of the try block, and before
            // Dispose deletes the root, which would otherwise meet a live mount inside it.
            if (how == "a mount of it elsewhere")
                Ran("umount", otherPath);
        }
    }

    [Fact]
    public void ACopyThatFindsAnotherAtItsFolderWritesNothingMoreThere()
    {
        // The first copy started while the folder was out of reach; a second came by a mount of it once it was
        // back, before the first had written there: neither the path nor the folder was claimed by then.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the folder is mounted the Linux way");
        var data = Path.Combine(Outside, "data");
        var otherPath = Path.Combine(_root.FullName, "by another path");
        File.WriteAllText(Outside, "a file where a folder should be");
        // Must be taken while Outside is still a file, so that this copy starts with an unknown
        // hold and no claim on the folder.
        using var first = FolderLock.Take(data);
        File.Delete(Outside);
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(otherPath);
        if (!Ran("mount", "--bind", data, otherPath))
            Assert.Skip("no folder can be mounted here");
        try
        {
            // Disposed by hand further down, since the test goes on after this copy has ended.
            var second = FolderLock.Take(otherPath);
            Assert.Equal((Hold.Unknown, Hold.Taken), (first.Hold, second.Hold));
            new DiskStorage(otherPath, second).Write("save.json", "the second copy's"u8);

            var storage = new DiskStorage(data, first);
            // The write asks for the lock again, finds the second copy's claim and refuses, though
            // this copy was allowed to start.
            Assert.Throws<IOException>(() => storage.Write("save.json", "the first copy's"u8));
            Assert.Throws<IOException>(() => storage.Append("analytics.jsonl", "{}"u8));

            // Nor once the other has ended: what it wrote since this copy read the folder would be lost.
            second.Dispose();
            Assert.Throws<IOException>(() => storage.Write("save.json", "the first copy's"u8));
            Assert.Equal("the second copy's", Text(storage, "save.json"));
        }
        finally
        {
            Ran("umount", otherPath);
        }
    }

    /// <summary>A lock that opened a pipe would wait for a writer that never comes: one is sent after a while.</summary>
    private static FolderLock TakenWithoutWaiting(string folder)
    {
        // Runs on another thread so that a blocked take can be noticed after 20 seconds instead of
        // hanging the whole run.
        var taking = Task.Run(() => FolderLock.Take(folder));
        if (taking.Wait(TimeSpan.FromSeconds(20)))
            return taking.Result;
        // Opening the pipe for writing frees a reader stuck on it, so the task can finish and its
        // lock be disposed before the test fails.
        File.WriteAllText(Path.Combine(folder, FolderLock.FileName), "");
        taking.Result.Dispose();
        Assert.Fail("taking the lock waited on what stood at its name");
        // Never reached, as Assert.Fail throws; the compiler still wants a return.
        return null!;
    }

    private static bool Ran(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Drained before waiting: a child that fills the error pipe would block and never exit.
        // Reading it also keeps its complaints out of the test output.
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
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
                // Waits for the command to end, so the pipe exists before the test goes on.
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // The "huge" case: the length is set to 1,073,741,824 bytes without writing them.
                using (var file = File.Create(path))
                    file.SetLength(1L << 30);
                break;
        }
    }
}
