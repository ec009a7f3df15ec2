using System.Globalization;
using System.Text;

namespace Velmorath.Engine;

/// <summary>
/// Writes the log as "time LEVEL message" lines (UTC time) to a text writer, usually a file, each flushed
/// as it is written so a crash loses nothing. Lines of a message after its first are indented. Safe from
/// any thread. A writer that fails (a full disk, a closed terminal) drops lines rather than failing the
/// game, also when it is closed. A file is kept to a size: the line that would pass it first moves the
/// file aside as the previous one (replacing the one before), so the log never takes more than two files.
/// </summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    public const long MaxFileBytes = 5 * 1024 * 1024;

    /// <summary>Added to the log file's name for the file before it.</summary>
    public const string PreviousSuffix = ".1";

    private readonly TimeProvider _clock;
    private readonly object _gate = new();
    private readonly string? _path;
    private TextWriter _writer;
    private long _maxBytes = long.MaxValue;
    private long _length;
    private bool _closed;

    public TextLogSink(TextWriter writer, TimeProvider? clock = null)
    {
        _writer = writer;
        _clock = clock ?? TimeProvider.System;
    }

    private TextLogSink(string path, long maxBytes, TimeProvider? clock)
        : this(Appending(path, out var length), clock)
    {
        _path = path;
        _maxBytes = maxBytes;
        _length = length;
    }

    /// <summary>
    /// A sink that appends to <paramref name="filePath"/>, making its folder, and moves the file aside once it
    /// would pass <paramref name="maxBytes"/>; throws when the file cannot be opened for writing.
    /// </summary>
    public static TextLogSink AppendingTo(string filePath, TimeProvider? clock = null, long maxBytes = MaxFileBytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        return new TextLogSink(filePath, maxBytes, clock);
    }

    // Shared for deleting too, so the open file can be moved aside on every platform.
    private static StreamWriter Appending(string path, out long length)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        // A device (such as /dev/full) has no length, and nothing to move aside.
        length = stream.CanSeek ? stream.Length : 0;
        return new StreamWriter(stream) { NewLine = "\n" };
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
                var text = $"{time} {shown}\n";
                var bytes = Encoding.UTF8.GetByteCount(text);
                if (_length > 0 && _length + bytes > _maxBytes) MoveAside();
                _writer.Write(text);
                _writer.Flush();
                _length += bytes;
            }
            catch (IOException)
            {
                // Nowhere left to report it; the in-memory log still has the line.
            }
        }
    }

    /// <summary>The file becomes the previous one and a fresh file takes the lines; if it cannot, the file just grows.</summary>
    private void MoveAside()
    {
        try
        {
            File.Move(_path!, _path + PreviousSuffix, overwrite: true);
            var fresh = Appending(_path!, out _length);
            _writer.Dispose();
            _writer = fresh;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _maxBytes = long.MaxValue;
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
