/*
 * Seeds a temporary data folder with a stored total of 10 and leaderboard scores of 9 and 20, then
 * runs the built program on it and reads the records back. Both stores are closed before the
 * program starts, and the records are reopened only after it has ended, so the test and the
 * program do not hold the files at the same time.
 */
using Velmorath.Engine;
using Velmorath.Engine.Tests;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>A data folder left by a run killed after its leaderboard report but before its total was stored.</summary>
public sealed class LeaderboardAtStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-board-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ProgramFact]
    public async Task A_leaderboard_best_above_the_stored_total_is_brought_back_to_it_at_start()
    {
        var board = BuildSettings.Embedded().Leaderboard.Id;
        var day = new FixedClock(new DateTimeOffset(2026, 12, 20, 18, 0, 0, TimeSpan.Zero));
        using (var settings = new SqliteStoredSettings(Path.Combine(_dir, DataFiles.SettingsFileName), new Log())) settings.SetInt("TotalScoreLB", 10);
        using (var records = new GamesRecords(Path.Combine(_dir, DataFiles.GamesFileName), new Log(), day))
        {
            records.ReportScore(board, 9);
            records.ReportScore(board, 20);
        }

        var run = await ProgramRun.RunAsync(["--data-dir", _dir, "--screenshot", "/dev/null", "--after", "1"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        using var kept = new GamesRecords(Path.Combine(_dir, DataFiles.GamesFileName), new Log(), day);
        // The 20 is lowered to the stored total of 10, while the 9, already below it, stays as
        // reported.
        Assert.Equal([10L, 9L], kept.Scores(board).Select(s => s.Score));
        Assert.Contains("the leaderboard's best 20 was above the stored total score 10", File.ReadAllText(Path.Combine(_dir, DataFiles.LogFileName)));
    }
}
