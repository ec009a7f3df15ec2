/*
 * Checks the pixel size chosen for a sprite, the density it is drawn at, and the bytes that come
 * out of rasterising a small two-colour picture.
 */
using Svg.Skia;

namespace Velmorath.Desktop.Tests.Art;

public class SvgRasterizerTests
{
    /// <summary>
    /// Sizes round up: 0.62 × 102.857 is 63.8 and gives 64. 40 × 10 at 100 would be 4000 × 1000, so
    /// both sides shrink by 0.511 to 2044 × 511; a tiny sprite still gets one pixel.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 100f, 100, 100)]
    [InlineData(0.62f, 1.15f, 102.857f, 64, 119)]
    [InlineData(40f, 10f, 100f, 2044, 511)]
    [InlineData(0.001f, 0.001f, 100f, 1, 1)]
    public void Sprites_get_the_window_density_capped_on_the_longer_side(float w, float h, float ppu, int pw, int ph) =>
        Assert.Equal((pw, ph), SvgRasterizer.PixelSize(new Vec2(w, h), ppu));

    [Fact]
    public void The_density_is_the_view_height_over_the_visible_world_height() =>
        Assert.Equal(720f / 7f, SvgRasterizer.PixelsPerUnit(3.5f, 720));

    [Fact]
    public void The_picture_is_stretched_to_the_size_asked_in_premultiplied_rgba()
    {
        // Left half opaque red, right half half-transparent blue.
        using var svg = new SKSvg();
        var picture = svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" width="20" height="10">
              <rect x="0" y="0" width="10" height="10" fill="#ff0000"/>
              <rect x="10" y="0" width="10" height="10" fill="#0000ff" fill-opacity="0.5"/>
            </svg>
            """)!;
        var image = SvgRasterizer.Rasterize("t", picture, 8, 2);
        Assert.Equal((8, 2, 8 * 2 * 4), (image.Width, image.Height, image.Pixels.Length));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, image.Pixels[0..4]);
        var right = image.Pixels[(7 * 4)..(8 * 4)];
        Assert.InRange(right[3], 126, 129);
        // Premultiplied blue equals the alpha; straight colour would have left it at 255.
        Assert.Equal(right[3], right[2]);
        Assert.Equal(0, right[0]);
    }
}
