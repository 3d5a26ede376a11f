/*
 * Starts the built program through a Linux shell and checks its exit code while its output streams
 * are closed, full or ordinary. Each test works in its own temporary data folder, and Run takes
 * the display variables away so that no window can open. The codes expected are 0 for help and
 * version, 2 for a bad option, 1 for no display and 3 for a folder already held.
 */
using System.Diagnostics;
using Tovana.Engine.Storage;

namespace Tovana.Tests.Desktop;

/// <summary>The real program, started as a player or a script may start it, with no display to play on.</summary>
public class StartTests
{
    [Theory]
    [InlineData("--help", ">&-", 0)]
    [InlineData("--help", ">/dev/full", 0)]
    [InlineData("--version", ">&-", 0)]
    [InlineData("--bogus", "2>&-", 2)]
    [InlineData("--bogus", "2>/dev/full", 2)]
    [InlineData("--data-dir $0", "2>&-", 1)]
    [InlineData("--data-dir $0", "2>/dev/full", 1)]
    [InlineData("--data-dir $0", "", 1)]
    public void EveryStartEndsWithItsExitCodeWhateverItsStreams(string options, string streams, int exitCode)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the streams are closed and filled by a Linux shell");
        var folder = Directory.CreateTempSubdirectory("tovana-start").FullName;
        try
        {
            // In the command, $0 is the data folder and $1 the program, as Run passes them. With
            // exec the program takes the shell's place, so the exit code is its own.
            var (code, said) = Run($"exec \"$1\" {options} {streams}", folder);

            Assert.Equal(exitCode, code);
            Assert.DoesNotContain("Unhandled", said, StringComparison.Ordinal);
            // Only the starts that end with 1 get as far as opening the window, and so leave a log
            // to read.
            if (exitCode != 1)
                return;

            // Where no console is read, the log tells why the game did not open.
            var log = File.ReadAllText(Path.Combine(folder, "log.txt"));
            Assert.Contains(
                "ERROR Cannot open a window: no display was found.",
                log,
                StringComparison.Ordinal
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("2>&-")]
    public void ASecondCopyIsRefusedWithItsOwnCodeEvenWhereItCannotShowItsWindow(string streams)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the streams are closed by a Linux shell");
        var folder = Directory.CreateTempSubdirectory("tovana-start").FullName;
        try
        {
            // The test itself holds the folder, playing the first copy. The lock is let go at the
            // end of the try block, before the folder is deleted.
            using var first = FolderLock.Take(folder);
            Assert.Equal(Hold.Taken, first.Hold);

            var (code, said) = Run($"exec \"$1\" --data-dir \"$0\" {streams}", folder);

            Assert.Equal(3, code);
            // With the error stream closed there is no message to read, and the exit code alone
            // must tell.
            if (streams == "")
                Assert.Contains("already running", said, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Code, string Said) Run(string command, string folder)
    {
        var start = new ProcessStartInfo("/bin/sh", ["-c", command, folder, Program])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var program = Process.Start(start)!;
        // Errors are read in the background while output is drained; reading one to its end first
        // could leave the program blocked on the other's full pipe.
        var said = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEnd();
        program.WaitForExit();
        return (program.ExitCode, said.Result);
    }

    private static string Program => Path.Combine(AppContext.BaseDirectory, "Tovana");
}
