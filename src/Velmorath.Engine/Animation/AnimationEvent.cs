namespace Velmorath.Engine;

/// <summary>A call a clip makes when playback crosses <see cref="Time"/>: the method named <see cref="MethodName"/>, with an optional argument.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string methodName, EventArgumentKind argumentKind, int intArgument = 0, float floatArgument = 0f, string? stringArgument = null)
    {
        Time = time;
        MethodName = methodName;
        ArgumentKind = argumentKind;
        IntArgument = intArgument;
        FloatArgument = floatArgument;
        StringArgument = stringArgument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string MethodName { get; }

    public EventArgumentKind ArgumentKind { get; }

    public int IntArgument { get; }

    public float FloatArgument { get; }

    public string? StringArgument { get; }

    public override string ToString() => $"{MethodName}@{Time}";
}
