/*
 * Checks that the registered scenes, the names offered in the help and the launch check on a
 * requested scene agree. Registered() gives a test the scene manager of a new runtime with the
 * catalog installed. Asking() wraps a scene name in launch options, which CheckScene judges
 * against the registered names, answering with a run flag, an exit code and text in the error
 * writer.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Hosting;

/// <summary>Registering the scenes installs the game's content, which sets its static level context.</summary>
public class SceneCatalogTests
{
    private static SceneManager Registered()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        SceneCatalog.Register(rt, ArtManifest.Load(Path.Combine(AppContext.BaseDirectory, "assets", "art", ArtManifest.FileName)));
        return rt.SceneManager;
    }

    private static LaunchOptions Asking(string scene) => new("/tmp/v", scene, null, 0);

    [Fact]
    public void The_start_up_scene_is_registered_and_opens()
    {
        var scenes = Registered();
        Assert.Contains(SceneCatalog.Demo, scenes.SceneNames);
        Assert.False(scenes.Load(SceneCatalog.Demo).Failed);
        Assert.Equal(SceneCatalog.Demo, scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_names_the_help_lists_are_the_scenes_registered()
    {
        // Both sides are sorted, so the order of registration is free, but a missing, extra or
        // repeated name fails.
        Assert.Equal(Registered().SceneNames.Order(), SceneCatalog.Names.Order());
    }

    [Fact]
    public void A_registered_scene_runs()
    {
        var error = new StringWriter();
        var result = LaunchCommandLine.CheckScene(Asking(SceneCatalog.Demo), Registered().SceneNames, error);
        Assert.Equal((true, 0, ""), (result.ShouldRun, result.ExitCode, error.ToString()));
    }

    /// <summary>
    /// An empty name is refused like an unknown one instead of falling back to a default scene.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("demo")]
    [InlineData("")]
    public void An_unknown_scene_is_a_usage_error_that_names_the_scenes_there_are(string scene)
    {
        var error = new StringWriter();
        var result = LaunchCommandLine.CheckScene(Asking(scene), Registered().SceneNames, error);
        Assert.Equal((false, 2), (result.ShouldRun, result.ExitCode));
        Assert.Contains($"no scene '{scene}'", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(SceneCatalog.Demo, error.ToString(), StringComparison.Ordinal);
    }
}
