namespace Tovana.Engine;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level.ToString().ToUpperInvariant()} {Message}";
}

/// <summary>A world's log. It remembers the latest entries, and the first errors for good.</summary>
public sealed class Journal(TextWriter? writer)
{
    private const int Capacity = 512;

    private readonly Queue<LogEntry> _recent = new();
    private readonly List<string> _errors = [];
    private readonly Lock _lock = new();
    private TextWriter? _writer = writer;

    public IReadOnlyCollection<LogEntry> Recent => _recent;
    public IReadOnlyList<string> Errors => _errors;

    public void Write(LogLevel level, string message)
    {
        // The scene is built on another thread while the window opens, and a window that cannot open says so.
        lock (_lock)
            Add(new LogEntry(level, message));
    }

    private void Add(LogEntry entry)
    {
        var level = entry.Level;
        if (_recent.Count == Capacity)
            _recent.Dequeue();
        _recent.Enqueue(entry);
        if (level == LogLevel.Error && _errors.Count < Capacity)
            _errors.Add(entry.Message);

        try
        {
            _writer?.WriteLine(entry.ToString());
        }
        catch (IOException failure)
        {
            // A full disk ends the log file, not the game: what follows goes to the console.
            _writer = _writer == Console.Error ? null : Console.Error;
            _writer?.WriteLine($"WARN The log file cannot be written: {failure.Message}");
            _writer?.WriteLine(entry.ToString());
        }
    }
}
