/*
 * Keeps reported scores with their leaderboards in call order, whatever the sign-in flag says.
 */
namespace Velmorath.Game.Tests.Progress;

internal sealed class FakeGamesService : IGamesServiceSeam
{
    public bool IsSignedIn { get; set; }

    public List<(int Score, string Leaderboard)> Reports { get; } = new();

    public void ReportScore(int score, string leaderboard) => Reports.Add((score, leaderboard));
}
