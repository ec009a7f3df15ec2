/*
 * Runs AttractBattle.Choose over many seeds for each stored progress and compares the distinct
 * picks with the battles expected.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Autoplay;

public sealed class AttractBattleTests
{
    [Theory]
    // stored progress ("Key=value", comma-separated), and the battles the show may pick ("type:day"; empty: none)
    [InlineData("", "")]
    [InlineData("BorderLevel=1", "")]
    [InlineData("BorderLevel=4", "BorderLevel:4")]
    [InlineData("BorderLevel=7, AssasinLevel=2", "AssasinLevel:2, BorderLevel:6")]
    [InlineData("BorderLevel=1, HillLevel=3, FortLevel=1", "FortLevel:1, HillShooter:3")]
    public void The_show_is_the_highest_open_day_of_an_open_type_and_never_the_tutorial(string progress, string battles)
    {
        var settings = new MemoryStoredSettings();
        // Without RemoveEmptyEntries, empty progress would give one blank item, and reading past
        // its '=' would throw.
        foreach (var item in progress.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            settings.SetInt(item.Split('=')[0], int.Parse(item.Split('=')[1]));

        // Enough seeds for each open type to turn up, since one never picked fails the row.
        var picked = Enumerable.Range(1, 30).Select(seed => AttractBattle.Choose(settings, new Rand(seed)))
            .Select(b => b is { } battle ? $"{battle.Type}:{battle.Day}" : null).ToList();

        // Picks are sorted as text, so a row lists its battles in that order; a single null pick
        // would also break the match.
        if (battles == "") Assert.All(picked, Assert.Null);
        else Assert.Equal(battles, string.Join(", ", picked.Distinct().Order()));
    }
}
