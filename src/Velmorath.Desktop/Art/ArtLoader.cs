using System.Diagnostics;
using System.Runtime.CompilerServices;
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
        UploadFirst();
        ReturnPixelMemory();
        _runtime.SceneManager.SceneActivated += OnSceneActivated;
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
        _folders = folders;
        _pixelsPerUnit = ppu;
        UploadFor(scene.Name);
        ReturnPixelMemory();
    }

    // The two uploads run in frames of their own, gone before the memory is handed back, so nothing there still holds the pages' bytes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void UploadFirst()
    {
        var waited = Stopwatch.StartNew();
        var packed = _first!.GetAwaiter().GetResult();
        // The task would keep the pages' bytes alive.
        _first = null;
        Upload(packed, $"{waited.Elapsed.TotalMilliseconds:F0} ms waited for rasterising", waited);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void UploadFor(string scene)
    {
        var took = Stopwatch.StartNew();
        var svg = SvgArt.Parse(SceneArt.Entries(_assets.Manifest, _folders), _assets.ArtRoot);
        Upload(Pack(svg, _pixelsPerUnit), $"for '{scene}'", took);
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
        _runtime.Log.Info($"art: {Textures.Count} sprites on {Textures.PageCount} atlas pages ({Textures.Bytes / (1024 * 1024)} MiB) ready ({what}, {took.Elapsed.TotalMilliseconds:F0} ms in all)");
    }

    private static void ReturnPixelMemory()
    {
        // The pages' bytes were large objects; compacting once now hands their memory back instead of keeping it for a later scene.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
