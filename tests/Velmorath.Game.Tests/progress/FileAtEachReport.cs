using Velmorath.Engine;

namespace Velmorath.Game.Tests.Progress;

/// <summary>A signed-in games service that notes, at each score reported, what the settings file held at that moment.</summary>
internal sealed class FileAtEachReport(KillPoints file) : IGamesService
{
    public List<(long Score, string File)> Reports { get; } = new();

    public bool IsSignedIn => true;

    public void ReportScore(string leaderboardId, long score) => Reports.Add((score, file.InFile()));

    public void ReportProgress(string achievementId, double progress) { }

    public void ShowAchievements() { }

    public void ShowLeaderboard() { }
}
