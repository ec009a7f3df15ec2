/*
 * Keeps score and progress reports in lists and counts screen requests, so a test can read back
 * what the game asked for.
 */
namespace Velmorath.Engine;

/// <summary>Records every report and screen asked of the games service, signed in or not.</summary>
public sealed class FakeGamesService : IGamesService
{
    public bool IsSignedIn { get; set; }

    public List<(string LeaderboardId, long Score)> ReportedScores { get; } = new();

    public List<(string AchievementId, double Progress)> ReportedProgress { get; } = new();

    public int AchievementScreensShown { get; private set; }

    public int LeaderboardScreensShown { get; private set; }

    public void ReportScore(string leaderboardId, long score) => ReportedScores.Add((leaderboardId, score));

    /// <summary>
    /// Repeated reports are not merged: progress 50 and then 100 for one achievement leaves two
    /// entries, newest last.
    /// </summary>
    public void ReportProgress(string achievementId, double progress) => ReportedProgress.Add((achievementId, progress));

    public void ShowAchievements() => AchievementScreensShown++;

    public void ShowLeaderboard() => LeaderboardScreensShown++;
}
