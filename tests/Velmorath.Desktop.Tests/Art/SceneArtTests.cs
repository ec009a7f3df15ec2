using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Art;

/// <summary>A scene gets only its own art rasterised, so that art must cover all it ever draws, templates' copies included.</summary>
public class SceneArtTests
{
    private static ArtManifest Manifest => ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName));

    private static void CollectDrawn(SceneObject obj, HashSet<string> drawn)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var component in obj.Components)
        {
            var sprite = component switch
            {
                SpriteRenderer { IsActiveAndEnabled: true } r => r.Sprite,
                ParticleSystem { IsActiveAndEnabled: true } p when p.Particles.Count > 0 => p.Sprite,
                Image { IsActiveAndEnabled: true } i => i.Sprite,
                _ => null,
            };
            if (sprite is not null) drawn.Add(sprite.Key);
        }
    }

    [Theory]
    [InlineData(SceneCatalog.Demo, new[] { "demo/traveller", "ui/button" })]
    // Firing all along and the fort falling: shots, their effects, both walker kinds and the end panel.
    [InlineData("BorderLevel", new[] { "effects/muzzle-flash", "characters/walker-a/head", "characters/walker-b/head", "ui/battle/panel" })]
    // The commander talking over the training ground, the dummy waiting.
    [InlineData("Tutorial", new[] { "battle/dummy", "ui/training/dialog-box", "ui/training/portrait", "characters/player/head" })]
    // The menus share one set of art: the start-up card goes on to the title with the same pages.
    [InlineData("Startup", new[] { "ui/menus/crest", "ui/menus/backdrop", "ui/menus/road-button", "ui/battle/lock", "ui/menus/icon-medal" })]
    [InlineData("Buttons", new[] { "ui/menus/type-border", "ui/menus/level-button", "ui/menus/level-glow", "ui/battle/panel" })]
    public void Everything_a_played_scene_draws_is_rasterised_for_it(string scene, string[] mustHaveDrawn)
    {
        var manifest = Manifest;
        var rasterised = SceneArt.Entries(manifest, SceneArt.Folders(scene)).Select(e => e.Key).ToHashSet();
        var input = new ScriptedInputSource { ScreenSize = new Vec2(1280, 720) };
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input, Settings = new MemoryStoredSettings() });
        SceneCatalog.Register(rt, manifest);
        InterLevelManager.Instance.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        InterLevelManager.Instance.CurrentLevel = 6;
        Assert.False(rt.SceneManager.Load(scene).Failed);

        var drawn = new HashSet<string>();
        void Collect(SceneObject o) => CollectDrawn(o, drawn);
        // Three minutes of 0.05 s frames, pressing on the field for a quarter second in every second.
        for (var frame = 0; frame < 3600; frame++)
        {
            if (frame % 20 == 0) input.Press(new Vec2(900f, 420f));
            if (frame % 20 == 5) input.Release();
            rt.Tick(0.05f);
            rt.ActiveScene.Walk(Collect);
        }

        Assert.Empty(mustHaveDrawn.Except(drawn));
        Assert.Subset(rasterised, drawn);
    }

    [Fact]
    public void A_battle_leaves_the_demo_art_out_and_a_scene_without_folders_gets_everything_but_the_ad_posters()
    {
        var manifest = Manifest;
        var battle = SceneArt.Entries(manifest, SceneArt.Folders("BorderLevel"));
        Assert.DoesNotContain(battle, e => e.Key.StartsWith("demo/", StringComparison.Ordinal));
        var posters = manifest.Entries.Where(e => e.Key.StartsWith(AdPoster.Folder, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(posters);
        Assert.Equal(manifest.Entries.Except(posters), SceneArt.Entries(manifest, SceneArt.Folders("NoSuchScene")));
    }
}
