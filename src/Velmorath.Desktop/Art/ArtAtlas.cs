using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Velmorath.Content;

namespace Velmorath.Desktop;

/// <summary>
/// Rasterised sprites packed into pages, each sprite's edge pixels repeated into its padding so linear
/// sampling at its border sees what a texture of its own (clamped) would show. Canvas art (keys under
/// "ui/") and world art go on separate pages, so each pass draws from one page; each group also holds a
/// white pixel for plain rectangles, and the last canvas page keeps rows below its sprites free for glyphs.
/// Within a group, pages follow the drawing order (<see cref="DrawBands"/>), so a frame changes page only a few times.
/// Art both passes draw (<see cref="TwoPassArt"/>) goes in both groups: its own, and a copy in the other's.
/// </summary>
internal sealed class ArtAtlas
{
    /// <summary>The largest page side: within the texture size every OpenGL 3 device takes.</summary>
    public const int PageSize = 4096;

    /// <summary>
    /// The page sides a group is packed at, the one taken that needs the fewest pages (then the fewest pixels):
    /// 720-pixel art packs tightest on 2048-pixel pages, while a 1080-pixel window's interleaved art and its UI
    /// each need a larger page to stay on one.
    /// </summary>
    private static readonly ImmutableArray<int> PageSides = [2048, 3072, PageSize];

    /// <summary>The glyph rows are at least this wide, however narrow the sprites above them.</summary>
    public const int GlyphWidth = 2048;

    public const int Padding = 2;
    public const string CanvasPrefix = "ui/";

    /// <summary>Part of a kept atlas's cache key: raise it whenever packing places sprites otherwise, so no older layout is read back.</summary>
    public const int LayoutVersion = 3;

    private static readonly RasterImage WhitePixel = new("", 1, 1, [255, 255, 255, 255]);
    private static readonly FrozenSet<string> DrawnByBoth = TwoPassArt.Keys.ToFrozenSet(StringComparer.Ordinal);

    private readonly Dictionary<string, (int Page, Rectangle Source)> _regions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Page, Rectangle Source)> _copies = new(StringComparer.Ordinal);

    private ArtAtlas(IReadOnlyList<RasterImage> images, int glyphRows)
    {
        var world = images.Where(i => !IsCanvas(i.Key) || DrawnByBoth.Contains(i.Key)).Prepend(WhitePixel).ToList();
        var canvas = images.Where(i => IsCanvas(i.Key) || DrawnByBoth.Contains(i.Key)).Prepend(WhitePixel).ToList();
        var pages = new List<AtlasPage>();
        WorldPixel = Place(world, pages, 0, canvasArt: false);
        CanvasPixel = Place(canvas, pages, glyphRows, canvasArt: true);
        GlyphPage = pages.Count - 1;
        GlyphTop = pages[^1].Height - glyphRows;
        Pages = pages;
    }

    /// <summary>An atlas as packed before, read back from the cache.</summary>
    public ArtAtlas(IReadOnlyList<AtlasPage> pages, Dictionary<string, (int Page, Rectangle Source)> regions, Dictionary<string, (int Page, Rectangle Source)> copies, (int, Rectangle) worldPixel, (int, Rectangle) canvasPixel, int glyphPage, int glyphTop)
    {
        (Pages, _regions, _copies, WorldPixel, CanvasPixel, GlyphPage, GlyphTop) = (pages, regions, copies, worldPixel, canvasPixel, glyphPage, glyphTop);
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>A white pixel on a world page and on a canvas page.</summary>
    public (int Page, Rectangle Source) WorldPixel { get; }

    public (int Page, Rectangle Source) CanvasPixel { get; }

    /// <summary>The page whose rows from <see cref="GlyphTop"/> down are left for glyphs.</summary>
    public int GlyphPage { get; }

    public int GlyphTop { get; }

    public IReadOnlyDictionary<string, (int Page, Rectangle Source)> Regions => _regions;

    /// <summary>The copies of art both passes draw, each on the pages of the pass it is not at home in.</summary>
    public IReadOnlyDictionary<string, (int Page, Rectangle Source)> Copies => _copies;

    public static ArtAtlas Pack(IReadOnlyList<RasterImage> images, int glyphRows) => new(images, glyphRows);

    public static bool IsCanvas(string key) => key.StartsWith(CanvasPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Packs one group (the canvases' art, else the world's) onto new pages after <paramref name="pages"/>,
    /// the other group's art in it as copies; returns where its white pixel went.
    /// </summary>
    private (int Page, Rectangle Source) Place(List<RasterImage> group, List<AtlasPage> pages, int extraRowsOnLast, bool canvasArt)
    {
        var sizes = group.Select(i => (i.Width, i.Height)).ToList();
        var bands = group.Select(i => DrawBands.Of(i.Key)).ToList();
        var layout = PageSides.Select(side => AtlasPacker.Pack(sizes, bands, side, Padding)).MinBy(l => (l.Pages.Count, l.Pages.Sum(p => (long)p.Width * p.Height)))!;
        var first = pages.Count;
        for (var p = 0; p < layout.Pages.Count; p++)
        {
            var (w, h) = layout.Pages[p];
            // Glyphs get rows of their own below the last page's sprites.
            if (p == layout.Pages.Count - 1 && extraRowsOnLast > 0) (w, h) = (Math.Max(w, GlyphWidth), h + extraRowsOnLast);
            pages.Add(new AtlasPage(w, h, new byte[w * h * 4]));
        }
        for (var i = 0; i < group.Count; i++)
        {
            var at = layout.Placements[i];
            var page = pages[first + at.Page];
            Blit(group[i], page, at.X, at.Y);
            if (i == 0) continue;
            var regions = IsCanvas(group[i].Key) == canvasArt ? _regions : _copies;
            regions[group[i].Key] = (first + at.Page, new Rectangle(at.X, at.Y, group[i].Width, group[i].Height));
        }
        var pixel = layout.Placements[0];
        return (first + pixel.Page, new Rectangle(pixel.X, pixel.Y, 1, 1));
    }

    /// <summary>Copies the image to (x, y) and repeats its outermost rows and columns into the padding around it.</summary>
    private static void Blit(RasterImage image, AtlasPage page, int x, int y)
    {
        var source = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan());
        var (w, h) = (image.Width, image.Height);
        for (var row = -Padding; row < h + Padding; row++)
        {
            var from = source.Slice(Math.Clamp(row, 0, h - 1) * w, w);
            var to = target.Slice((y + row) * page.Width + x - Padding, w + 2 * Padding);
            to[..Padding].Fill(from[0]);
            from.CopyTo(to[Padding..]);
            to[(Padding + w)..].Fill(from[w - 1]);
        }
    }
}
