/*
 * Checks how a 16:9 view is fitted into a window, and how points and rectangles are converted
 * against that fitted view. Expected values are worked out by hand.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Hosting;

public class LetterboxTests
{
    /// <summary>
    /// A 1600 × 720 window is too wide, so the height decides: 720 × 16 / 9 = 1280, leaving (1600 −
    /// 1280) / 2 = 160 at each side. An empty window must give an empty view.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1600, 720, 160, 0, 1280, 720)]
    [InlineData(1280, 1000, 0, 140, 1280, 720)]
    [InlineData(800, 600, 0, 75, 800, 450)]
    [InlineData(1001, 563, 0, 0, 1001, 563)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int windowW, int windowH, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));

    /// <summary>
    /// The view starts at x = 160 and is 720 high, so (100, 700) gives 100 − 160 = −60 and 720 −
    /// 700 = 20. Points on the bars are not clamped.
    /// </summary>
    [Theory]
    [InlineData(160f, 720f, 0f, 0f)]
    [InlineData(160f, 0f, 0f, 720f)]
    [InlineData(800f, 360f, 640f, 360f)]
    [InlineData(100f, 700f, -60f, 20f)]
    public void Window_pixels_map_into_the_view_with_y_up_from_the_bottom_left(float wx, float wy, float vx, float vy) =>
        Assert.Equal(new Vec2(vx, vy), Letterbox.Fit(1600, 720).WindowToView(wx, wy));

    [Fact]
    public void Screen_rectangles_flip_to_top_down_within_the_view()
    {
        var view = Letterbox.Fit(800, 600); // 800 × 450, with bars above and below
        // The new top is 450 − 20 − 80 = 350, measured inside the view, so the 75-pixel bar is not
        // added.
        Assert.Equal(new Rect(100, 350, 200, 80), view.ScreenToDrawing(new Rect(100, 20, 200, 80)));
    }
}
