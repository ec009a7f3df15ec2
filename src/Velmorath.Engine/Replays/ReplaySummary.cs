namespace Velmorath.Engine;

/// <summary>What a list of replays shows of a battle without reading its frames: when it was recorded, its score and whether it was won.</summary>
public readonly record struct ReplaySummary(DateTimeOffset RecordedAt, int Score, bool Won);
