namespace Velmorath.Engine;

/// <summary>The one check for a span of game time handed in by a caller: a delay, a period or a wait.</summary>
internal static class GameSeconds
{
    /// <summary>
    /// A negative span counts as zero (at once); NaN or an infinity throws <see cref="ArgumentOutOfRangeException"/>,
    /// because a call due at "never" or at an undefined time would stay pending for the rest of the game.
    /// </summary>
    public static float Span(float seconds, string paramName)
    {
        if (!float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(paramName, seconds, "a span of game time must be a finite number of seconds");
        return Math.Max(seconds, 0f);
    }
}
