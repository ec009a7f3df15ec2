namespace Velmorath.Engine;

/// <summary>
/// Runs one frame in the fixed order every host shares:
/// input, scene activation, starts, physics steps, update, delayed calls and routines,
/// animation, late update, destruction. Drawing (the program's) comes after.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>At most this many physics steps in one frame; time beyond them is dropped.</summary>
    public const int MaxStepsPerFrame = 17;

    private readonly Runtime _rt;
    private double _accumulator;

    internal FrameDriver(Runtime runtime) => _rt = runtime;

    /// <summary>Where the clock stands now, with the physics steps' phase; between frames, the start of the next.</summary>
    public ClockReading Clock => _rt.Time.Read(_accumulator);

    /// <summary>Sets the clock and the physics steps' phase to <paramref name="reading"/> (a valid one), so the next frame runs as it did after the frame it was read at.</summary>
    public void SetClock(ClockReading reading)
    {
        if (!reading.IsValid) throw new ArgumentOutOfRangeException(nameof(reading), reading, "a clock cannot stand there");
        _rt.Time.Set(reading);
        _accumulator = reading.Unstepped;
    }

    /// <summary>Physics steps run in the last frame.</summary>
    public int LastStepCount { get; private set; }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds, counted as <see cref="Runtime.Tick"/> says.</summary>
    public void Tick(float realDelta)
    {
        var time = _rt.Time;
        time.BeginFrame(realDelta);

        _rt.FrameThread.Drain(_rt);
        _rt.Input.Sample();
        _rt.EventSystem.Dispatch();

        _rt.SceneManager.Advance();

        _rt.Behaviours.RunStarts();

        StepPhysics(time);

        _rt.Behaviours.RunUpdate();

        _rt.Scheduler.RunDue();
        _rt.Routines.RunDue();

        _rt.Animation.Update(time.FrameDelta);
        _rt.Particles.Update(time.FrameDelta);

        _rt.Behaviours.RunLateUpdate();

        _rt.FlushDestroyed();
        _rt.Behaviours.Compact();
        _rt.Audio.Update(time.UnscaledDelta);
    }

    private void StepPhysics(GameTime time)
    {
        _accumulator += time.FrameDelta;
        var steps = 0;
        // A small tolerance keeps 0.02 s frames from losing a step to rounding.
        while (_accumulator >= time.FixedDelta - 1e-7 && steps < MaxStepsPerFrame)
        {
            _accumulator -= time.FixedDelta;
            steps++;
            time.BeginFixedStep();
            _rt.Behaviours.RunFixedUpdate();
            _rt.Physics.Simulate(time.FixedDelta);
            time.EndFixedStep();
        }
        if (steps == MaxStepsPerFrame && _accumulator > time.FixedDelta) _accumulator = 0;
        if (_accumulator < 0) _accumulator = 0;
        LastStepCount = steps;
    }
}
