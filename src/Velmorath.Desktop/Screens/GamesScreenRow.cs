namespace Velmorath.Desktop;

/// <summary>
/// A line of a games-service screen: a score with its date, or an achievement with its description,
/// where it stands and its progress (0 to 1).
/// </summary>
internal sealed record GamesScreenRow(string Title, string Value, string Detail = "", float Progress = 0f, bool Completed = false);
