using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// What the program keeps in the data folder: the log file and the stored settings. The log is made
/// first, so that opening the settings (a damaged file moved aside) is written to the file too.
/// </summary>
internal sealed class DataFiles : IDisposable
{
    public const string LogFileName = "velmorath.log";
    public const string SettingsFileName = "settings.db";

    private readonly FileLogSink _logFile;

    public DataFiles(string dataDir)
    {
        LogPath = Path.Combine(dataDir, LogFileName);
        _logFile = new FileLogSink(LogPath);
        Log = new Log();
        Log.AddSink(_logFile);
        Settings = new SqliteStoredSettings(Path.Combine(dataDir, SettingsFileName), Log);
    }

    public string LogPath { get; }

    public Log Log { get; }

    public SqliteStoredSettings Settings { get; }

    public void Dispose()
    {
        Settings.Dispose();
        _logFile.Dispose();
    }
}
