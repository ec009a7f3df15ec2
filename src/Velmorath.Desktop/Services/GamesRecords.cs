using System.Globalization;
using Microsoft.Data.Sqlite;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The local player's leaderboard scores and achievement progress, in a SQLite file of their own
/// (<see cref="SqliteFile"/>: a damaged, read-only or held file is said once and play goes on, the run's
/// records then kept in memory). A leaderboard keeps each score that beat the best before it, with its
/// date; an achievement's progress only ever rises, and it is completed at 100. The file is opened at the
/// start of a session that reports to it when it exists already, else at its first use. Use it from one thread.
/// </summary>
internal sealed class GamesRecords : IDisposable
{
    private readonly Dictionary<string, List<ScoreEntry>> _scores = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AchievementProgress> _achievements = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private SqliteFile? _file;
    private SqliteCommand? _insertScore;
    private SqliteCommand? _upsertProgress;
    private SqliteCommand? _deleteScoresAbove;

    public GamesRecords(string path, Log log, TimeProvider clock)
    {
        _path = path;
        _log = log;
        _clock = clock;
    }

    /// <summary>Records <paramref name="score"/> when it beats the best so far.</summary>
    public void ReportScore(string leaderboard, long score)
    {
        var file = File;
        if (Scores(leaderboard) is [var best, ..] && score <= best.Score) return;
        var entry = new ScoreEntry(score, _clock.GetUtcNow());
        AddScore(leaderboard, entry);
        if (!file.Writable) return;
        Bind(_insertScore!, leaderboard, score, Stamp(entry.Reported));
        file.TryWrite(() => _insertScore!.ExecuteNonQuery());
    }

    /// <summary>
    /// Drops the leaderboard's scores above <paramref name="total"/>, the total the stored settings hold, and
    /// reports the total in their place: a run killed after its report but before its total was stored must not
    /// leave a best the save cannot explain. Returns the best it dropped, or null when there was none.
    /// </summary>
    public long? KeepNoBestAbove(string leaderboard, long total)
    {
        // No records yet, nothing to bring in line: the file is left to be made at its first use.
        if (_file is null && !System.IO.File.Exists(_path)) return null;
        var file = File;
        if (Scores(leaderboard) is not [var best, ..] || best.Score <= total) return null;
        _scores[leaderboard].RemoveAll(s => s.Score > total);
        if (file.Writable)
        {
            Bind(_deleteScoresAbove!, leaderboard, total);
            file.TryWrite(() => _deleteScoresAbove!.ExecuteNonQuery());
        }
        if (total > 0) ReportScore(leaderboard, total);
        return best.Score;
    }

    /// <summary>The leaderboard's scores, best first.</summary>
    public IReadOnlyList<ScoreEntry> Scores(string leaderboard)
    {
        _ = File;
        return _scores.TryGetValue(leaderboard, out var scores) ? scores : [];
    }

    /// <summary>Raises an achievement's progress (clamped to 0–100); a report below what it has changes nothing.</summary>
    public void ReportProgress(string achievement, double percent)
    {
        var file = File;
        if (double.IsNaN(percent)) return;
        percent = Math.Clamp(percent, 0, AchievementProgress.Complete);
        if (percent <= Progress(achievement).Percent) return;
        var progress = new AchievementProgress(percent, percent >= AchievementProgress.Complete ? _clock.GetUtcNow() : null);
        _achievements[achievement] = progress;
        if (!file.Writable) return;
        Bind(_upsertProgress!, achievement, percent, progress.Completed is { } at ? Stamp(at) : DBNull.Value);
        file.TryWrite(() => _upsertProgress!.ExecuteNonQuery());
    }

    public AchievementProgress Progress(string achievement)
    {
        _ = File;
        return _achievements.GetValueOrDefault(achievement, AchievementProgress.None);
    }

    public void Dispose() => _file?.Dispose();

    private SqliteFile File => _file ??= new SqliteFile(_path, "games-service records", [
            new SqliteTable("scores", "leaderboard TEXT NOT NULL, score INTEGER NOT NULL, reported TEXT NOT NULL", LoadScore),
            new SqliteTable("achievements", "id TEXT PRIMARY KEY, progress REAL NOT NULL, completed TEXT", LoadProgress),
        ], _log, Forget, PrepareWrites, _clock);

    private void PrepareWrites(SqliteFile file)
    {
        _insertScore = file.Prepare("INSERT INTO scores (leaderboard, score, reported) VALUES ($0, $1, $2)", SqliteType.Text, SqliteType.Integer, SqliteType.Text);
        _upsertProgress = file.Prepare(
            "INSERT INTO achievements (id, progress, completed) VALUES ($0, $1, $2) ON CONFLICT (id) DO UPDATE SET progress = excluded.progress, completed = excluded.completed",
            SqliteType.Text, SqliteType.Real, SqliteType.Text);
        _deleteScoresAbove = file.Prepare("DELETE FROM scores WHERE leaderboard = $0 AND score > $1", SqliteType.Text, SqliteType.Integer);
    }

    private void LoadScore(SqliteDataReader row)
    {
        // A row whose date cannot be read was not written here; it is left out rather than trusted.
        if (ParseStamp(row.GetString(2)) is { } reported) AddScore(row.GetString(0), new ScoreEntry(row.GetInt64(1), reported));
    }

    private void LoadProgress(SqliteDataReader row)
    {
        var percent = Math.Clamp(row.GetDouble(1), 0, AchievementProgress.Complete);
        var completed = percent >= AchievementProgress.Complete && !row.IsDBNull(2) ? ParseStamp(row.GetString(2)) : null;
        _achievements[row.GetString(0)] = new AchievementProgress(percent, completed);
    }

    private void AddScore(string leaderboard, ScoreEntry entry)
    {
        if (!_scores.TryGetValue(leaderboard, out var scores)) _scores[leaderboard] = scores = new List<ScoreEntry>();
        var at = scores.FindIndex(s => s.Score < entry.Score);
        scores.Insert(at < 0 ? scores.Count : at, entry);
    }

    private void Forget()
    {
        _scores.Clear();
        _achievements.Clear();
    }

    private static void Bind(SqliteCommand command, params object[] values)
    {
        for (var i = 0; i < values.Length; i++) command.Parameters[i].Value = values[i];
    }

    private static string Stamp(DateTimeOffset at) => at.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    private static DateTimeOffset? ParseStamp(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at) ? at : null;
}
