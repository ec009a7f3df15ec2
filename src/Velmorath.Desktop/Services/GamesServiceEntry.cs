namespace Velmorath.Desktop;

/// <summary>A leaderboard or achievement of the build: the game's own name for it, the service's identifier, and how the screens show it.</summary>
internal sealed record GamesServiceEntry(string Name, string Id, string Title, string Description = "");
