using Velmorath.Content;

namespace Velmorath.Desktop.Tests.Art;

/// <summary>The art loader asks every frame which art the active scene wants; the answer is worked out only when the question changes.</summary>
public class WantedArtTests
{
    [Fact]
    public void Asking_again_for_the_same_scene_and_height_allocates_nothing()
    {
        var wanted = new WantedArt();
        var first = wanted.For(ContentScenes.BorderLevel, 720);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = wanted.For(ContentScenes.BorderLevel, 720);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
    }

    [Theory]
    [InlineData(ContentScenes.BorderLevel, 720, ContentScenes.BorderLevel, 1080)]
    [InlineData(ContentScenes.BorderLevel, 720, ContentScenes.Title, 720)]
    public void Another_scene_or_height_gets_its_own_art(string scene, int height, string next, int nextHeight)
    {
        var wanted = new WantedArt();
        wanted.For(scene, height);
        var set = wanted.For(next, nextHeight);
        Assert.True(set.Same(ArtSet.For(next, nextHeight)));
        Assert.False(set.Same(ArtSet.For(scene, height)));
    }
}
