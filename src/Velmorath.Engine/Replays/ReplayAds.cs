namespace Velmorath.Engine;

/// <summary>
/// What the advertisements did in one recorded frame: the answers of the ad units to "is an advertisement
/// ready?", in the order the game asked, and the events that reached the game, in order. The outside network's
/// timing is the one thing of a battle the seed and the input do not fix, so a replay carries it.
/// </summary>
public sealed record ReplayAds(IReadOnlyList<bool> Answers, IReadOnlyList<ReplayAdEvent> Events)
{
    public bool Equals(ReplayAds? other) =>
        other is not null && Answers.SequenceEqual(other.Answers) && Events.SequenceEqual(other.Events);

    public override int GetHashCode() => HashCode.Combine(Answers.Count, Events.Count);
}
