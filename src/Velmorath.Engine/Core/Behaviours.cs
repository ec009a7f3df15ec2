namespace Velmorath.Engine;

/// <summary>
/// The live behaviours of a runtime, in the order they woke: those waiting for their first frame
/// and those with a per-frame moment. Removal leaves a hole that is compacted at the end of the frame,
/// so lists never shift under an iteration.
/// </summary>
public sealed class Behaviours
{
    private readonly List<Behaviour> _unstarted = new();
    private readonly List<Behaviour?> _update = new();
    private readonly List<Behaviour?> _late = new();
    private readonly List<Behaviour?> _fixed = new();
    private readonly Runtime _runtime;
    private bool _holes;

    internal Behaviours(Runtime runtime) => _runtime = runtime;

    public int Count { get; private set; }

    internal void Register(Behaviour b)
    {
        Count++;
        _unstarted.Add(b);
        var m = Moments.Of(b.ReflectedType);
        if (m.Update) b.SlotUpdate = Append(_update, b);
        if (m.Late) b.SlotLateUpdate = Append(_late, b);
        if (m.Fixed) b.SlotFixedUpdate = Append(_fixed, b);
    }

    internal void Unregister(Behaviour b)
    {
        Count--;
        if (b.SlotUpdate >= 0) _update[b.SlotUpdate] = null;
        if (b.SlotLateUpdate >= 0) _late[b.SlotLateUpdate] = null;
        if (b.SlotFixedUpdate >= 0) _fixed[b.SlotFixedUpdate] = null;
        b.SlotUpdate = b.SlotLateUpdate = b.SlotFixedUpdate = -1;
        _holes = true;
    }

    /// <summary>Start for every behaviour that is enabled and has not started; one that is disabled waits.</summary>
    internal void RunStarts()
    {
        var count = _unstarted.Count;
        if (count == 0) return;
        for (var i = 0; i < count; i++)
        {
            var b = _unstarted[i];
            if (b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            _runtime.Guard(b, static x => x.Start());
        }
        _unstarted.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    internal void RunUpdate() => Run(_update, static b => b.Update());

    internal void RunLateUpdate() => Run(_late, static b => b.LateUpdate());

    internal void RunFixedUpdate() => Run(_fixed, static b => b.FixedUpdate());

    private void Run(List<Behaviour?> list, Action<Behaviour> moment)
    {
        // Behaviours that wake during the pass are appended past `count`: they start next frame anyway.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled) continue;
            _runtime.Guard(b, moment);
        }
    }

    /// <summary>Closes the holes left by behaviours destroyed this frame.</summary>
    internal void Compact()
    {
        if (!_holes) return;
        _holes = false;
        Compact(_update, static (b, i) => b.SlotUpdate = i);
        Compact(_late, static (b, i) => b.SlotLateUpdate = i);
        Compact(_fixed, static (b, i) => b.SlotFixedUpdate = i);
    }

    private static void Compact(List<Behaviour?> list, Action<Behaviour, int> setSlot)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b is null) continue;
            list[w] = b;
            setSlot(b, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    private static int Append(List<Behaviour?> list, Behaviour b)
    {
        list.Add(b);
        return list.Count - 1;
    }
}
