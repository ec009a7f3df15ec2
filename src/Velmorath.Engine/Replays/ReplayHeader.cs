namespace Velmorath.Engine;

/// <summary>The start of a replay file, read without its frames: enough to list it and to tell whether this build can play it.</summary>
/// <param name="Seconds">The recorded frames' real seconds, the length of a playback at its own speed.</param>
public sealed record ReplayHeader(string BuildId, ReplaySummary Summary, double Seconds, int Seed, string LevelType, int Level, bool Finished);
