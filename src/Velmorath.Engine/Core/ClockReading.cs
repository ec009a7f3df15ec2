namespace Velmorath.Engine;

/// <summary>
/// Where a runtime's clock stands between two frames: game time, the time of the last physics step and the game
/// seconds not yet stepped, real time, the frames run and the time scale. A run set to it goes on, frame for frame,
/// as the run it was read from: the same frames fall on the same steps, delayed calls and float times.
/// </summary>
public readonly record struct ClockReading(double Now, double FixedNow, double Unstepped, double RealNow, long FrameCount, float Scale = 1f)
{
    /// <summary>A new runtime's clock, before its first frame.</summary>
    public static ClockReading Start => new(0, 0, 0, 0, 0);

    /// <summary>Whether every part is one a clock can stand at: finite, none below zero.</summary>
    public bool IsValid =>
        double.IsFinite(Now) && Now >= 0 && double.IsFinite(FixedNow) && FixedNow >= 0 && double.IsFinite(Unstepped) && Unstepped >= 0
        && double.IsFinite(RealNow) && RealNow >= 0 && FrameCount >= 0 && float.IsFinite(Scale) && Scale >= 0f;
}
