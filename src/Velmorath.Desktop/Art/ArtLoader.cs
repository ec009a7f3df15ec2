using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Makes the textures a scene draws: its sprites (only those under its art folders) rasterised at the
/// window's density, packed into atlas pages and uploaded, with the UI's glyphs drawn into the canvas
/// page. The start-up scene's art is rasterised in the background while the window opens; a later scene
/// whose art differs gets its own when it becomes active, and the previous pages are disposed. Pixel
/// arrays and parsed SVGs are let go once uploaded.
/// </summary>
internal sealed class ArtLoader : IDisposable
{
    private readonly StartupAssets _assets;
    private readonly Runtime _runtime;
    private readonly int _viewHeight;
    private Task<(ArtAtlas Atlas, IReadOnlyList<string> Errors)>? _first;
    private GraphicsDevice? _device;
    private IReadOnlyList<string> _folders;
    private float _pixelsPerUnit;
    private int _framesSinceUpload = -1;

    /// <summary>Starts rasterising the active scene's art for a view <paramref name="viewHeight"/> pixels high.</summary>
    public ArtLoader(StartupAssets assets, Runtime runtime, int viewHeight)
    {
        _assets = assets;
        _runtime = runtime;
        _viewHeight = viewHeight;
        _folders = assets.SceneFolders;
        _pixelsPerUnit = PixelsPerUnit();
        var ppu = _pixelsPerUnit;
        _first = assets.Svg.ContinueWith(t => Pack(t.GetAwaiter().GetResult(), ppu), TaskScheduler.Default);
        Textures = new TextureStore(runtime.Log);
    }

    public TextureStore Textures { get; }

    public UiFonts Fonts => _assets.Fonts.GetAwaiter().GetResult();

    /// <summary>On the draw thread, once the device exists: uploads the start-up scene's art and follows later scenes.</summary>
    public void Load(GraphicsDevice device)
    {
        _device = device;
        var waited = Stopwatch.StartNew();
        var packed = _first!.GetAwaiter().GetResult();
        // The task would keep the pages' bytes alive.
        _first = null;
        Upload(packed, $"{waited.Elapsed.TotalMilliseconds:F0} ms waited for rasterising", waited);
        _runtime.SceneManager.SceneActivated += OnSceneActivated;
    }

    /// <summary>
    /// At the end of each drawn frame. Once the first frame with newly uploaded art is on screen (this is
    /// the end of the next one), hands the pixel memory back: the collection stays off the path to that
    /// picture, and no caller still holds the pages' bytes.
    /// </summary>
    public void AfterFrame()
    {
        if (_framesSinceUpload < 0 || ++_framesSinceUpload < 2) return;
        _framesSinceUpload = -1;
        // The pages' bytes were large objects; an aggressive collection gives their memory back to the system.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void Dispose()
    {
        _runtime.SceneManager.SceneActivated -= OnSceneActivated;
        Textures.Dispose();
        if (_assets.Fonts.IsCompletedSuccessfully) _assets.Fonts.Result.Dispose();
    }

    private void OnSceneActivated(Scene scene)
    {
        var folders = SceneArt.Folders(scene.Name);
        var ppu = PixelsPerUnit();
        if (folders.SequenceEqual(_folders) && ppu == _pixelsPerUnit) return;
        var took = Stopwatch.StartNew();
        _folders = folders;
        _pixelsPerUnit = ppu;
        var svg = SvgArt.Parse(SceneArt.Entries(_assets.Manifest, folders), _assets.ArtRoot);
        Upload(Pack(svg, ppu), $"for '{scene.Name}'", took);
    }

    private float PixelsPerUnit() => SvgRasterizer.PixelsPerUnit(_runtime.MainCamera?.OrthographicSize ?? 5f, _viewHeight);

    private static (ArtAtlas Atlas, IReadOnlyList<string> Errors) Pack(SvgArt svg, float pixelsPerUnit)
    {
        using (svg) return (ArtAtlas.Pack(svg.Rasterize(pixelsPerUnit), 2 * UiFonts.BandRows), svg.Errors);
    }

    private void Upload((ArtAtlas Atlas, IReadOnlyList<string> Errors) packed, string what, Stopwatch took)
    {
        foreach (var error in packed.Errors) _runtime.Log.Error(error);
        Textures.Replace(_device!, packed.Atlas);
        Fonts.Bind(Textures.GlyphPage!, Textures.GlyphTop, _runtime.Log);
        _framesSinceUpload = 0;
        _runtime.Log.Info($"art: {Textures.Count} sprites on {Textures.PageCount} atlas pages ({Textures.Bytes / (1024 * 1024)} MiB) ready ({what}, {took.Elapsed.TotalMilliseconds:F0} ms in all)");
    }
}
