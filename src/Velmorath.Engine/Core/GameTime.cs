namespace Velmorath.Engine;

/// <summary>
/// The host's clock. Game time advances by each frame's (clamped) real time times <see cref="Scale"/>,
/// and never by more than <see cref="MaxFrameAdvance"/> in one frame whatever the scale.
/// </summary>
public sealed class GameTime
{
    /// <summary>One frame never advances the clock by more than this, so a stall cannot flood the physics.</summary>
    public const float MaxFrameAdvance = 1f / 3f;

    /// <summary>Times closer than this count as equal, so waits survive frame lengths that binary cannot hold exactly.</summary>
    public const double Tolerance = 1e-6;

    private double _now;
    private double _fixedNow;
    private float _scale = 1f;
    private float _fixedDelta = 0.02f;

    /// <summary>Seconds of game time since start; during a physics step, the time of that step.</summary>
    public float Now => (float)(InFixedStep ? _fixedNow : _now);

    /// <summary>Game time as a double, for clocks that run for hours.</summary>
    public double NowPrecise => InFixedStep ? _fixedNow : _now;

    /// <summary>Game seconds of the last frame (0 while paused); during a physics step, <see cref="FixedDelta"/>.</summary>
    public float Delta => InFixedStep ? FixedDelta : FrameDelta;

    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of the last frame, clamped, unaffected by the time scale.</summary>
    public float UnscaledDelta { get; private set; }

    public double RealNow { get; private set; }

    /// <summary>
    /// Game seconds per real second; 0 pauses. However large, one frame still advances at most
    /// <see cref="MaxFrameAdvance"/>. A negative value, NaN or an infinity throws
    /// <see cref="ArgumentOutOfRangeException"/> and leaves the scale as it was.
    /// </summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale must be a finite number, zero or more");
            _scale = value;
        }
    }

    /// <summary>Game seconds of one physics step. Zero, a negative value, NaN or an infinity throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public float FixedDelta
    {
        get => _fixedDelta;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "the physics step must be a finite number of seconds above zero");
            _fixedDelta = value;
        }
    }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal double FixedNowPrecise => _fixedNow;

    internal ClockReading Read(double unstepped) => new(_now, _fixedNow, unstepped, RealNow, FrameCount, _scale);

    internal void Set(ClockReading reading)
    {
        _now = reading.Now;
        _fixedNow = reading.FixedNow;
        RealNow = reading.RealNow;
        FrameCount = reading.FrameCount;
        Scale = reading.Scale;
    }

    /// <summary>Starts a frame of <paramref name="realDelta"/> real seconds: NaN and negatives count as 0, more than <see cref="MaxFrameAdvance"/> (+∞ too) as that.</summary>
    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        var clamped = float.IsNaN(realDelta) ? 0f : Math.Clamp(realDelta, 0f, MaxFrameAdvance);
        UnscaledDelta = clamped;
        RealNow += clamped;
        // The clamp holds for game time too, so a large scale cannot flood the physics or the delayed calls.
        FrameDelta = Math.Min(clamped * _scale, MaxFrameAdvance);
        _now += FrameDelta;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        _fixedNow += FixedDelta;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
