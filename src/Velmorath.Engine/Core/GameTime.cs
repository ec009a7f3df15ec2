namespace Velmorath.Engine;

/// <summary>The host's clock. Game time advances by each frame's (clamped) real time times <see cref="Scale"/>.</summary>
public sealed class GameTime
{
    /// <summary>One frame never advances the clock by more than this, so a stall cannot flood the physics.</summary>
    public const float MaxFrameAdvance = 1f / 3f;

    /// <summary>Times closer than this count as equal, so waits survive frame lengths that binary cannot hold exactly.</summary>
    public const double Tolerance = 1e-6;

    private double _now;
    private double _fixedNow;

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

    public float Scale { get; set; } = 1f;

    public float FixedDelta { get; set; } = 0.02f;

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal double FixedNowPrecise => _fixedNow;

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        var clamped = Math.Clamp(realDelta, 0f, MaxFrameAdvance);
        UnscaledDelta = clamped;
        RealNow += clamped;
        FrameDelta = clamped * Math.Max(Scale, 0f);
        _now += FrameDelta;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        _fixedNow += FixedDelta;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
