namespace Velmorath.Game.Tests.Structure;

/// <summary>
/// Folders depend on each other one way, so each can be read and changed knowing only those below it.
/// A pair that uses each other both ways must be listed here, and the list is meant to shrink; nor may a longer
/// round of folders lead back to where it began.
/// </summary>
public sealed class FolderEdgeTests
{
    private static readonly (string, string)[] GameTwoWayAllowed =
    [
        // The weapons spend the inventory's ammunition; an upgrade resizes the weapons' clips and redraws their toggles.
        ("Players", "Progress"),
    ];

    [Fact]
    public void No_two_folders_of_the_game_use_each_other_but_the_listed_ones()
    {
        var graph = FolderGraph.Of(typeof(GameManager).Assembly, "Velmorath.Game");
        var found = graph.TwoWay().ToList();
        var unlisted = found.Where(pair => !GameTwoWayAllowed.Contains((pair.A, pair.B)))
            .Select(pair => $"{pair.A} <-> {pair.B}: {pair.AUsesB}; {pair.BUsesA}").ToList();
        Assert.True(unlisted.Count == 0, "Folders that use each other both ways:\n" + string.Join("\n", unlisted));
        var gone = GameTwoWayAllowed.Where(allowed => !found.Any(pair => (pair.A, pair.B) == allowed)).ToList();
        Assert.True(gone.Count == 0, "Listed, but no longer use each other both ways: " + string.Join(", ", gone));
    }

    [Fact]
    public void No_round_of_folders_of_the_game_leads_back_to_where_it_began_but_through_the_listed_pairs()
    {
        var round = FolderGraph.Of(typeof(GameManager).Assembly, "Velmorath.Game").Round(GameTwoWayAllowed);
        Assert.True(round.Count == 0, "Folders that use each other round a circle:\n" + string.Join("\n", round));
    }
}
