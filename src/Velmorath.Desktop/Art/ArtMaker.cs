using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velmorath.Desktop;

/// <summary>
/// Makes a scene's art at a density, off the draw thread: read back from the cache when it was kept, else
/// parsed and rasterised from the SVGs and packed, then kept for the next time. On a cache hit the SVG and
/// Skia libraries are never loaded: all that touches them sits behind <see cref="Rasterise"/>.
/// </summary>
internal sealed class ArtMaker(ArtManifest manifest, string artRoot, AtlasCache cache)
{
    /// <summary>Rows below the last canvas page's sprites left for the UI's glyphs.</summary>
    public const int GlyphRows = 2 * UiFonts.BandRows;

    public MadeArt Make(ArtSet set)
    {
        var took = Stopwatch.StartNew();
        var entries = SceneArt.Entries(manifest, set.Folders);
        var key = ArtKey.For(artRoot, set.Folders, entries, set.PixelsPerUnit, GlyphRows);
        if (cache.TryRead(key) is { } kept) return new MadeArt(kept, [], $"read from the cache in {took.ElapsedMilliseconds} ms", set, Task.CompletedTask);
        var (atlas, errors) = Rasterise(entries, set.PixelsPerUnit);
        var how = $"rasterised in {took.ElapsedMilliseconds} ms";
        // Art with a broken file is not kept, so the file is reported on every run until it is mended.
        var keeping = errors.Count == 0 ? Task.Run(() => cache.Write(key, atlas)) : Task.CompletedTask;
        return new MadeArt(atlas, errors, how, set, keeping);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private (ArtAtlas Atlas, IReadOnlyList<string> Errors) Rasterise(IReadOnlyList<ArtEntry> entries, float pixelsPerUnit)
    {
        using var svg = SvgArt.Parse(entries, artRoot);
        return (ArtAtlas.Pack(svg.Rasterize(pixelsPerUnit), GlyphRows), svg.Errors);
    }
}
