/*
 * Passes reports straight to the records under whatever identifier the caller gives, and reads
 * them back under the build's own identifiers when a screen is asked for. Each Show method first
 * turns the current records into rows of finished text, then hands them to the screen. Those rows
 * are a list built at that moment, so a later report does not alter them.
 */
using System.Globalization;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The games service as this machine has it: the local player is always signed in, reports are kept in
/// <see cref="GamesRecords"/>, and the leaderboard and achievements screens open over the game in the
/// window. The build's leaderboard and achievements give the identifiers and what the screens call them.
/// </summary>
internal sealed class LocalGamesService : IGamesService
{
    private readonly GamesRecords _records;
    private readonly GamesScreen _screen;
    private readonly GamesServiceEntry _leaderboard;
    private readonly IReadOnlyList<GamesServiceEntry> _achievements;
    private readonly string _player;

    public LocalGamesService(GamesRecords records, GamesScreen screen, BuildSettings build, string player)
    {
        _records = records;
        _screen = screen;
        _leaderboard = build.Leaderboard;
        _achievements = build.Achievements;
        _player = player;
    }

    public bool IsSignedIn => true;

    public void ReportScore(string leaderboardId, long score) => _records.ReportScore(leaderboardId, score);

    public void ReportProgress(string achievementId, double progress) => _records.ReportProgress(achievementId, progress);

    public void ShowAchievements() => _screen.Open(Achievements());

    public void ShowLeaderboard() => _screen.Open(Leaderboard());

    public GamesScreenContent Leaderboard()
    {
        // Scores come in the order the records give them; nothing here sorts, so the cut keeps the
        // first rows that fit.
        var rows = _records.Scores(_leaderboard.Id)
            .Take(GamesScreenLayout.RowsThatFit(GamesScreenKind.Leaderboard))
            .Select(s => new GamesScreenRow(s.Score.ToString("N0", CultureInfo.InvariantCulture), Date(s.Reported)))
            .ToList();
        return new GamesScreenContent(GamesScreenKind.Leaderboard, _leaderboard.Title, _player, rows, "No score yet: finish a battle to set one.");
    }

    public GamesScreenContent Achievements()
    {
        // Rows follow the build's order, completed or not, and entries beyond the space are left
        // out.
        var rows = _achievements
            .Take(GamesScreenLayout.RowsThatFit(GamesScreenKind.Achievements))
            .Select(a => Row(a, _records.Progress(a.Id)))
            .ToList();
        return new GamesScreenContent(GamesScreenKind.Achievements, "Achievements", _player, rows);
    }

    private static GamesScreenRow Row(GamesServiceEntry achievement, AchievementProgress progress)
    {
        // The completion date decides the wording, not the percentage. Rounding down shows 99.6 as
        // "99%", so an unfinished achievement is not rounded up to look finished.
        var value = progress.Completed is { } at ? $"Completed {Date(at)}" : $"{Math.Floor(progress.Percent).ToString(CultureInfo.InvariantCulture)}%";
        return new GamesScreenRow(achievement.Title, value, achievement.Description, (float)(progress.Percent / AchievementProgress.Complete), progress.Completed is not null);
    }

    /// <summary>
    /// Days are the player's own: 23:30 UTC shows as the next day at UTC+2.
    /// </summary>
    private static string Date(DateTimeOffset at) => at.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
