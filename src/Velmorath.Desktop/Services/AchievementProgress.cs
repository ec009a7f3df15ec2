namespace Velmorath.Desktop;

/// <summary>How far an achievement is, 0 to 100, and when it reached 100.</summary>
internal readonly record struct AchievementProgress(double Percent, DateTimeOffset? Completed)
{
    public const double Complete = 100;

    public static readonly AchievementProgress None = new(0, null);
}
