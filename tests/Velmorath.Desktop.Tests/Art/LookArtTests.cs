using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Desktop.Tests.Art;

/// <summary>Each look's art list holds every sprite its scene can draw, and none that only another look draws.</summary>
public class LookArtTests
{
    private static readonly ArtManifest Manifest = ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName));

    private static readonly string[] Battles = ["Tutorial", "BorderLevel", "HillLevel", "FortLevel", "AssasinLevel"];

    /// <summary>The sprites the scene's objects (and the kept ones) reference once it is loaded headless on a late day; its camera opens at the size its art is made for.</summary>
    private static HashSet<string> Referenced(string scene)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = new ScriptedInputSource { ScreenSize = new Vec2(1280, 720) }, Settings = new MemoryStoredSettings() });
        SceneCatalog.Register(rt, Manifest);
        InterLevelManager.Instance.CurrentLevel = 6;
        Assert.False(rt.SceneManager.Load(scene).Failed);
        Assert.Equal(SceneArt.PixelsPerUnit(scene, 720), SvgRasterizer.PixelsPerUnit(rt.MainCamera!.OrthographicSize, 720));
        return [.. ReferencedArt.Of(rt.ActiveScene), .. ReferencedArt.Of(rt.Persistent)];
    }

    private static HashSet<string> Listed(string scene) => SceneArt.Entries(Manifest, SceneArt.Folders(scene)).Select(e => e.Key).ToHashSet();

    [Theory]
    [InlineData("Startup")]
    [InlineData("FrontPlay")]
    [InlineData("Buttons")]
    [InlineData("Tutorial")]
    [InlineData("BorderLevel")]
    [InlineData("HillLevel")]
    [InlineData("FortLevel")]
    [InlineData("AssasinLevel")]
    public void A_look_lists_every_sprite_its_scene_references(string scene)
    {
        var referenced = Referenced(scene);
        Assert.NotEmpty(referenced);
        Assert.Empty(referenced.Except(Listed(scene)));
    }

    [Fact]
    public void A_battle_lists_no_sprite_that_only_other_looks_reference()
    {
        var referenced = Battles.ToDictionary(b => b, Referenced);
        foreach (var battle in Battles)
        {
            var others = Battles.Where(b => b != battle).SelectMany(b => referenced[b]).ToHashSet();
            var strays = Listed(battle).Where(key => others.Contains(key) && !referenced[battle].Contains(key)).Order();
            Assert.True(!strays.Any(), $"{battle} lists what only other looks draw: {string.Join(", ", strays)}");
        }
        // A border battle, for one, carries no hill background.
        Assert.DoesNotContain(Listed("BorderLevel"), key => key.StartsWith("battle/hill-", StringComparison.Ordinal));
    }
}
