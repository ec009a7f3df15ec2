using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// What the program keeps in the data folder: the log file, the stored settings, the analytics events and
/// the games service's records (opened at their first use, at the latest when a session starts). The log is made first, so that opening the
/// settings (a damaged file moved aside) is written to the file too. A folder that cannot be written never
/// stops the game: the log then goes to the terminal, and whatever keeps the settings from being saved is
/// said once, in the log and on the terminal.
/// </summary>
internal sealed class DataFiles : IDisposable
{
    public const string LogFileName = "velmorath.log";
    public const string SettingsFileName = "settings.db";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string GamesFileName = "games.db";

    private readonly TextLogSink? _logFile;
    private readonly string _dataDir;

    public DataFiles(string dataDir, TextWriter terminal)
    {
        _dataDir = dataDir;
        LogPath = Path.Combine(dataDir, LogFileName);
        AnalyticsPath = Path.Combine(dataDir, AnalyticsFileName);
        ReplaysPath = Path.Combine(dataDir, ReplayFolder.FolderName);
        Log = new Log();
        string? logProblem = null;
        try
        {
            _logFile = TextLogSink.AppendingTo(LogPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            logProblem = ex.Message;
        }
        Log.AddSink((ILogSink?)_logFile ?? new TextLogSink(terminal));
        if (logProblem is not null) Log.Error($"the log file {LogPath} cannot be written ({logProblem}); the log goes to standard error");
        Settings = new SqliteStoredSettings(Path.Combine(dataDir, SettingsFileName), Log);
        // Logged already; when the log is a file, the player at the terminal is told as well.
        if (_logFile is not null && Settings.UnsavedReason is { } unsaved) terminal.WriteLine($"velmorath: {unsaved}");
        Games = new GamesRecords(Path.Combine(dataDir, GamesFileName), Log, TimeProvider.System);
    }

    public string LogPath { get; }

    /// <summary>One line for the terminal at start, so a player who looks there finds the saves and the log.</summary>
    public string Whereabouts => $"velmorath: saves and settings are in {_dataDir}; the log {(LogsToFile ? $"is {LogPath}" : "is written here, to the terminal")}";

    /// <summary>Whether the log reaches <see cref="LogPath"/>; otherwise it goes to standard error.</summary>
    public bool LogsToFile => _logFile is not null;

    public Log Log { get; }

    public SqliteStoredSettings Settings { get; }

    public string AnalyticsPath { get; }

    /// <summary>The folder of the battles' replays.</summary>
    public string ReplaysPath { get; }

    public GamesRecords Games { get; }

    public void Dispose()
    {
        Games.Dispose();
        Settings.Dispose();
        _logFile?.Dispose();
    }
}
