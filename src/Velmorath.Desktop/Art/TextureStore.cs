using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The sprites' regions on the uploaded atlas pages, by art key, made on the draw thread. A key without art draws
/// nothing and is reported once. Each region handed out is one the caller draws, so its texture is counted among
/// the frame's (<see cref="Drawn"/>).
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, SpriteRegion> _regions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteRegion> _copies = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _pages = new();
    private readonly Log _log;
    private Texture2D? _only;

    private SpriteRegion _worldPixel;
    private SpriteRegion _canvasPixel;

    public TextureStore(Log log) => _log = log;

    /// <summary>A white pixel on the world's pages, for the background.</summary>
    public SpriteRegion WorldPixel => Seen(_worldPixel);

    /// <summary>A white pixel on the canvases' pages, for plain rectangles.</summary>
    public SpriteRegion CanvasPixel => Seen(_canvasPixel);

    /// <summary>The page whose rows from <see cref="GlyphTop"/> down are free for glyphs.</summary>
    public Texture2D? GlyphPage { get; private set; }

    public int GlyphTop { get; private set; }

    /// <summary>The textures drawn from since the stats last took them.</summary>
    public FrameTextures Drawn { get; } = new();

    public int Count => _regions.Count;

    public long Bytes => _pages.Sum(p => 4L * p.Width * p.Height);

    public int PageCount => _pages.Count;

    /// <summary>Takes <paramref name="atlas"/>'s uploaded <paramref name="pages"/> in place of the ones held, which are disposed.</summary>
    public void Replace(ArtAtlas atlas, IReadOnlyList<Texture2D> pages)
    {
        Dispose();
        _pages.AddRange(pages);
        foreach (var (key, (page, source)) in atlas.Regions) _regions.Add(key, new SpriteRegion(_pages[page], source));
        foreach (var (key, (page, source)) in atlas.Copies) _copies.Add(key, new SpriteRegion(_pages[page], source));
        _worldPixel = new SpriteRegion(_pages[atlas.WorldPixel.Page], atlas.WorldPixel.Source);
        _canvasPixel = new SpriteRegion(_pages[atlas.CanvasPixel.Page], atlas.CanvasPixel.Source);
        GlyphPage = _pages[atlas.GlyphPage];
        GlyphTop = atlas.GlyphTop;
    }

    /// <summary>For measuring: every region handed out comes from <paramref name="texture"/> (same rectangles) until this is called with null.</summary>
    public void DrawAllFrom(Texture2D? texture) => _only = texture;

    public bool TryGet(string key, out SpriteRegion region)
    {
        if (_regions.TryGetValue(key, out region))
        {
            region = Seen(region);
            return true;
        }
        if (_reported.Add(key)) _log.Warning($"no art for sprite '{key}'; it is not drawn");
        return false;
    }

    /// <summary>The sprite's region for the world pass (<paramref name="world"/>) or the canvases': its copy on that pass's pages where it has one.</summary>
    public bool TryGet(string key, bool world, out SpriteRegion region)
    {
        if (ArtAtlas.IsCanvas(key) != world || !_copies.TryGetValue(key, out region)) return TryGet(key, out region);
        region = Seen(region);
        return true;
    }

    /// <summary>Text is about to be drawn: its glyphs come from the glyph page.</summary>
    public void DrawsText()
    {
        if (GlyphPage is not null) Drawn.Add(GlyphPage);
    }

    private SpriteRegion Seen(SpriteRegion region)
    {
        var seen = _only is null ? region : region with { Texture = _only };
        Drawn.Add(seen.Texture);
        return seen;
    }

    public void Dispose()
    {
        foreach (var t in _pages) t.Dispose();
        _pages.Clear();
        _regions.Clear();
        _copies.Clear();
    }
}
