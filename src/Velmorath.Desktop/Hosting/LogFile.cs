using System.Globalization;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Appends the runtime's log lines to velmorath.log in the data folder. A stand-in for the engine's
/// FileLogSink: swap this one class when that lands.
/// </summary>
internal sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "velmorath.log";

    private readonly StreamWriter _writer;

    public LogFile(string dataDir)
    {
        Path = System.IO.Path.Combine(dataDir, FileName);
        _writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLine line) =>
        _writer.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");

    public void Dispose() => _writer.Dispose();
}
