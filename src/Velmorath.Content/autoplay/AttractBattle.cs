using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>Which battle the title shows for attract: the highest open day of one of the open level types, picked at random.</summary>
public static class AttractBattle
{
    /// <summary>The types played by day; the border's day 1 is the tutorial, a lesson that ends by loading day 2 rather than on an end panel, so it is never shown.</summary>
    private static readonly ImmutableArray<InterLevelManager.LevelType> Numbered =
    [
        InterLevelManager.LevelType.BorderLevel,
        InterLevelManager.LevelType.HillShooter,
        InterLevelManager.LevelType.FortLevel,
        InterLevelManager.LevelType.AssasinLevel,
    ];

    /// <summary>A battle the player has opened, or null when the stored progress has opened none beyond the tutorial.</summary>
    public static (InterLevelManager.LevelType Type, int Day)? Choose(IStoredSettings settings, Rand rand)
    {
        var open = Numbered
            .Select(type => (Type: type, Day: Math.Min(LevelProgress.Of(settings, type), LevelProgress.DaysPerType)))
            .Where(b => b.Day >= (b.Type == InterLevelManager.LevelType.BorderLevel ? 2 : 1))
            .ToList();
        return open.Count == 0 ? null : open[rand.Range(0, open.Count)];
    }
}
