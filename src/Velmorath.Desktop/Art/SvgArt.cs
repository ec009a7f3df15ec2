using Svg.Skia;

namespace Velmorath.Desktop;

/// <summary>
/// The manifest's SVG files, read and parsed (in parallel) into pictures. Parsing needs no window
/// and no pixel density, so it runs from the first moment of start-up; rasterising comes later.
/// </summary>
internal sealed class SvgArt : IDisposable
{
    private readonly ArtManifest _manifest;
    private readonly SKSvg?[] _svgs;
    private readonly List<string> _errors = new();

    private SvgArt(ArtManifest manifest, string artRoot)
    {
        _manifest = manifest;
        var entries = manifest.Entries;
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

    public static Task<SvgArt> ParseAsync(ArtManifest manifest, string artRoot) => Task.Run(() => new SvgArt(manifest, artRoot));

    /// <summary>Every readable sprite at <paramref name="pixelsPerUnit"/>, in manifest order (null where the file failed).</summary>
    public RasterImage?[] Rasterize(float pixelsPerUnit)
    {
        var entries = _manifest.Entries;
        var images = new RasterImage?[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            if (_svgs[i]?.Picture is not { } picture) return;
            var (w, h) = SvgRasterizer.PixelSize(entries[i].Size, pixelsPerUnit);
            images[i] = SvgRasterizer.Rasterize(entries[i].Key, picture, w, h);
        });
        return images;
    }

    public void Dispose()
    {
        foreach (var svg in _svgs) svg?.Dispose();
    }

    private void Report(string error)
    {
        lock (_errors) _errors.Add(error);
    }
}
