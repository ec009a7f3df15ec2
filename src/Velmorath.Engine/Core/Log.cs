/*
 * Keeps recent diagnostic lines in memory and passes each new one to the registered sinks. The
 * level methods all go through Write, and one lock guards both the queue and the sink list.
 */
namespace Velmorath.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Message)
{
    /// <summary>
    /// Level Warning with message "low" gives "WARNING low", in every culture.
    /// </summary>
    public override string ToString() => $"{Level.ToString().ToUpperInvariant()} {Message}";
}

/// <summary>Where written lines go besides memory: the program's log file.</summary>
public interface ILogSink
{
    void Write(LogLine line);
}

/// <summary>The diagnostic log. Lines carry no behaviour; the last few thousand stay readable for tests.</summary>
public sealed class Log
{
    private const int Kept = 4096;
    private readonly Queue<LogLine> _lines = new();
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            // The copy lets a caller enumerate while other threads keep writing.
            lock (_gate) return _lines.ToArray();
        }
    }

    /// <summary>
    /// Case-sensitive; a null level matches all levels, and lines already dropped are not found.
    /// </summary>
    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_gate)
        {
            foreach (var line in _lines)
                if ((level is null || line.Level == level) && line.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        lock (_gate)
        {
            if (_lines.Count == Kept) _lines.Dequeue();
            _lines.Enqueue(line);
            // Called under the lock, so sinks receive lines in queue order.
            foreach (var sink in _sinks) sink.Write(line);
        }
    }
}
