/*
 * Turns a packed atlas into the body of a cache file and back, while CacheFile supplies the
 * header, key check and checksum around it. Writing and reading go through the same fields in the
 * same order: page sizes, the two pixel spots, the glyph position, both sprite tables, then the
 * packed pages. Sizes come first because each later spot is checked against them. Pages are packed
 * and unpacked in parallel, but the stream itself is only touched in sequence.
 */
using Microsoft.Xna.Framework;

namespace Velmorath.Desktop;

/// <summary>
/// Packed atlases (pages and where each sprite lies on them) kept in cache files. Every count, length and
/// rectangle read is checked against what a page can hold before it is used.
/// </summary>
internal sealed class AtlasCache(CacheFile file)
{
    private const int MaxPages = 64;
    /// <summary>
    /// Keeps the byte count of a page within an int: 4 * 16384 * 16384 is 1,073,741,824.
    /// </summary>
    private const int MaxPageSide = 16384;
    private const int MaxRegions = 1 << 16;
    private const int MaxKeyLength = 512;

    public ArtAtlas? TryRead(byte[] key) => file.TryRead(key, Read);

    public void Write(byte[] key, ArtAtlas atlas) => file.Write(key, writer => Write(writer, atlas));

    /// <summary>
    /// A change to the order or type of anything written here needs the same change in Read and a
    /// new CacheFile.FormatVersion, or files already kept would pass the header check and be
    /// misread.
    /// </summary>
    private static void Write(BinaryWriter writer, ArtAtlas atlas)
    {
        var packed = new byte[atlas.Pages.Count][];
        // Each worker fills only its own page's slot, so the pages can then be written in order
        // whichever finishes first.
        Parallel.For(0, packed.Length, p => packed[p] = PageCodec.Pack(atlas.Pages[p].Pixels));
        writer.Write(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
        {
            writer.Write(page.Width);
            writer.Write(page.Height);
        }
        WriteSpot(writer, atlas.WorldPixel);
        WriteSpot(writer, atlas.CanvasPixel);
        writer.Write(atlas.GlyphPage);
        writer.Write(atlas.GlyphTop);
        WriteRegions(writer, atlas.Regions);
        WriteRegions(writer, atlas.Copies);
        foreach (var bytes in packed)
        {
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
    }

    private static ArtAtlas Read(BinaryReader reader)
    {
        // At least one page is required, since the spots and the glyph page below must each name
        // one.
        var sizes = new (int Width, int Height)[Count(reader, 1, MaxPages, "pages")];
        for (var p = 0; p < sizes.Length; p++) sizes[p] = (Count(reader, 1, MaxPageSide, "page width"), Count(reader, 1, MaxPageSide, "page height"));
        var worldPixel = ReadSpot(reader, sizes);
        var canvasPixel = ReadSpot(reader, sizes);
        var glyphPage = Count(reader, 0, sizes.Length - 1, "glyph page");
        var glyphTop = Count(reader, 0, sizes[glyphPage].Height, "glyph rows");
        var regions = ReadRegions(reader, sizes);
        var copies = ReadRegions(reader, sizes);
        var packed = new byte[sizes.Length][];
        for (var p = 0; p < packed.Length; p++)
        {
            var length = Count(reader, 1, int.MaxValue, "page bytes");
            // Checked before ReadBytes, so a wrong length cannot ask for a huge array or come back
            // as a short one.
            if (length > reader.BaseStream.Length - reader.BaseStream.Position) throw new EndOfStreamException();
            packed[p] = reader.ReadBytes(length);
        }
        var pages = new AtlasPage[sizes.Length];
        var damage = new string?[sizes.Length];
        Parallel.For(0, pages.Length, p =>
        {
            // Caught inside the worker because Parallel.For would wrap it in an
            // AggregateException, which CacheFile.TryRead does not catch.
            try
            {
                pages[p] = new AtlasPage(sizes[p].Width, sizes[p].Height, PageCodec.Unpack(packed[p], 4 * sizes[p].Width * sizes[p].Height));
            }
            catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
            {
                damage[p] = $"page {p}: {(ex is EndOfStreamException ? "fewer pixels than its size" : ex.Message)}";
            }
        });
        // Reports the damaged page with the lowest number, whichever worker failed first.
        if (damage.FirstOrDefault(d => d is not null) is { } first) throw new InvalidDataException(first);
        return new ArtAtlas(pages, regions, copies, worldPixel, canvasPixel, glyphPage, glyphTop);
    }

    private static void WriteRegions(BinaryWriter writer, IReadOnlyDictionary<string, (int Page, Rectangle Source)> regions)
    {
        writer.Write(regions.Count);
        foreach (var (key, spot) in regions)
        {
            writer.Write(key);
            WriteSpot(writer, spot);
        }
    }

    private static Dictionary<string, (int Page, Rectangle Source)> ReadRegions(BinaryReader reader, (int Width, int Height)[] sizes)
    {
        var regions = new Dictionary<string, (int Page, Rectangle Source)>(StringComparer.Ordinal);
        for (var count = Count(reader, 0, MaxRegions, "sprites"); count > 0; count--)
        {
            var key = reader.ReadString();
            if (key.Length is 0 or > MaxKeyLength) throw new InvalidDataException("a sprite key of no or too great length");
            if (!regions.TryAdd(key, ReadSpot(reader, sizes))) throw new InvalidDataException($"sprite '{key}' twice");
        }
        return regions;
    }

    private static void WriteSpot(BinaryWriter writer, (int Page, Rectangle Source) spot)
    {
        writer.Write(spot.Page);
        writer.Write(spot.Source.X);
        writer.Write(spot.Source.Y);
        writer.Write(spot.Source.Width);
        writer.Write(spot.Source.Height);
    }

    /// <summary>A sprite's page and rectangle, which must lie wholly on that page.</summary>
    private static (int Page, Rectangle Source) ReadSpot(BinaryReader reader, (int Width, int Height)[] sizes)
    {
        var page = Count(reader, 0, sizes.Length - 1, "page of a sprite");
        var (w, h) = sizes[page];
        var x = Count(reader, 0, w - 1, "sprite left");
        var y = Count(reader, 0, h - 1, "sprite top");
        // Arguments are evaluated left to right, so width is read before height, as WriteSpot
        // wrote them. On a page 100 wide, a left of 90 allows widths 1 to 10.
        return (page, new Rectangle(x, y, Count(reader, 1, w - x, "sprite width"), Count(reader, 1, h - y, "sprite height")));
    }

    /// <summary>
    /// Both bounds are inclusive. The exception makes CacheFile.TryRead log the reason and return
    /// null, so the art is made again.
    /// </summary>
    private static int Count(BinaryReader reader, int least, int most, string what) =>
        reader.ReadInt32() is var n && n >= least && n <= most ? n : throw new InvalidDataException($"{what} {n} out of bounds");
}
