using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Art;

/// <summary>
/// A battle's frame draws its world from the atlas in drawing order; each change of page there is a draw call
/// of its own, so the pages must follow that order. Played headless, each frame's world pass is followed
/// through the atlas packed for the scene at the density of a 720-pixel window and of a 1080-pixel one, whose
/// art takes more than twice the pixels.
/// </summary>
public class AtlasDrawOrderTests
{
    private static ArtManifest Manifest => ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName));

    /// <summary>The scene's art at the window's density, packed as the program packs it: sizes only, the pixels left blank.</summary>
    private static ArtAtlas PackedFor(string scene, ArtManifest manifest, float pixelsPerUnit) =>
        ArtAtlas.Pack(SceneArt.Entries(manifest, SceneArt.Folders(scene)).Select(e =>
        {
            var (w, h) = SvgRasterizer.PixelSize(e.Size, pixelsPerUnit);
            return new RasterImage(e.Key, w, h, new byte[w * h * 4]);
        }).ToList(), 2 * UiFonts.BandRows);

    /// <summary>The page a pass draws the sprite from, as the program's texture store hands it out: its copy on that pass's pages where it has one.</summary>
    private static int PageOf(ArtAtlas atlas, string key, bool world) =>
        (ArtAtlas.IsCanvas(key) == world && atlas.Copies.TryGetValue(key, out var copy) ? copy : atlas.Regions[key]).Page;

    /// <summary>How many runs of one page the world pass takes: the background from the world's white pixel, then every item in order.</summary>
    private static int PageRuns(ArtAtlas atlas, DrawList list)
    {
        var runs = 1;
        var page = atlas.WorldPixel.Page;
        foreach (var item in list.Items)
        {
            var key = item.Source switch
            {
                SpriteRenderer r => r.Sprite!.Key,
                ParticleSystem p => p.Sprite!.Key,
                _ => null,
            };
            if (key is null || PageOf(atlas, key, world: true) == page) continue;
            page = PageOf(atlas, key, world: true);
            runs++;
        }
        return runs;
    }

    [Theory]
    [InlineData(InterLevelManager.LevelType.BorderLevel, 1, 720)]
    [InlineData(InterLevelManager.LevelType.BorderLevel, 6, 720)]
    [InlineData(InterLevelManager.LevelType.FortLevel, 3, 720)]
    [InlineData(InterLevelManager.LevelType.UnlimitedLevel, 1, 720)]
    [InlineData(InterLevelManager.LevelType.AssasinLevel, 3, 720)]
    [InlineData(InterLevelManager.LevelType.HillShooter, 3, 720)]
    [InlineData(InterLevelManager.LevelType.BorderLevel, 1, 1080)]
    [InlineData(InterLevelManager.LevelType.BorderLevel, 6, 1080)]
    [InlineData(InterLevelManager.LevelType.FortLevel, 3, 1080)]
    [InlineData(InterLevelManager.LevelType.UnlimitedLevel, 1, 1080)]
    [InlineData(InterLevelManager.LevelType.AssasinLevel, 3, 1080)]
    [InlineData(InterLevelManager.LevelType.HillShooter, 3, 1080)]
    public void A_battle_frame_draws_its_world_from_at_most_three_runs_of_pages_and_its_canvases_from_the_glyph_page(InterLevelManager.LevelType type, int day, int viewHeight)
    {
        var manifest = Manifest;
        var input = new ScriptedInputSource { ScreenSize = new Vec2(viewHeight * 16 / 9, viewHeight) };
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input, Settings = new MemoryStoredSettings() });
        SceneCatalog.Register(rt, manifest);
        InterLevelManager.Instance.CurrentLevelType = type;
        InterLevelManager.Instance.CurrentLevel = day;
        var scene = InterLevelManager.SceneOf(type, day);
        Assert.False(rt.SceneManager.Load(scene).Failed);
        // The pictures packed as backdrops are just those the scene draws behind all else.
        var backdrop = new List<(string Key, bool Behind)>();
        rt.ActiveScene.Walk(o => backdrop.AddRange(o.Components.OfType<SpriteRenderer>().Where(r => r.Sprite is not null)
            .Select(r => (r.Sprite!.Key, r.SortingLayerName == BattleSortingLayers.Backdrop))));
        Assert.Contains(backdrop, b => b.Behind);
        Assert.All(backdrop, b => Assert.Equal(b.Behind, BackdropArt.Keys.Contains(b.Key)));
        var atlas = PackedFor(scene, manifest, SvgRasterizer.PixelsPerUnit(rt.MainCamera!.OrthographicSize, viewHeight));

        // The canvases' plain rectangles and text come from the glyph page, as their pictures must, so the UI pass is one draw call.
        Assert.Equal(atlas.GlyphPage, atlas.CanvasPixel.Page);
        var offGlyphPage = new HashSet<string>();
        void CheckImage(SceneObject o)
        {
            if (o.ActiveInHierarchy && o.Get<Image>() is { IsActiveAndEnabled: true, Sprite: { } sprite } && PageOf(atlas, sprite.Key, world: false) != atlas.GlyphPage) offGlyphPage.Add(sprite.Key);
        }

        var list = new DrawList();
        var most = 0;
        // A minute of 0.05 s frames, pressing on the field for a quarter second in every second: walkers, shots and their effects.
        for (var frame = 0; frame < 1200; frame++)
        {
            if (frame % 20 == 0) input.Press(new Vec2(900f, 420f) * (viewHeight / 720f));
            if (frame % 20 == 5) input.Release();
            rt.Tick(0.05f);
            list.Collect(rt);
            most = Math.Max(most, PageRuns(atlas, list));
            rt.ActiveScene.Walk(CheckImage);
        }
        Assert.InRange(most, 1, 3);
        Assert.Empty(offGlyphPage);
    }
}
