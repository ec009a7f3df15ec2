namespace Velmorath.Engine;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null);

    /// <summary>
    /// Resume once <paramref name="seconds"/> of game time have passed (never in the same frame). A negative wait
    /// counts as 0; NaN or an infinity throws <see cref="ArgumentOutOfRangeException"/> (wait with <see cref="Until"/> for "never").
    /// </summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, GameSeconds.Span(seconds, nameof(seconds)), null);

    /// <summary>Resume in the first later frame in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    Until,
}
