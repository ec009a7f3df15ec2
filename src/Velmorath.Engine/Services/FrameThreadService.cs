namespace Velmorath.Engine;

/// <summary>
/// Base of a service that raises events. Whatever thread the service learns of an event on, the
/// event reaches the game at step 1 of the next frame, on the frame thread, because handlers change
/// scene objects. The runtime plugs the service in when it is handed over through <see cref="Services"/>.
/// </summary>
public abstract class FrameThreadService
{
    private volatile FrameThreadQueue? _frameThread;

    internal virtual void Bind(FrameThreadQueue frameThread) => _frameThread = frameThread;

    /// <summary>Queues <paramref name="raise"/> to run on the frame thread at the start of the next frame; safe from any thread.</summary>
    protected void Deliver(Action raise)
    {
        var queue = _frameThread ?? throw new InvalidOperationException($"{GetType().Name} is not plugged into a runtime.");
        queue.Post(raise);
    }
}
