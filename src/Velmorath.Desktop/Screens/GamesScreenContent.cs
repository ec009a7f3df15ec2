namespace Velmorath.Desktop;

/// <summary>What a games-service screen shows: its title, who is signed in, its rows, and the line shown when there are none.</summary>
internal sealed record GamesScreenContent(GamesScreenKind Kind, string Title, string Player, IReadOnlyList<GamesScreenRow> Rows, string EmptyText = "");
