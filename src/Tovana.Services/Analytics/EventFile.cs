using System.Collections.Concurrent;
using System.Text;
using Tovana.Engine.Storage;
using Tovana.Services.Consent;

namespace Tovana.Services.Analytics;

/// <summary>The record of play: one event a line, written on another thread, and only while the player allows it.</summary>
public sealed class EventFile(IStorage storage, Scheduler scheduler) : IDisposable
{
    public const string Name = "analytics.jsonl";
    public const string PreviousName = "analytics.previous.jsonl";

    /// <summary>A file that has grown to this many bytes replaces the previous one.</summary>
    public const int RotationSize = 512 * 1024;

    private const int BatchSize = 16 * 1024;

    // A disk that hangs must not fill the memory instead.
    private const int MostWaiting = 10_000;

    private readonly ConcurrentQueue<(string Name, EventParameter[] Parameters)> _waiting = new();
    private readonly Lock _writing = new();
    private int _isFlushDue;
    private bool _hasWarned;

    // A line cut short, by a kill or a full disk, must not have the next event glued onto it.
    private bool _mayEndMidLine = true;

    public void Add(string name, params EventParameter[] parameters)
    {
        if (!StoredConsent.IsGiven || _waiting.Count >= MostWaiting)
            return;

        _waiting.Enqueue((name, parameters));
        if (Interlocked.Exchange(ref _isFlushDue, 1) == 0)
            ThreadPool.QueueUserWorkItem(_ => Flush());
    }

    /// <summary>Returns once all that was added is in the file.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            Volatile.Write(ref _isFlushDue, 0);
            while (NextBatch() is { Length: > 0 } batch)
                Append(batch);
        }
    }

    public void Dispose() => Flush();

    private byte[] NextBatch()
    {
        var lines = new StringBuilder();
        while (lines.Length < BatchSize && _waiting.TryDequeue(out var next))
        {
            var parameters = FlatJson.Write(next.Parameters.Select(each => (each.Name, each.Value)));
            var opening = FlatJson.Write(("event", next.Name)).AsSpan(..^1);
            lines.Append(opening).Append(",\"parameters\":").Append(parameters).Append("}\n");
        }
        return Encoding.UTF8.GetBytes(lines.ToString());
    }

    private bool EndsMidLine()
    {
        try
        {
            return storage.Read(Name) is [.., not (byte)'\n'];
        }
        catch (IOException)
        {
            // What is no file of lines is replaced by the append.
            return false;
        }
    }

    private void Append(byte[] batch)
    {
        try
        {
            if (_mayEndMidLine && EndsMidLine())
                batch = [(byte)'\n', .. batch];
            _mayEndMidLine = false;
            if (storage.Append(Name, batch) >= RotationSize)
                storage.Move(Name, PreviousName);
        }
        catch (IOException failure)
        {
            _mayEndMidLine = true;
            if (!_hasWarned)
                scheduler.Post(() => Log.Warn($"{Name} could not be written: {failure.Message}"));
            _hasWarned = true;
        }
    }
}
