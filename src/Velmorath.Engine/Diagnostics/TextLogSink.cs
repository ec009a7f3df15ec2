using System.Globalization;

namespace Velmorath.Engine;

/// <summary>
/// Writes the log as "time LEVEL message" lines (UTC time) to a text writer, usually a file, each flushed
/// as it is written so a crash loses nothing. Lines of a message after its first are indented. Safe from
/// any thread. A writer that fails (a full disk, a closed terminal) drops lines rather than failing the
/// game, also when it is closed.
/// </summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly TimeProvider _clock;
    private readonly object _gate = new();
    private bool _closed;

    public TextLogSink(TextWriter writer, TimeProvider? clock = null)
    {
        _writer = writer;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>A sink that appends to <paramref name="filePath"/>, making its folder; throws when the file cannot be opened for writing.</summary>
    public static TextLogSink AppendingTo(string filePath, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new TextLogSink(new StreamWriter(stream) { NewLine = "\n" }, clock);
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
                _writer.Flush();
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
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // Lines still buffered when the disk filled up are lost; the file itself is released.
            }
        }
    }
}
