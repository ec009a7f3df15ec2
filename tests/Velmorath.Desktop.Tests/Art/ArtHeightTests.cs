/*
 * Checks that ArtLoader.ArtHeight rounds a view's height up to a step: 721 gives 900, while 360
 * still gives 720.
 */
namespace Velmorath.Desktop.Tests.Art;

public class ArtHeightTests
{
    [Theory]
    [InlineData(360, 720)]
    [InlineData(720, 720)]
    [InlineData(721, 900)]
    [InlineData(900, 900)]
    [InlineData(1080, 1080)]
    [InlineData(1081, 1260)]
    [InlineData(2160, 2160)]
    public void Art_is_made_for_the_next_step_at_or_above_the_view_never_below_the_default_window(int view, int art) =>
        Assert.Equal(art, ArtLoader.ArtHeight(view));
}
