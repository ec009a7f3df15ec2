namespace Velmorath.Game;

/// <summary>
/// The platform's games service as the score manager uses it. The engine has no games-service contract
/// yet; until it does the score manager holds none and counts as signed out.
/// </summary>
public interface IGamesServiceSeam
{
    bool IsSignedIn { get; }

    /// <summary>Reports a score; whether it arrived is not reported back.</summary>
    void ReportScore(int score, string leaderboard);
}
