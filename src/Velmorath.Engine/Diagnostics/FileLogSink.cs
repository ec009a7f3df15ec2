using System.Globalization;

namespace Velmorath.Engine;

/// <summary>
/// Appends the log to a file as "time LEVEL message" lines (UTC time), each flushed as it is written so a
/// crash loses nothing. Lines of a message after its first are indented. Safe from any thread; a
/// failing disk drops lines rather than failing the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly TimeProvider _clock;
    private readonly object _gate = new();
    private bool _closed;

    public FileLogSink(string filePath, TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        Directory.CreateDirectory(folder);
        var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream) { AutoFlush = true, NewLine = "\n" };
    }

    public void Write(LogLine line)
    {
        var time = _clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        var shown = line.Message.Contains('\n') ? line with { Message = line.Message.Replace("\n", "\n    ", StringComparison.Ordinal) } : line;
        lock (_gate)
        {
            if (_closed) return;
            try
            {
                _writer.WriteLine($"{time} {shown}");
            }
            catch (IOException)
            {
                // Nowhere left to report it; the in-memory log still has the line.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _writer.Dispose();
        }
    }
}
