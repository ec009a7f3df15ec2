using System.Collections.Concurrent;

namespace Velmorath.Engine;

/// <summary>
/// Work posted from other threads (a service's callback) to run on the frame thread, at the start
/// of the next frame, in the order it was posted.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "It is a queue: first posted, first run.")]
public sealed class FrameThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Count => _queue.Count;

    internal void Drain(Runtime runtime)
    {
        // Only what was queued before the drain began: work posted by a drained action waits a frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++) runtime.Guard(action, null);
    }
}
