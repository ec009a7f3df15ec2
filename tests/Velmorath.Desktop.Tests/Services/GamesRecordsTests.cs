/*
 * Checks the local store of leaderboard scores and achievement progress, a SQLite database in a
 * temporary folder. Most tests write through one GamesRecords, dispose it and read through a new
 * one, so what they see has been through the disk. Each instance gets a fixed clock, and the day
 * passed to Open decides the date its records carry. The remaining tests cover a damaged database,
 * a read-only one and the moment the file is first created.
 */
using System.Runtime.Versioning;
using Velmorath.Engine;
using Velmorath.Engine.Tests;
using Velmorath.Engine.Tests.Settings;

namespace Velmorath.Desktop.Tests.Services;

public sealed class GamesRecordsTests : IDisposable
{
    private const string Board = "vlm_lb_total_score";
    private static readonly DateTimeOffset Day = new(2026, 12, 20, 18, 0, 0, TimeSpan.Zero);

    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-games-").FullName;
    private readonly Log _log = new();

    public void Dispose()
    {
        // The read-only test takes write permission from the folder, and if it fails midway the
        // folder stays that way. Entries cannot be deleted from such a folder, so full permissions
        // are put back first.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_dir, (UnixFileMode)0b111_111_111);
        Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, DataFiles.GamesFileName);

    private GamesRecords Open(int day = 0) => new(FilePath, _log, new FixedClock(Day.AddDays(day)));

    [Fact]
    public void A_leaderboard_keeps_each_new_best_with_its_date_best_first_through_a_reopen()
    {
        // (day, score) reported in turn; only a score above the best so far is a new line.
        foreach (var (day, score) in new[] { (0, 120L), (1, 80L), (2, 300L), (3, 300L), (4, 150L), (5, 410L) })
        {
            using var records = Open(day);
            records.ReportScore(Board, score);
        }

        using var reopened = Open();

        // The 300 keeps day 2's date, because the equal score on day 3 is not a new best.
        Assert.Equal([new(410, Day.AddDays(5)), new(300, Day.AddDays(2)), new ScoreEntry(120, Day)], reopened.Scores(Board));
        Assert.Empty(reopened.Scores("another_board"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(10L, 20L, new[] { 10L, 9L })]
    [InlineData(20L, null, new[] { 20L, 9L })]
    [InlineData(0L, 20L, new long[0])]
    public void A_best_above_the_stored_total_is_dropped_for_the_total_through_a_reopen(long total, long? dropped, long[] kept)
    {
        using (var records = Open())
        {
            records.ReportScore(Board, 9);
            records.ReportScore(Board, 20);
        }
        // With bests 9 and 20, a total of 10 drops the 20, returns it and puts 10 in its place. A
        // total of 20 is not exceeded, so the result is null and nothing changes. A total of 0
        // drops both, returns the highest, and adds no line for zero.
        using (var records = Open(day: 1)) Assert.Equal(dropped, records.KeepNoBestAbove(Board, total));

        using var reopened = Open(day: 2);
        Assert.Equal(kept, reopened.Scores(Board).Select(s => s.Score));
    }

    /// <summary>
    /// Values above 100 are held at 100; negative and NaN reports change nothing, whether they come
    /// first or after real progress.
    /// </summary>
    public static TheoryData<double[], double, bool> ProgressReports() => new()
    {
        // reports in turn, the progress kept, completed
        { [40, 20], 40, false },
        { [40, 100, 50, 0], 100, true },
        { [150], 100, true },
        { [-5, double.NaN], 0, false },
        { [99.5, double.NaN], 99.5, false },
    };

    [Theory]
    [MemberData(nameof(ProgressReports))]
    public void An_achievements_progress_never_goes_down_and_100_completes_it_on_that_day(double[] reports, double kept, bool completed)
    {
        for (var i = 0; i < reports.Length; i++)
        {
            using var records = Open(day: i);
            records.ReportProgress("vlm_ach_naik", reports[i]);
        }

        using var reopened = Open();

        var progress = reopened.Progress("vlm_ach_naik");
        Assert.Equal(kept, progress.Percent);
        // Report i is made on day i, so the first report of at least 100 gives the completion
        // date. For 40, 100, 50, 0 that is day 1, and the later reports do not move it.
        Assert.Equal(completed ? Day.AddDays(Array.FindIndex(reports, r => r >= 100)) : null, progress.Completed);
        Assert.Equal(AchievementProgress.None, reopened.Progress("vlm_ach_haveldar"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("a scores table of other columns")]
    public void A_damaged_file_is_moved_aside_with_one_error_line_and_the_records_go_on(string damage)
    {
        if (damage == "garbage") File.WriteAllText(FilePath, "not a database, only some text long enough to be read as its header");
        else
        {
            // Pooling is off so that disposing the connection really closes the file; a pooled
            // handle could keep it open while the store tries to move it. This database is valid,
            // so the fault shows only in its table's columns.
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={FilePath};Pooling=False");
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = "CREATE TABLE scores (player TEXT, points REAL)";
            create.ExecuteNonQuery();
        }

        using (var records = Open())
        {
            records.ReportScore(Board, 50);
            records.ReportProgress("vlm_ach_naik", 100);
        }
        using var reopened = Open();

        Assert.Equal([50L], reopened.Scores(Board).Select(s => s.Score));
        Assert.Single(Directory.GetFiles(_dir, DataFiles.GamesFileName + ".damaged-*"));
        // A single line across both opens shows that the second one found a sound replacement
        // file.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    [SupportedOSPlatform("linux")]
    public void A_read_only_file_gives_its_records_keeps_the_runs_in_memory_and_says_so_once(bool folderToo)
    {
        using (var records = Open())
        {
            records.ReportScore(Board, 200);
        }
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Sets 555 or 777. The temporary folder is created for its owner alone, so even the
        // writable case needs its permissions widened for another user to reach the file.
        File.SetUnixFileMode(_dir, folderToo ? (UnixFileMode)0b101_101_101 : (UnixFileMode)0b111_111_111);

        // Root ignores permission bits, so the read-only file has to be opened without those
        // privileges to have any effect.
        var (before, during) = Unprivileged.Run(() =>
        {
            using var records = Open(day: 1);
            var before = records.Scores(Board).Select(s => s.Score).ToList();
            records.ReportScore(Board, 350);
            records.ReportProgress("vlm_ach_naik", 100);
            return (before, (records.Scores(Board)[0].Score, records.Progress("vlm_ach_naik").Percent));
        });

        Assert.Equal([200L], before);
        Assert.Equal((350L, 100.0), during);
        // Checked before the store is opened again, because the file is still read-only then and
        // another open could add a line of its own.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("read-only", line.Message, StringComparison.Ordinal);
        File.SetUnixFileMode(_dir, (UnixFileMode)0b111_111_111);
        using var after = Open();
        // The 350 lived in memory and went with its instance, so the stored 200 is what remains.
        Assert.Equal([200L], after.Scores(Board).Select(s => s.Score));
    }

    [Fact]
    public void The_file_is_made_only_when_the_service_is_first_used()
    {
        using var records = Open();
        Assert.False(File.Exists(FilePath));
        // Even a read creates the database; the constructor alone does not.
        records.Scores(Board);
        Assert.True(File.Exists(FilePath));
    }
}
