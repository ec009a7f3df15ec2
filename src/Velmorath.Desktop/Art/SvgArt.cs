using Svg.Skia;

namespace Velmorath.Desktop;

/// <summary>
/// A scene's SVG files, read and parsed (in parallel) into pictures. Parsing needs no window and no pixel
/// density, so it can run from the first moment of start-up; rasterising comes later and lets each
/// parsed picture go as soon as its pixels are made.
/// </summary>
internal sealed class SvgArt : IDisposable
{
    private readonly IReadOnlyList<ArtEntry> _entries;
    private readonly SKSvg?[] _svgs;
    private readonly List<string> _errors = new();

    private SvgArt(IReadOnlyList<ArtEntry> entries, string artRoot)
    {
        _entries = entries;
        _svgs = new SKSvg?[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            var e = entries[i];
            var svg = new SKSvg();
            try
            {
                if (svg.FromSvg(File.ReadAllText(Path.Combine(artRoot, e.File))) is { CullRect: { Width: > 0, Height: > 0 } })
                {
                    _svgs[i] = svg;
                    return;
                }
                Report($"art '{e.Key}' ({e.File}) is not a readable SVG with a size");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Report($"art '{e.Key}' ({e.File}) could not be read: {ex.Message}");
            }
            svg.Dispose();
        });
    }

    /// <summary>What went wrong with which file, for the log.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public static SvgArt Parse(IReadOnlyList<ArtEntry> entries, string artRoot) => new(entries, artRoot);

    /// <summary>Every readable sprite at <paramref name="pixelsPerUnit"/>, in the order given; the parsed SVGs are disposed on the way.</summary>
    public IReadOnlyList<RasterImage> Rasterize(float pixelsPerUnit)
    {
        var images = new RasterImage?[_entries.Count];
        Parallel.For(0, _entries.Count, i =>
        {
            if (_svgs[i] is not { Picture: { } picture } svg) return;
            var (w, h) = SvgRasterizer.PixelSize(_entries[i].Size, pixelsPerUnit);
            images[i] = SvgRasterizer.Rasterize(_entries[i].Key, picture, w, h);
            svg.Dispose();
            _svgs[i] = null;
        });
        return images.OfType<RasterImage>().ToList();
    }

    public void Dispose()
    {
        foreach (var svg in _svgs) svg?.Dispose();
        Array.Clear(_svgs);
    }

    private void Report(string error)
    {
        lock (_errors) _errors.Add(error);
    }
}
