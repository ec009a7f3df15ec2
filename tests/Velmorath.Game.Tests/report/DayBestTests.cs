using Velmorath.Engine;

namespace Velmorath.Game.Tests.Report;

public sealed class DayBestTests
{
    private const InterLevelManager.LevelType Fort = InterLevelManager.LevelType.FortLevel;

    /// <summary>
    /// Battles of fort day 3 in turn (score, seconds of a won battle or none, accuracy or none) and the best each
    /// leaves: each figure is raised only by a battle that beats it, a lost battle keeps the time.
    /// </summary>
    public static TheoryData<(int Score, int? Seconds, int? Accuracy)[], DayBest> Battles => new()
    {
        { [(12, 90, 40)], new DayBest(12, 90, 40) },
        { [(12, 90, 40), (8, 120, 30)], new DayBest(12, 90, 40) },
        { [(12, 90, 40), (15, null, 35)], new DayBest(15, 90, 40) },
        { [(12, 90, 40), (10, 70, 55)], new DayBest(12, 70, 55) },
        { [(3, null, null)], new DayBest(3, null, null) },
        { [(0, null, null), (0, 200, 0)], new DayBest(0, 200, 0) },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_days_best_is_raised_only_by_a_better_battle(
        (int Score, int? Seconds, int? Accuracy)[] battles, DayBest expected)
    {
        var settings = new MemoryStoredSettings();
        foreach (var (score, seconds, accuracy) in battles) DayBest.Raise(settings, Fort, 3, new DayBest(score, seconds, accuracy));
        Assert.Equal(expected, DayBest.Read(settings, Fort, 3));
        // Another day, and the same day of another type, have none.
        Assert.True(DayBest.Read(settings, Fort, 4).IsEmpty);
        Assert.True(DayBest.Read(settings, InterLevelManager.LevelType.HillShooter, 3).IsEmpty);
    }

    /// <summary>An old save has no such keys; a foreign one may hold figures no battle gives: both read as no best.</summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(-4, 0, 101)]
    [InlineData(-1, -30, -1)]
    public void Missing_or_impossible_stored_figures_read_as_no_best(int? score, int? seconds, int? accuracy)
    {
        var settings = new MemoryStoredSettings();
        if (score is { } s) settings.SetInt("Best.FortLevel.3.Score", s);
        if (seconds is { } t) settings.SetInt("Best.FortLevel.3.Seconds", t);
        if (accuracy is { } a) settings.SetInt("Best.FortLevel.3.Accuracy", a);
        Assert.Equal(DayBest.None, DayBest.Read(settings, Fort, 3));
        // A battle then stands as the best.
        Assert.Equal(new DayBest(5, 80, 20), DayBest.Raise(settings, Fort, 3, new DayBest(5, 80, 20)));
    }
}
