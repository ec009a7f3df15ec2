namespace Velmorath.Engine;

/// <summary>
/// The events an animator's layers crossed this frame, fired once the pose is written: each calls the named method
/// on every behaviour of the animator's object that has it, enabled or not.
/// </summary>
internal sealed class AnimatorEventQueue
{
    public List<AnimationEvent> Due { get; } = new(4);

    public void Dispatch(Component owner)
    {
        if (Due.Count == 0) return;
        var runtime = owner.Runtime;
        var components = owner.Object.Components;
        for (var e = 0; e < Due.Count; e++)
        {
            var ev = Due[e];
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b || b.IsDestroyed) continue;
                if (EventReceiver.For(b.ReflectedType, ev.MethodName, ev.ArgumentKind) is not { } receiver) continue;
                runtime.Guard(b, (receiver, ev), static (target, call) => call.receiver.Invoke(target, call.ev));
            }
        }
    }
}
