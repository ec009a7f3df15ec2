namespace Velmorath.Desktop;

/// <summary>A score on a leaderboard and when it was reported.</summary>
internal readonly record struct ScoreEntry(long Score, DateTimeOffset Reported);
