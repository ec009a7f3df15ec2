using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The hill watch is a place of its own: its country and haze, not the border pass's.</summary>
public sealed class HillLevelLookTests
{
    [Fact]
    public void The_hill_draws_a_backdrop_of_its_own_and_none_of_the_border_passes()
    {
        var hill = Backdrop(ContentScenes.HillLevel);
        Assert.NotEmpty(hill);
        Assert.Empty(hill.Intersect(Backdrop(ContentScenes.BorderLevel)));
    }

    /// <summary>Each row's haze draws first on its row's layer, so it pales everything farther back and nothing nearer.</summary>
    [Fact]
    public void Haze_lies_over_the_farther_rows_and_under_the_nearer()
    {
        using var host = ContentScene.Load(ContentScenes.HillLevel);
        var layers = host.Runtime.SortingLayers;
        var hazes = host.ActiveScene.FindAll<SpriteRenderer>().Where(r => r.Sprite?.Key == "battle/hill-haze").ToList();

        Assert.Equal([BattleSortingLayers.MidRow, BattleSortingLayers.Field], hazes.Select(h => h.SortingLayerName).Order(Comparer<string>.Create((a, b) => layers.IndexOf(a) - layers.IndexOf(b))));
        foreach (var haze in hazes)
        {
            var others = host.ActiveScene.FindAll<SpriteRenderer>().Where(r => r != haze && r.SortingLayerName == haze.SortingLayerName);
            Assert.All(others, r => Assert.True(r.SortingOrder > haze.SortingOrder, $"{r.Object.Name} draws under the haze on {haze.SortingLayerName}"));
        }
    }

    private static HashSet<string> Backdrop(string scene)
    {
        using var host = ContentScene.Load(scene);
        return host.ActiveScene.FindAll<SpriteRenderer>()
            .Where(r => r.SortingLayerName == BattleSortingLayers.Backdrop && r.Sprite is not null)
            .Select(r => r.Sprite!.Key).ToHashSet();
    }
}
