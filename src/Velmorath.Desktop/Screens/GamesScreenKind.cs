namespace Velmorath.Desktop;

/// <summary>The two screens of the games service.</summary>
internal enum GamesScreenKind
{
    Leaderboard,
    Achievements,
}
