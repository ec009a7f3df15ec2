namespace Velmorath.Engine;

/// <summary>
/// Delayed and repeating calls in game time. A call belongs to a behaviour (or to nobody, for a
/// delayed destroy), fires although its object was deactivated, and dies with its owner. A repeating
/// call that fell behind in a long frame fires once for every period it missed, in order, and keeps
/// its original beat; like the physics steps it fires at most <see cref="FrameDriver.MaxStepsPerFrame"/>
/// times in one frame, and the beats beyond are dropped.
/// </summary>
public sealed class Scheduler
{
    private readonly PriorityQueue<Entry, (double Due, long Seq)> _queue = new();
    private readonly List<Entry> _due = new();
    private readonly Stack<Entry> _free = new();
    private readonly List<Entry> _all = new();
    private readonly Runtime _runtime;
    private long _seq;

    internal Scheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>Pending calls, for diagnostics and tests.</summary>
    public int PendingCount
    {
        get
        {
            var n = 0;
            foreach (var e in _all)
                if (!e.Cancelled) n++;
            return n;
        }
    }

    internal void Add(Behaviour? owner, Action method, float delay, float period) => Enqueue(owner, method, null, delay, period);

    /// <summary>A delayed destroy: owned by nobody, so it happens even if whoever asked for it is gone.</summary>
    internal void AddDestroy(SceneObject target, float delay) => Enqueue(null, null, target, delay, period: -1f);

    private void Enqueue(Behaviour? owner, Action? method, SceneObject? target, float delay, float period)
    {
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Method = method;
        e.Target = target;
        e.Period = period;
        e.Cancelled = false;
        e.Due = _runtime.Time.NowPrecise + delay;
        _all.Add(e);
        _queue.Enqueue(e, (e.Due, _seq++));
    }

    internal void Cancel(Behaviour owner, Action? method)
    {
        foreach (var e in _all)
            if (e.Owner == owner && !e.Cancelled && (method is null || e.Method == method)) e.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, Action method)
    {
        foreach (var e in _all)
            if (e.Owner == owner && !e.Cancelled && e.Method == method) return true;
        return false;
    }

    /// <summary>Fires every call due by now, in order of due time. Calls added while firing wait for a later frame.</summary>
    internal void RunDue()
    {
        // Frame lengths like 0.02 are not exact in binary: a call due within a microsecond of now is due now.
        var now = _runtime.Time.NowPrecise + GameTime.Tolerance;
        _due.Clear();
        while (_queue.TryPeek(out var e, out var key) && key.Due <= now)
        {
            _queue.Dequeue();
            _due.Add(e);
        }
        foreach (var e in _due)
        {
            if (e.Cancelled) { Recycle(e); continue; }
            if (e.Period < 0f)
            {
                e.Cancelled = true;
                Fire(e);
                Recycle(e);
                continue;
            }
            // Catch up: one call per missed period; a zero period means once per frame.
            var calls = 0;
            do
            {
                Fire(e);
                calls++;
                e.Due += e.Period > 0f ? e.Period : Math.Max(now - e.Due, 0) + 1e-9;
            }
            while (!e.Cancelled && e.Period > 0f && e.Due <= now && calls < FrameDriver.MaxStepsPerFrame);
            // Past the cap the missed beats are dropped: the next call comes on the first beat after now.
            if (e.Period > 0f && e.Due <= now) e.Due += Math.Floor((now - e.Due) / e.Period + 1) * e.Period;
            if (e.Cancelled) Recycle(e);
            else _queue.Enqueue(e, (e.Due, _seq++));
        }
        _due.Clear();
    }

    private void Fire(Entry e)
    {
        if (e.Owner is { } owner && (owner.IsDestroyed || owner.Object.IsDestroyed))
        {
            e.Cancelled = true;
            return;
        }
        if (e.Target is { } target) _runtime.Destroy(target);
        else _runtime.Guard(e.Method!, e.Owner);
    }

    private void Recycle(Entry e)
    {
        _all.Remove(e);
        e.Owner = null;
        e.Method = null;
        e.Target = null;
        _free.Push(e);
    }

    private sealed class Entry
    {
        public Behaviour? Owner;
        public Action? Method;
        public SceneObject? Target;
        public double Due;
        public float Period;
        public bool Cancelled;
    }
}
