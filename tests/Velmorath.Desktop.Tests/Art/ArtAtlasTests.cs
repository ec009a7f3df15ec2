/*
 * Packs made-up sprites with ArtAtlas.Pack and checks the pages that come back: copied pixels,
 * padding, the split between canvas and world, free glyph rows and page count. Distinct fills a
 * sprite with a known byte pattern, and the two Pixel helpers read sprite and page alike, so the
 * copy can be compared pixel by pixel. The first three tests share Sprites and only read it; the
 * last makes blank squares, as it looks at sizes alone.
 */
using System.Runtime.InteropServices;

namespace Velmorath.Desktop.Tests.Art;

public class ArtAtlasTests
{
    /// <summary>A sprite whose every pixel is different, so a misplaced copy shows.</summary>
    private static RasterImage Distinct(string key, int width, int height, byte seed)
    {
        var pixels = new byte[width * height * 4];
        // Bytes climb by 7 and wrap at 256, so with seed 1 the first pixel is 1, 8, 15, 22 and the
        // next 29, 36, 43, 50: a copy shifted by one pixel shows.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(seed + i * 7);
        return new RasterImage(key, width, height, pixels);
    }

    /// <summary>
    /// Reads the four channel bytes as one uint, so a single comparison covers colour and alpha.
    /// Rows lie one after another, hence y * Width + x.
    /// </summary>
    private static uint Pixel(AtlasPage page, int x, int y) => MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan())[y * page.Width + x];

    private static uint Pixel(RasterImage image, int x, int y) => MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan())[y * image.Width + x];

    /// <summary>
    /// The key's prefix decides the group: "ui/" goes to the canvas page, the rest to the world's,
    /// so both kinds must stay in this list.
    /// </summary>
    private static readonly RasterImage[] Sprites =
    [
        Distinct("battle/wall", 40, 30, 1), Distinct("ui/battle/button", 25, 12, 2), Distinct("effects/spark", 3, 5, 3),
        Distinct("ui/battle/lock", 9, 9, 4), Distinct("characters/head", 16, 18, 5),
    ];

    [Fact]
    public void Each_sprite_region_holds_its_pixels_and_its_padding_repeats_its_edge()
    {
        var atlas = ArtAtlas.Pack(Sprites, glyphRows: 0);
        foreach (var image in Sprites)
        {
            // The region leaves the padding out, so r.X - 1 is already a padding pixel.
            var (pageIndex, r) = atlas.Regions[image.Key];
            var page = atlas.Pages[pageIndex];
            Assert.Equal((image.Width, image.Height), (r.Width, r.Height));
            for (var y = -ArtAtlas.Padding; y < image.Height + ArtAtlas.Padding; y++)
                for (var x = -ArtAtlas.Padding; x < image.Width + ArtAtlas.Padding; x++)
                {
                    // Inside, the sprite itself; in the padding, the nearest edge pixel, as a clamped texture samples.
                    var expected = Pixel(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
                    Assert.True(expected == Pixel(page, r.X + x, r.Y + y), $"{image.Key} at ({x}, {y})");
                }
        }
    }

    [Fact]
    public void Canvas_art_and_world_art_lie_on_separate_pages_each_with_a_white_pixel()
    {
        var atlas = ArtAtlas.Pack(Sprites, glyphRows: 0);
        // The white pixel's page joins the set, so a single entry proves that it shares the page
        // of its group's sprites.
        var canvasPages = Sprites.Where(s => s.Key.StartsWith("ui/", StringComparison.Ordinal)).Select(s => atlas.Regions[s.Key].Page).Append(atlas.CanvasPixel.Page).ToHashSet();
        var worldPages = Sprites.Where(s => !s.Key.StartsWith("ui/", StringComparison.Ordinal)).Select(s => atlas.Regions[s.Key].Page).Append(atlas.WorldPixel.Page).ToHashSet();

        Assert.Single(canvasPages);
        Assert.Single(worldPages);
        Assert.NotEqual(canvasPages.Single(), worldPages.Single());
        foreach (var (page, r) in new[] { atlas.WorldPixel, atlas.CanvasPixel })
        {
            Assert.Equal((1, 1), (r.Width, r.Height));
            // The bound is inclusive because the sprite is one pixel wide: offsets from -Padding
            // to Padding cover it and its padding on both sides.
            for (var y = -ArtAtlas.Padding; y <= ArtAtlas.Padding; y++)
                for (var x = -ArtAtlas.Padding; x <= ArtAtlas.Padding; x++)
                    Assert.Equal(uint.MaxValue, Pixel(atlas.Pages[page], r.X + x, r.Y + y));
        }
    }

    [Fact]
    public void The_canvas_page_keeps_full_width_rows_free_for_glyphs_below_its_sprites()
    {
        var atlas = ArtAtlas.Pack(Sprites, glyphRows: 100);
        var page = atlas.Pages[atlas.GlyphPage];

        Assert.Equal(atlas.CanvasPixel.Page, atlas.GlyphPage);
        Assert.Equal((ArtAtlas.GlyphWidth, atlas.GlyphTop + 100), (page.Width, page.Height));
        Assert.All(atlas.Regions.Values.Where(r => r.Page == atlas.GlyphPage), r => Assert.True(r.Source.Bottom + ArtAtlas.Padding <= atlas.GlyphTop));
        // Four bytes a pixel turn the row GlyphTop into a byte offset; from there to the end the
        // page must still be blank.
        Assert.All(page.Pixels[(atlas.GlyphTop * page.Width * 4)..], b => Assert.Equal(0, b));
    }

    /// <summary>World sprites 500 pixels square: 16 fit a 2048-pixel page with their padding, 36 a 3072-pixel one, 64 a 4096-pixel one.</summary>
    [Theory]
    [InlineData(16, 1)]
    [InlineData(30, 1)]
    [InlineData(60, 1)]
    [InlineData(100, 2)]
    public void A_group_goes_on_the_fewest_pages_a_page_side_allows_each_trimmed_close_to_its_sprites(int sprites, int pages)
    {
        const int side = 500 + 2 * ArtAtlas.Padding;
        var atlas = ArtAtlas.Pack([.. Enumerable.Range(0, sprites).Select(i => new RasterImage($"battle/stone{i}", 500, 500, new byte[500 * 500 * 4]))], glyphRows: 0);
        // The canvas page's index serves as the count of world pages, which holds only while world
        // pages come first in the list.
        var world = atlas.Pages.Take(atlas.CanvasPixel.Page).ToList();

        Assert.Equal(pages, world.Count);
        Assert.All(world, p => Assert.True(p.Width <= ArtAtlas.PageSize && p.Height <= ArtAtlas.PageSize));
        // The pages must hold at least the padded squares and may waste at most a tenth on top,
        // which fails if a page is left untrimmed.
        Assert.InRange(world.Sum(p => (long)p.Width * p.Height), sprites * side * side, sprites * side * side * 11L / 10);
        Assert.All(atlas.Regions.Values, r => Assert.True(r.Source.Right + ArtAtlas.Padding <= atlas.Pages[r.Page].Width && r.Source.Bottom + ArtAtlas.Padding <= atlas.Pages[r.Page].Height));
    }
}
