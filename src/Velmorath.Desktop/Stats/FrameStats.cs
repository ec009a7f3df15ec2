namespace Velmorath.Desktop;

/// <summary>
/// Sums what each frame cost and, once a second by its clock, gives the averages over that second and its longest frame.
/// A frame's time runs from the end of the frame before (the first one's from the start of measuring) to its own end.
/// </summary>
internal sealed class FrameStats
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly Func<TimeSpan> _clock;
    private TimeSpan _periodStart;
    private TimeSpan _frameStart;
    private TimeSpan _longest;
    private int _frames;
    private long _drawCalls;
    private long _textures;
    private long _bytes;

    public FrameStats(Func<TimeSpan> clock)
    {
        _clock = clock;
        _periodStart = _frameStart = clock();
    }

    /// <summary>The figures of the last whole second, once there has been one.</summary>
    public StatsReading? Latest { get; private set; }

    /// <summary>Counts one frame; returns the new reading when this frame closed a second, else null.</summary>
    public StatsReading? EndFrame(long drawCalls, long textures, long allocatedBytes)
    {
        var now = _clock();
        if (now - _frameStart > _longest) _longest = now - _frameStart;
        _frameStart = now;
        _frames++;
        _drawCalls += drawCalls;
        _textures += textures;
        _bytes += allocatedBytes;
        var elapsed = now - _periodStart;
        if (elapsed < Period) return null;

        Latest = new StatsReading(elapsed.TotalMilliseconds / _frames, _longest.TotalMilliseconds, _drawCalls / (double)_frames, _textures / (double)_frames, _bytes / (double)_frames);
        _periodStart = now;
        _longest = TimeSpan.Zero;
        _frames = 0;
        _drawCalls = _textures = _bytes = 0;
        return Latest;
    }
}
