namespace Velmorath.Engine;

/// <summary>
/// Timed routines. A wait for seconds counts game time, so it halts while the time scale is 0;
/// a wait for the next frame or for a condition is checked once per frame whatever the scale.
/// </summary>
public sealed class Routines
{
    private readonly List<RoutineHandle> _running = new();
    private readonly Runtime _runtime;

    internal Routines(Runtime runtime) => _runtime = runtime;

    public int RunningCount => _running.Count;

    internal RoutineHandle Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var handle = new RoutineHandle(owner, steps);
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Stopping is the routines' work, as starting is; the handle holds what it stops.")]
    internal void Stop(RoutineHandle? handle)
    {
        if (handle is null) return;
        handle.IsRunning = false;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Resumes each routine whose wait is over. Routines started meanwhile are first checked next frame.</summary>
    internal void RunDue()
    {
        var now = _runtime.Time.NowPrecise;
        var frame = _runtime.Time.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.WaitStartedFrame >= frame) continue;
            var due = r.Current.Kind switch
            {
                WaitKind.Seconds => now + GameTime.Tolerance >= r.WaitStartedAt + r.Current.Duration,
                WaitKind.Until => _runtime.Guard(r.Current.Condition!, r.Owner, fallback: false),
                _ => true,
            };
            if (due) Advance(r);
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(RoutineHandle r)
    {
        if (r.Owner.IsDestroyed || r.Owner.Object.IsDestroyed)
        {
            r.IsRunning = false;
            return;
        }
        var more = _runtime.Guard(r.Steps.MoveNext, r.Owner, fallback: false);
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }
        r.Current = r.Steps.Current;
        r.WaitStartedAt = _runtime.Time.NowPrecise;
        r.WaitStartedFrame = _runtime.Time.FrameCount;
    }
}
