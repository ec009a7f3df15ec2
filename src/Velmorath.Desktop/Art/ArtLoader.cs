using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Keeps the textures a scene draws: its sprites (only those under its art folders) at the density of the
/// window's height, packed into atlas pages and uploaded, with the UI's glyphs drawn into the canvas page.
/// The art is made on a worker (read from the cache, or rasterised): the start-up scene's while the window
/// opens, a later scene's from the moment its load is asked for, so the loading screen keeps drawing; the
/// scene is let in once its pages are on the device, uploaded a page a frame. When the window's height
/// changes the art is made again at the new density and swapped in when ready, the old art drawing scaled
/// meanwhile. Pixel arrays are let go once uploaded, and their memory handed back (<see cref="MemoryReturn"/>).
/// </summary>
internal sealed class ArtLoader : IDisposable
{
    /// <summary>Art heights go up in steps of this many pixels, so dragging a window's edge makes art only now and then.</summary>
    public const int HeightStep = 180;

    private readonly StartupAssets _assets;
    private readonly Runtime _runtime;
    private readonly MemoryReturn _memory;
    private Task<MadeArt>? _first;
    private GraphicsDevice? _device;
    private ArtSet? _shown;
    private Pending? _pending;
    private int _artHeight = ArtHeight(VelmorathGame.DefaultHeight);
    private readonly WantedArt _wanted = new();

    public ArtLoader(StartupAssets assets, Runtime runtime, MemoryReturn memory)
    {
        _assets = assets;
        _runtime = runtime;
        _memory = memory;
        _first = assets.TakeFirstArt();
        Textures = new TextureStore(runtime.Log);
    }

    public TextureStore Textures { get; }

    public UiFonts Fonts => _assets.Fonts.GetAwaiter().GetResult();

    /// <summary>The height art is made for in a view <paramref name="viewHeight"/> pixels high: never below the default window's, else the next step up, so it is never drawn scaled up.</summary>
    public static int ArtHeight(int viewHeight) => Math.Max(VelmorathGame.DefaultHeight, (viewHeight + HeightStep - 1) / HeightStep * HeightStep);

    /// <summary>On the draw thread, once the device exists: uploads the start-up scene's art and follows later scenes.</summary>
    public void Load(GraphicsDevice device)
    {
        _device = device;
        var waited = Stopwatch.StartNew();
        var made = _first!.GetAwaiter().GetResult();
        // The task would keep the pages' bytes alive.
        _first = null;
        Show(made, $"for '{_runtime.ActiveScene.Name}', {waited.ElapsedMilliseconds} ms waited");
        var scenes = _runtime.SceneManager;
        scenes.LoadRequested += OnLoadRequested;
        scenes.SceneActivated += OnSceneActivated;
        scenes.HostReady = IsReady;
    }

    /// <summary>
    /// Each update, before the game's frame, with the letterboxed view's height: starts making art when that
    /// height asks for other art, uploads a page of art being readied, and swaps in art made for the window's
    /// new height once all of it is up. Here rather than in drawing, so a scene waiting for its art never
    /// waits on a window that is not drawn.
    /// </summary>
    public void Update(int viewHeight)
    {
        if (_device is null) return;
        _artHeight = ArtHeight(viewHeight);
        var active = _runtime.ActiveScene.Name;
        var wanted = _wanted.For(active, _artHeight);
        // Art for the active scene at a height the window has since left is of no use.
        if (_pending is { } stale && stale.Scene == active && !stale.Set.Same(wanted)) Drop();
        if (_pending is null && !_shown!.Same(wanted)) _pending = Start(active);
        if (_pending is not { Made.IsCompleted: true } pending) return;
        pending.Upload ??= new AtlasUpload(pending.Made.Result);
        if (!pending.Upload.Done) pending.Upload.Step(_device);
        // Art for the window's new height goes in once it is up; a next scene's waits for that scene.
        else if (pending.Scene == active) Swap(pending);
    }

    public void Dispose()
    {
        var scenes = _runtime.SceneManager;
        scenes.LoadRequested -= OnLoadRequested;
        scenes.SceneActivated -= OnSceneActivated;
        scenes.HostReady = null;
        Drop();
        Textures.Dispose();
        if (_assets.Fonts.IsCompletedSuccessfully) _assets.Fonts.Result.Dispose();
    }

    private void OnLoadRequested(string scene)
    {
        var set = ArtSet.For(scene, _artHeight);
        if (_pending is { } pending && pending.Set.Same(set))
        {
            pending.Scene = scene;
            return;
        }
        Drop();
        if (!_shown!.Same(set)) _pending = Start(scene);
    }

    /// <summary>The scene may come in: no art is being made for it, or its art is all on the device.</summary>
    private bool IsReady(string scene) => _pending is not { } pending || pending.Scene != scene || pending.Upload?.Done == true;

    private void OnSceneActivated(Scene scene)
    {
        var set = ArtSet.For(scene.Name, _artHeight);
        if (_pending is { } pending && pending.Set.Same(set))
        {
            // A scene the host loaded at once did not wait for its art: what is left of it is done now.
            pending.Upload ??= new AtlasUpload(pending.Made.GetAwaiter().GetResult());
            pending.Upload.Finish(_device!);
            Swap(pending);
            return;
        }
        Drop();
        if (_shown!.Same(set)) return;
        var took = Stopwatch.StartNew();
        Show(_assets.Art.Make(set), $"for '{scene.Name}', made on the draw thread, {took.ElapsedMilliseconds} ms");
    }

    private Pending Start(string scene)
    {
        var set = ArtSet.For(scene, _artHeight);
        return new Pending(scene, set, Task.Run(() => _assets.Art.Make(set)));
    }

    /// <summary>Lets go of art being readied; its textures, if some are up, are disposed.</summary>
    private void Drop()
    {
        _pending?.Upload?.Dispose();
        _pending = null;
    }

    private void Swap(Pending pending)
    {
        _pending = null;
        var upload = pending.Upload!;
        Take(upload.Art, upload.Pages, $"for '{pending.Scene}' at {_artHeight} pixels high, uploaded over {upload.Pages.Count} frames, {pending.Took.ElapsedMilliseconds} ms after it was asked for");
    }

    private void Show(MadeArt made, string what)
    {
        var upload = new AtlasUpload(made);
        upload.Finish(_device!);
        Take(made, upload.Pages, what);
    }

    /// <summary>Puts uploaded art in place of what was shown; the textures are the store's from here on.</summary>
    private void Take(MadeArt made, IReadOnlyList<Texture2D> pages, string what)
    {
        foreach (var error in made.Errors) _runtime.Log.Error(error);
        Textures.Replace(made.Atlas, [.. pages]);
        Fonts.Bind(Textures.GlyphPage!, Textures.GlyphTop, _runtime.Log);
        _shown = made.Set;
        _memory.Ask();
        var svg = AppDomain.CurrentDomain.GetAssemblies().Any(a => a.GetName().Name is "Svg.Skia" or "SkiaSharp") ? "SVG renderer loaded" : "SVG renderer not loaded";
        _runtime.Log.Info($"art: {Textures.Count} sprites on {Textures.PageCount} atlas pages ({Textures.Bytes / (1024 * 1024)} MiB) ready ({what}; {made.How}; {svg})");
    }

    /// <summary>Art being made for a scene (the next one, or the active one at a new height) and its upload so far.</summary>
    private sealed class Pending(string scene, ArtSet set, Task<MadeArt> made)
    {
        public string Scene { get; set; } = scene;

        public ArtSet Set => set;

        public Task<MadeArt> Made => made;

        public Stopwatch Took { get; } = Stopwatch.StartNew();

        public AtlasUpload? Upload { get; set; }
    }
}
