namespace Velmorath.Content;

/// <summary>Designer values that change from day to day of a level type, the first day's first.</summary>
internal static class ByDay
{
    /// <summary>The value of <paramref name="day"/>; days past the last keep the last's, as the endless level's numbers climb past six.</summary>
    public static T Of<T>(IReadOnlyList<T> values, int day) => values[Math.Clamp(day, 1, values.Count) - 1];
}
