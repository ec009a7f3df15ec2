namespace Velmorath.Engine;

/// <summary>The platform's games service: a leaderboard and achievements for the signed-in user.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    void ReportScore(string leaderboardId, long score);

    /// <summary>Reports progress towards an achievement, 0 to 100 (100 completes it).</summary>
    void ReportProgress(string achievementId, double progress);

    void ShowAchievements();

    void ShowLeaderboard();
}
