namespace Velmorath.Engine;

/// <summary>A running timed routine; pass it to <see cref="Behaviour.StopRoutine"/> to end it early.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal Wait Current { get; set; }

    internal double WaitStartedAt { get; set; }

    internal long WaitStartedFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
