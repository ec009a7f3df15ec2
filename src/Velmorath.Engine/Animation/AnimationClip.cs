namespace Velmorath.Engine;

/// <summary>
/// A piece of motion: curves on the animator's object and its parts, and events at times.
/// Built once by content with <see cref="AnimationClipBuilder"/> and shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>One frame step replays the events of at most this many loops; a longer step skips the oldest ones.</summary>
    public const int MaxEventLoopsPerStep = 8;

    internal AnimationClip(string name, float length, bool loop, ClipCurve[] curves, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        CurveArray = curves;
        EventArray = events;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves => CurveArray;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    internal ClipCurve[] CurveArray { get; }

    internal AnimationEvent[] EventArray { get; }

    public override string ToString() => Name;

    /// <summary>Where in the clip a state is after <paramref name="stateTime"/> seconds of playing it: wrapped when looping, held at the end otherwise.</summary>
    internal float ClipTime(double stateTime) =>
        Loop ? (float)(stateTime % Length) : (float)Math.Min(stateTime, Length);

    /// <summary>
    /// Adds the events that playback from <paramref name="from"/> to <paramref name="to"/> (state seconds) crosses,
    /// in time order: those after <paramref name="from"/> up to and including <paramref name="to"/>, and those
    /// exactly at <paramref name="from"/> too when the state has just started there.
    /// </summary>
    internal void CollectEvents(double from, double to, bool includeStart, List<AnimationEvent> into)
    {
        if (EventArray.Length == 0 || to < from) return;
        if (!Loop)
        {
            CollectSpan(0, Math.Min(from, Length), Math.Min(to, Length), includeStart, into);
            return;
        }
        var span = (double)MaxEventLoopsPerStep * Length;
        if (to - from > span)
        {
            from = to - span;
            includeStart = false;
        }
        // One loop of slack on each side keeps rounding at a loop boundary from losing an event; the range test keeps it from doubling one.
        var first = Math.Max(0, Math.Floor(from / Length) - 1);
        var last = Math.Floor(to / Length) + 1;
        for (var k = first; k <= last; k++) CollectSpan(k * Length, from, to, includeStart, into);
    }

    private void CollectSpan(double offset, double from, double to, bool includeStart, List<AnimationEvent> into)
    {
        foreach (var e in EventArray)
        {
            var at = offset + e.Time;
            if ((at > from || (includeStart && at >= from)) && at <= to) into.Add(e);
        }
    }
}
