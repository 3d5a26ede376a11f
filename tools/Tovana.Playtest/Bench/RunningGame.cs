using System.Diagnostics;
using Tovana.Desktop;

namespace Tovana.Playtest.Bench;

/// <summary>The real program, started on its own data folder and followed from outside by what it logs.</summary>
public sealed class RunningGame : IDisposable
{
    private const double Patience = 30;

    private readonly string _log;
    private readonly Process _process;
    private readonly Stopwatch _clock;

    public RunningGame(string dataFolder)
    {
        _log = Path.Combine(dataFolder, "log.txt");
        File.Delete(_log);
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Tovana.exe" : "Tovana"
        );
        _clock = Stopwatch.StartNew();
        _process = Process.Start(program, ["--data-dir", dataFolder]);
    }

    public int Id => _process.Id;

    /// <summary>Seconds since it was started.</summary>
    public double Age => _clock.Elapsed.TotalSeconds;

    public long PeakResident => _process.PeakWorkingSet64;

    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>How many times it has logged the message so far.</summary>
    public int Count(string message) => Read().Split(message).Length - 1;

    /// <summary>Waits until it has logged the message more than <paramref name="seen"/> times, and answers its age then.</summary>
    public double Await(string message, int seen = 0)
    {
        var deadline = Age + Patience;
        for (; Count(message) <= seen; Thread.Sleep(5))
            if (_process.HasExited || Age > deadline)
                throw new PlaytestException($"the program never logged \"{message}\"");
        return Age;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private string Read()
    {
        if (!File.Exists(_log))
            return "";

        using var reader = new StreamReader(
            File.Open(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        return reader.ReadToEnd();
    }
}
