namespace Velmorath.Engine;

/// <summary>
/// A recorded battle: what it started from (the build, the seed its draws were reseeded with, its level, where the
/// clock stood, whether its scene went live in its first frame or before it, and the stored settings) and every
/// frame it ran, up to its end or, when <paramref name="Finished"/> is false, until its scene went away first.
/// </summary>
/// <param name="LevelType">The game's name of the level type; the engine only carries it.</param>
/// <param name="Clock">Where the clock stood as the battle's first frame began.</param>
/// <param name="LiveInFirstFrame">Whether the battle's scene went live during its first frame, as a load does, rather than before it.</param>
/// <param name="Summary">When it was recorded and how it went, for lists of replays; no part of what is played.</param>
public sealed record Replay(
    string BuildId,
    int Seed,
    string LevelType,
    int Level,
    bool Finished,
    ClockReading Clock,
    bool LiveInFirstFrame,
    IReadOnlyList<KeyValuePair<string, int>> Settings,
    IReadOnlyList<ReplayFrame> Frames,
    ReplaySummary Summary = default)
{
    /// <summary>The real seconds of the recorded frames.</summary>
    public double Seconds => Frames.Sum(f => (double)f.Delta);
}
