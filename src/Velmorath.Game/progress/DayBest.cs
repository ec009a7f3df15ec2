using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Progress;

/// <summary>
/// A day's best battle so far, kept with the stored settings under keys beginning <c>Best.</c>, the level type and
/// the day: the highest score, the shortest won battle (whole seconds) and the best accuracy (percent). Each figure
/// is raised only by a battle that beats it. A missing key, or a value no battle could give, reads as no best yet.
/// </summary>
public sealed record DayBest(int? Score, int? Seconds, int? Accuracy)
{
    public static readonly DayBest None = new(null, null, null);

    public bool IsEmpty => this == None;

    public static DayBest Read(IStoredSettings settings, InterLevelManager.LevelType type, int level)
    {
        var key = Key(type, level);
        return new DayBest(
            read(settings, key + "Score", 0, int.MaxValue),
            read(settings, key + "Seconds", 1, int.MaxValue),
            read(settings, key + "Accuracy", 0, 100));
    }

    /// <summary>Keeps what <paramref name="battle"/> beats of the stored best, and returns the best as it stands now.</summary>
    public static DayBest Raise(IStoredSettings settings, InterLevelManager.LevelType type, int level, DayBest battle)
    {
        var before = Read(settings, type, level);
        var after = new DayBest(
            Math.Max(battle.Score ?? int.MinValue, before.Score ?? int.MinValue) is var s and >= 0 ? s : null,
            battle.Seconds is { } t && (before.Seconds is not { } b || t < b) ? t : before.Seconds,
            Math.Max(battle.Accuracy ?? -1, before.Accuracy ?? -1) is var a and >= 0 ? a : null);
        var key = Key(type, level);
        write(settings, key + "Score", before.Score, after.Score);
        write(settings, key + "Seconds", before.Seconds, after.Seconds);
        write(settings, key + "Accuracy", before.Accuracy, after.Accuracy);
        return after;
    }

    /// <summary>Whole seconds as minutes and seconds, "1:05".</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>The figures there are, in one short line: "12 · 1:05 · 60 %"; empty when there is no best yet.</summary>
    public string Line() => string.Join(" · ",
        new[] { Score?.ToString(), Seconds is { } s ? Clock(s) : null, Accuracy is { } a ? a + " %" : null }.OfType<string>());

    private static string Key(InterLevelManager.LevelType type, int level) => $"Best.{type}.{level}.";

    private static int? read(IStoredSettings settings, string key, int min, int max) =>
        settings.HasKey(key) && settings.GetInt(key) is var v && v >= min && v <= max ? v : null;

    private static void write(IStoredSettings settings, string key, int? before, int? after)
    {
        if (after is { } value && value != before) settings.SetInt(key, value);
    }
}
