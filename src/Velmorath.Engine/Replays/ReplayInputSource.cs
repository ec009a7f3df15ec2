namespace Velmorath.Engine;

/// <summary>The input of a replay's frames, one per sample, in order; past the last frame nothing is touched or held.</summary>
public sealed class ReplayInputSource(IReadOnlyList<ReplayFrame> frames) : IInputSource
{
    private int _next;

    /// <summary>Whether every recorded frame has been sampled.</summary>
    public bool AtEnd => _next >= frames.Count;

    /// <summary>The recorded frame the next sample belongs to.</summary>
    public ReplayFrame Next => frames[_next];

    public void Sample(InputFrame frame)
    {
        if (AtEnd) return;
        frames[_next++].WriteTo(frame);
    }
}
